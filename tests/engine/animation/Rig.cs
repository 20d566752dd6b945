namespace Engine.Tests;

/// <summary>A small figure: Figure / Hips / Chest / Head, with an animator on the figure.</summary>
sealed class Rig
{
    public Rig(World world, params AnimationClip[] clips)
        : this(world, new AnimationSet("test figure", clips)) { }

    public Rig(World world, AnimationSet states)
    {
        Figure = new Node("Figure");
        Hips = Figure.Child("Hips");
        Chest = Hips.Child("Chest", new(0, 1, 0));
        Head = Chest.Child("Head", new(0, 0.5f, 0));
        Animator = Figure.Add(new Animator(states));
        world.Scenes.Active.Root.Attach(Figure);
    }

    public Node Figure { get; }
    public Node Hips { get; }
    public Node Chest { get; }
    public Node Head { get; }
    public Animator Animator { get; }

    /// <summary>A clip that turns a bone about z from 0 to the given degrees, straight, over its length.</summary>
    public static AnimationClip Turn(
        string name,
        float length,
        bool loops = false,
        string bone = "Chest",
        float degrees = 90f,
        params AnimationEvent[] events
    ) =>
        new()
        {
            Name = name,
            Length = length,
            Loops = loops,
            Tracks =
            [
                new(
                    bone,
                    [
                        new(0f, Quaternion.Identity, Ease: Ease.Linear),
                        new(length, Quaternion.Euler(0, 0, degrees), Ease: Ease.Linear),
                    ]
                ),
            ],
            Events = events,
        };

    /// <summary>A clip that holds one bone at one angle about z, and perhaps at one place.</summary>
    public static AnimationClip Hold(
        string name,
        float length,
        float degrees,
        string bone = "Chest",
        Vector3? at = null
    ) =>
        new()
        {
            Name = name,
            Length = length,
            Tracks = [new(bone, [new(0f, Quaternion.Euler(0, 0, degrees), at)])],
        };

    public static float AngleOf(Node bone) => bone.LocalRotation.AngleTo(Quaternion.Identity);
}
