namespace Engine;

/// <summary>An orthographic camera that looks along its node's forward axis.</summary>
public sealed class Camera : Component
{
    /// <summary>The newest running camera that draws to the window and sees anything.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Stage.Current.Cameras)
                if (camera.Target is null && camera.Layers != LayerMask.None)
                    main = camera;
            return main;
        }
    }

    /// <summary>Half the height of what it sees.</summary>
    public float Size { get; set; } = 5f;

    public float Near { get; set; } = 0.1f;
    public float Far { get; set; } = 100f;
    public Color Background { get; set; } = Color.Black;
    public LayerMask Layers { get; set; } = LayerMask.All;

    /// <summary>Where it draws; null for the window.</summary>
    public RenderTexture? Target { get; set; }

    public float Aspect => Target is null ? Host.ViewAspect : (float)Target.Width / Target.Height;
    public Vector2 HalfSize => new(Size * Aspect, Size);

    /// <summary>From the world to the camera's space, in which z is the distance ahead.</summary>
    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Node.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Node.Rotation));

    Vector2 PixelSize => Target is null ? World.Host.ViewSize : new(Target.Width, Target.Height);

    /// <summary>In fractions of the view, from the bottom left.</summary>
    public Vector2 WorldToView(Vector3 point) =>
        Vector3.Transform(point, View).XY / (2f * HalfSize) + new Vector2(0.5f);

    public Vector2 WorldToScreen(Vector3 point) => WorldToView(point) * PixelSize;

    /// <summary>The point on the near plane under a pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 pixel) =>
        Node.Position + Node.Rotation.Rotate(((pixel / PixelSize * 2f - Vector2.One) * HalfSize).WithZ(Near));

    /// <summary>Whether any of a box is in view.</summary>
    public bool Sees(Bounds bounds) =>
        bounds.Transformed(View).Intersects(Bounds.FromCorners((-HalfSize).WithZ(Near), HalfSize.WithZ(Far)));

    protected override void OnEnable() => World.Get<Stage>().Cameras.Add(this);

    protected override void OnDisable() => World.Get<Stage>().Cameras.Remove(this);
}
