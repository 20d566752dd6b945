/*
 * Chooses one live camera for each step and hands it to the brains. The cameras all step first, so
 * the choice and the brains work from this step's result. Add and Remove keep the roster and the
 * switch-on numbers together, since ranking looks both up.
 */
namespace Engine;

/// <summary>Moves the virtual cameras and then the brains that film through them, in the camera step, on game time.</summary>
sealed class VirtualCameras
{
    readonly Roster<VirtualCamera> _cameras = new();
    readonly Roster<CameraBrain> _brains = new();
    readonly Dictionary<VirtualCamera, long> _switchedOn = new(ReferenceEqualityComparer.Instance);
    readonly Clock _clock;
    long _switches;

    VirtualCameras(World world)
    {
        _clock = world.Clock;
        world.Schedule(Phase.Cameras, Step);
    }

    /// <summary>
    /// Looks before it creates, because each construction schedules another Step.
    /// </summary>
    public static VirtualCameras Of(World world) =>
        world.Find<VirtualCameras>() ?? world.Provide(new VirtualCameras(world));

    public void Add(VirtualCamera camera)
    {
        _cameras.Add(camera);
        _switchedOn[camera] = ++_switches;
    }

    public void Remove(VirtualCamera camera)
    {
        _cameras.Remove(camera);
        _switchedOn.Remove(camera);
    }

    public void Add(CameraBrain brain) => _brains.Add(brain);

    public void Remove(CameraBrain brain) => _brains.Remove(brain);

    void Step()
    {
        // Stays null when there are no cameras, and the brains are still driven with that null.
        VirtualCamera? live = null;
        var delta = _clock.Delta;
        foreach (var camera in _cameras)
        {
            Log.Guard((camera, delta), static call => call.camera.Step(call.delta));
            if (live is null || Outranks(camera, live))
                live = camera;
        }
        foreach (var brain in _brains)
            Log.Guard((brain, live, delta), static call => call.brain.Drive(call.live, call.delta));
    }

    /// <summary>
    /// On equal priority the later switched on wins: numbers 3 and 5 at priority 10 give 5.
    /// </summary>
    bool Outranks(VirtualCamera camera, VirtualCamera other) =>
        camera.Priority > other.Priority
        || camera.Priority == other.Priority && _switchedOn[camera] > _switchedOn[other];
}
