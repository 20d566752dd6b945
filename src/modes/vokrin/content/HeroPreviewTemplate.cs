using Art;
using Vokrin.Characters;

namespace Vokrin.Content;

/// <summary>The courier on the preview stage, turned a little toward the camera.</summary>
public static class HeroPreviewTemplate
{
    static readonly Vector3 Turn = new(0, 150f, 0);

    public static Node Build()
    {
        var root = Cast.Vokrin.Build(nameof(HeroPreviewAnimationType.Idle));
        root.Name = "Vokrin Preview";
        root.EulerAngles = Turn;
        var figure = root.Require<Figure>();
        // Menus run on real time, so that slow motion in play never slows a preview.
        figure.Animator.UnscaledTime = true;
        root.Add(new HeroPreview { figure = figure });
        return root;
    }
}
