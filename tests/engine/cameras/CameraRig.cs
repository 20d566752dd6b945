namespace Engine.Tests;

/// <summary>A camera with a brain, and a way to add virtual cameras to the scene.</summary>
sealed class CameraRig
{
    public CameraRig(World world, float blend = 0f)
    {
        World = world;
        var node = world.Scenes.Active.Root.Child("Main Camera");
        Camera = node.Add(new Camera());
        Brain = node.Add(new CameraBrain { DefaultBlend = blend });
    }

    public World World { get; }
    public Camera Camera { get; }
    public CameraBrain Brain { get; }

    public VirtualCamera Add(string name, Vector3 at, int priority = 10, float size = 5f) =>
        World.Scenes.Active.Root.Child(name, at).Add(new VirtualCamera { Priority = priority, Size = size });

    /// <summary>What the camera shows, in the plane of play.</summary>
    public Rect View => Rect.Around(Camera.Node.Position.XY, 2f * Camera.HalfSize);
}
