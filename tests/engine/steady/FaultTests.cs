/*
 * Makes game code throw wherever the frame calls it and checks that the world carries on. Thrower
 * fails in its callbacks and routines, while lambdas in the test fail inside tweens and an event.
 * Errors are gathered from the Logbook over 60 frames and the final Dispose, and each name in
 * Sites must turn up in exactly one of them. Witness, on a node of its own, and the heard counter
 * show that the code next to a fault misses nothing.
 */
namespace Engine.Tests;

public class FaultTests
{
    const float Frame = 1f / 60f;
    const int Frames = 60;

    /// <summary>Every place where game code is called from the frame, each throwing every time it is called.</summary>
    static readonly string[] Sites =
    [
        "create",
        "enable",
        "start",
        "update",
        "late update",
        "collision stay",
        "trigger enter",
        "disable",
        "pause",
        "quit",
        "destroy",
        "owned routine",
        "free routine",
        "tween start",
        "tween update",
        "tween complete",
        "tween setter",
        "listener",
    ];

    [Fact]
    public void A_fault_anywhere_is_logged_once_with_its_stack_and_the_frame_goes_on()
    {
        List<string> errors = [];
        var world = new World();
        world.Logbook.Written += line =>
        {
            if (line.Level == LogLevel.Error)
                errors.Add(line.Text);
        };
        var root = world.Scenes.Active.Root;
        root.Child("Floor", new(0, -0.5f, 0)).Add(new Collider(CollisionShape.Box(new(10, 1, 2))));

        // A box 1 high at y = 0.5 sits right on the floor's top at 0, and the sensor under it
        // spans -0.1 to 0.1. Both contact callbacks therefore come without a fall.
        var faulty = new Node("Faulty") { LocalPosition = new(0, 0.5f, 0) };
        faulty.Add(new Collider(CollisionShape.Box(Vector3.One)));
        faulty.Add(new RigidBody());
        faulty.Child("Sensor", new(0, -0.5f, 0)).Add(new Collider(CollisionShape.Box(new(0.2f)), isTrigger: true));
        var thrower = faulty.Add(new Thrower());
        root.Attach(faulty);
        var witness = root.Child("Witness").Add(new Witness());

        var ticked = new GameEvent();
        var heard = 0;
        // The failing listener is added first, so heard only grows if Raise goes on past it.
        ticked.Add(() => Thrower.Fail("listener"));
        ticked.Add(() => heard++);
        Tween
            .To(witness, () => 0f, _ => { }, 1f, 0.5f)
            .OnStart(() => Thrower.Fail("tween start"))
            .OnUpdate(() => Thrower.Fail("tween update"))
            .OnComplete(() => Thrower.Fail("tween complete"));
        // The failing setter has a tween of its own, so it cannot keep the callbacks above from
        // being reached. Both tweens last 0.5 s, about 30 of the 60 frames, so completion falls
        // within the run.
        Tween.To(witness, () => 0f, _ => Thrower.Fail("tween setter"), 1f, 0.5f);

        for (var frame = 0; frame < Frames; frame++)
        {
            // Switching off for a single frame brings on disable, and then enable a second time,
            // which must not be logged again.
            if (frame == 20)
                faulty.Active = false;
            if (frame == 21)
                faulty.Active = true;
            if (frame == 30)
            {
                world.SetPaused(true);
                world.SetPaused(false);
            }
            ticked.Raise();
            world.Step(Frame);
        }
        // Disposed before the checks, because the quit and destroy faults only come up here.
        world.Dispose();

        foreach (var site in Sites)
        {
            // Single fails on no match as well as on two. The words before the site matter: "fault
            // in update," does not match "fault in late update,".
            var logged = Assert.Single(errors, error => error.Contains($"fault in {site},"));
            // The message itself does not name this class, so finding it shows that the stack was
            // logged too.
            Assert.Contains($"{nameof(FaultTests)}.", logged);
        }
        // The node is off for one frame of the 60, so about 59 calls are expected; a component
        // dropped after its first fault would stop at 1.
        Assert.True(thrower.Calls["update"] > Frames - 5, "the faulty update is still called every frame");
        Assert.True(thrower.Calls["collision stay"] > 20, "the body still rests on the floor");
        Assert.Equal((Frames, Frames), (witness.Updates, witness.LateUpdates));
        Assert.Equal(Frames, heard);
    }

    sealed class Thrower : Component, IUpdate, ILateUpdate, ICollisionStay, ITriggerEnter, IAppPause, IAppQuit
    {
        public Dictionary<string, int> Calls { get; } = [];

        /// <summary>Each time with other words, as a real fault would have; the place is what makes it the same one.</summary>
        public static void Fail(string site) =>
            throw new InvalidOperationException($"fault in {site}, at {World.Current.Clock.Now:F3} s");

        void Fail(string site, bool count)
        {
            // Counted before the throw, since nothing after it would run.
            if (count)
                Calls[site] = Calls.GetValueOrDefault(site) + 1;
            Fail(site);
        }

        protected override void OnCreate() => Fail("create", true);

        protected override void OnEnable() => Fail("enable", true);

        protected override void OnStart()
        {
            // Both routines are started before Fail, or the throw would keep them from starting.
            Run(Owned());
            Free().Forget();
            Fail("start", true);
        }

        public void Update() => Fail("update", true);

        public void LateUpdate() => Fail("late update", true);

        public void CollisionStay(Contact contact) => Fail("collision stay", true);

        public void TriggerEnter(Collider other) => Fail("trigger enter", true);

        protected override void OnDisable() => Fail("disable", true);

        public void OnAppPause(bool paused) => Fail("pause", true);

        public void OnAppQuit() => Fail("quit", true);

        protected override void OnDestroy() => Fail("destroy", true);

        IEnumerable<Wait> Owned()
        {
            // The wait moves the throw out of OnStart to the point where the routine is resumed,
            // so it is a separate site.
            yield return Wait.Frame();
            Fail("owned routine");
        }

        async Routine Free()
        {
            // 0.1 s is about 6 frames, so the throw comes well before the node is switched off at
            // frame 20.
            await Wait.Seconds(0.1f);
            Fail("free routine");
        }
    }

    sealed class Witness : Component, IUpdate, ILateUpdate
    {
        public int Updates { get; private set; }
        public int LateUpdates { get; private set; }

        public void Update() => Updates++;

        public void LateUpdate() => LateUpdates++;
    }
}
