using Art;

namespace Playtesting;

/// <summary>
/// A small world for portraits of one figure: an orthographic camera framing it on a neutral backdrop, and, when a
/// clip needs one, the surface that it clings to.
/// </summary>
sealed class FigureStudio : IDisposable
{
    static readonly Color Backdrop = Color.Hex(0xB9C4D6);
    static readonly Color Block = Color.Hex(0x59627D);
    static readonly Mesh Slab = new MeshBuilder().Paint(Block).Box(Vector3.Zero, Vector3.One, 0.04f).Build();

    readonly World _world = new();
    readonly Node _surface;

    public FigureStudio(FigureKind kind, float viewHeight)
    {
        var root = _world.Scenes.Active.Root;
        var camera = root.Child("Camera", new(0, 0.45f * kind.Design.Build.Height, -10f));
        camera.Add(new Camera { Size = viewHeight / 2f, Background = Backdrop });
        Figure = root.Spawn(kind.Build).Components.OfType<Figure>().Single();
        _surface = root.Child("Surface");
        _surface.Add(new MeshRenderer(Slab, FigureMaterial.Default));
        _surface.Active = false;
        Height = kind.Design.Build.Height;
    }

    public Figure Figure { get; }
    public float Height { get; }

    /// <summary>Faces the figure by a yaw, as gameplay does: +90 is right, 180 toward the camera.</summary>
    public void Face(float yaw) => Figure.Node.EulerAngles = new(0, yaw, 0);

    /// <summary>Shows the ground, a wall ahead of a figure that faces right, or a ceiling, or nothing.</summary>
    public void Stand(string? surface)
    {
        _surface.Active = surface is not null;
        var thick = 0.6f * Height;
        (_surface.LocalPosition, _surface.LocalScale) = surface switch
        {
            "Wall" => (
                new Vector3(Poses.WallDistance * Height * 0.9f + thick / 2f, 0.3f * Height, 0),
                new Vector3(thick, 2.4f * Height, 1.2f)
            ),
            "Ceil" => (
                new Vector3(0, Poses.CeilingHeight * Height + thick / 2f, 0),
                new Vector3(2f * Height, thick, 1.2f)
            ),
            _ => (new Vector3(0, -thick / 2f, 0), new Vector3(2f * Height, thick, 1.2f)),
        };
    }

    /// <summary>
    /// Poses the figure at a moment of a state. It plays the moments before as the game would, so that scarves and
    /// capes swing as they do in play.
    /// </summary>
    public void Pose(string state, float seconds)
    {
        const float Frame = 1f / 60f;
        const float Lead = 0.4f;
        Figure.Animator.Play(state, restart: true);
        var time = MathF.Max(0f, seconds - Lead);
        Figure.Animator.Seek(time);
        foreach (var chain in Figure.Chains)
        {
            // Switching a chain off and on starts it again from the animated pose.
            chain.Enabled = false;
            chain.Enabled = true;
        }
        _world.Step(0f);
        for (; time < seconds - Frame / 2f; time += Frame)
            _world.Step(Frame);
    }

    public Color32[] Draw(PictureWindow pictures, int width, int height) =>
        pictures.Window.DrawView(_world, width, height);

    public void Dispose() => _world.Dispose();
}
