namespace Engine;

/// <summary>Fades, locks or lets the pointer through a whole branch of the interface, such as a panel.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies the alpha of everything below.</summary>
    public float Alpha { get; set; } = 1f;

    /// <summary>False locks every button below; they still catch the pointer.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>False lets the pointer through everything below, as a panel that is fading out needs.</summary>
    public bool BlocksPointer { get; set; } = true;

    public Tween FadeTo(float alpha, float duration) =>
        Tween.To(this, () => Alpha, value => Alpha = value, alpha, duration);
}
