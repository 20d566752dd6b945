using Art;

namespace Vokrin.Ui;

/// <summary>The arrow beside the hero that shows where a shot will go: hot amber, so it reads over any backdrop.</summary>
public static class AimArrow
{
    const float Thickness = 0.08f;
    const float Bevel = 0.02f;

    /// <summary>Points along its up axis, from just past its foot.</summary>
    static readonly Vector2[] Outline =
    [
        new(0f, 0.62f),
        new(0.3f, 0.22f),
        new(0.1f, 0.22f),
        new(0.1f, -0.12f),
        new(-0.1f, -0.12f),
        new(-0.1f, 0.22f),
        new(-0.3f, 0.22f),
    ];

    public static readonly Deferred<Mesh> Mesh = new(() =>
        new MeshBuilder().Paint(Palette.Amber).Slab(Outline, Thickness, Bevel).Build()
    );

    public static readonly Material Material = new() { Name = "Aim arrow", OutlineWidth = 3f };
}
