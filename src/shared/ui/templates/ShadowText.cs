namespace Shared.UI;

/// <summary>Keeps a label's hard shadow saying what the label says, for labels whose words change in play.</summary>
public sealed class ShadowText : Component, ILateUpdate
{
    public required Text source;
    public required Text shadow;

    public void LateUpdate()
    {
        if (!ReferenceEquals(shadow.Content, source.Content))
            shadow.Content = source.Content;
        shadow.Icons = source.Icons;
        shadow.Node.Active = source.Node.Active;
    }

    /// <summary>Finds the shadow that the skin put just before the label, if it has one.</summary>
    public static Text Follow(Text label)
    {
        var siblings = label.Node.Parent!.Children;
        var index = label.Node.SiblingIndex;
        if (index > 0 && siblings[index - 1] is { Name: "Shadow" } node && node.Get<Text>() is { } shadow)
            label.Node.Parent.Add(new ShadowText { source = label, shadow = shadow });
        return label;
    }
}
