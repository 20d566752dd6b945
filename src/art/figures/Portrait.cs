namespace Art;

/// <summary>
/// A figure posed for the menus, filmed by a camera of its own into a picture that panels show. It stands far off
/// the stage, on a layer of its own, so that no game camera sees it.
/// </summary>
public sealed class Portrait : Component
{
    public const string Layer = "Portrait";

    /// <summary>The ink's weight in the picture's own pixels, near that of a figure in play in a tall window.</summary>
    const float InkPixels = 3.5f;

    /// <summary>Where portraits stand, well away from any level.</summary>
    static readonly Vector3 Offstage = new(0, -500f, 0);

    public required Figure Figure { get; init; }
    public required Camera Camera { get; init; }
    public RenderTexture Picture => Camera.Target!;

    /// <param name="bust">Frames the head and shoulders; otherwise the whole figure.</param>
    /// <param name="slot">Portraits in other slots stand apart, so that several can be shown at once.</param>
    public static Node Build(
        FigureKind kind,
        int width,
        int height,
        bool bust = false,
        int slot = 0,
        string state = "Idle"
    )
    {
        var root = new Node($"{kind.Design.Name} portrait")
        {
            LocalPosition = Offstage + new Vector3(20f * slot, 0, 0),
        };
        var figureNode = root.Attach(kind.Build(kind.States[state] is null ? null : state));
        figureNode.EulerAngles = new(0, 145f, 0);
        var figure = figureNode.Components.OfType<Figure>().Single();
        figure.Outline(Ink.InPicture(InkPixels, height));
        // Menus run on real time, so that slow motion in play never slows a portrait.
        figure.Animator.UnscaledTime = true;

        var tall = kind.Design.Build.Height;
        var (middle, halfHeight) = bust ? (0.72f * tall, 0.3f * tall) : (0.5f * tall, 0.62f * tall);
        var lens = root.Child("Camera", new(0, middle, -10f));
        var camera = lens.Add(
            new Camera
            {
                Size = halfHeight * MathF.Max(1f, (float)height / width),
                Background = Color.Clear,
                Layers = LayerMask.Of(Layer),
                Target = new RenderTexture(width, height),
            }
        );
        root.SetLayerDeep(Layer);
        root.Add(new Portrait { Figure = figure, Camera = camera });
        return root;
    }
}
