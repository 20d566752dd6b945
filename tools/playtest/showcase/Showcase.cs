using Art;
using Art.Sound;

namespace Playtesting;

/// <summary>
/// A small scene that puts the engine's parts through their paces together: a courier runs into a guard, who falls as
/// a rag doll and loses an arm, under a comic word and a burst; a button plays a sound. It is not part of the game.
/// </summary>
public sealed class Showcase : Component, IUpdate
{
    public const string SceneName = "Showcase";

    // The beats of the little play, in game seconds.
    const float RunStart = 0.6f;
    const float RunLength = 0.9f;
    const float ArmComesOff = 0.5f;
    const float LandAfter = 0.35f;
    const float FloorTop = 0f;

    public Node Courier { get; private set; } = null!;
    public Node Guard { get; private set; } = null!;
    public Button SoundButton { get; private set; } = null!;
    public int SoundsPlayed { get; private set; }

    public bool HasHit { get; private set; }
    public bool ArmIsOff { get; private set; }

    double _hitAt;

    /// <summary>The scene's tree; the game registers it under <see cref="SceneName"/>.</summary>
    public static Node Build()
    {
        var root = new Node(SceneName);
        var showcase = root.Add(new Showcase());

        var camera = root.Child("Camera", new Vector3(0.5f, 1.9f, -10f));
        camera.Add(new Camera { Size = 2.6f, Background = Color.Hex(0x8FC8FF) });
        root.Attach(Backdrops.Downtown.Build(ground: FloorTop));

        var floor = root.Child("Floor");
        var floorBox = new Rect(-5f, FloorTop - 2f, 12f, 2f);
        var renderer = floor.Add(new MeshRenderer(Blocks.Build([floorBox], Blocks.Brick)));
        renderer.Materials.Clear();
        renderer.Materials.AddRange([Blocks.FaceMaterial(Blocks.Brick), Blocks.BodyMaterial]);
        floor
            .Child("Solid", new Vector3(floorBox.Center, 0f))
            .Add(new Collider(CollisionShape.Box(new(floorBox.Size, 2f))));

        showcase.Courier = root.Attach(Cast.Vokrin.Build("Ground Idle"));
        showcase.Courier.LocalPosition = new(-1.5f, FloorTop, 0f);
        showcase.Courier.LocalRotation = Quaternion.Euler(0, -90, 0);

        showcase.Guard = root.Attach(Cast.BatonGuard.Build("Idle"));
        showcase.Guard.LocalPosition = new(0.9f, FloorTop, 0f);
        showcase.Guard.LocalRotation = Quaternion.Euler(0, 90, 0);

        var canvas = root.Child("Canvas");
        canvas.Add(new Canvas());
        Skin.Label(canvas, "EVERYTHING AT ONCE", TextStyle.Title.Sized(88f), UiRect.Band(1f, 200f, 80f));
        var button = Skin.Button(Buttons.Go, "PLAY A SOUND", UiRect.At(new(0.5f, 1f), new(620f, 190f), new(0, -420f)));
        canvas.Attach(button.Node);
        showcase.SoundButton = button.Button;
        showcase.Listen(button.Button.Clicked, showcase.PlaySound);
        return root;
    }

    protected override void OnStart()
    {
        // The courier runs at the guard: a tween drives him, and the guard falls where they meet.
        Courier.Require<Figure>().Animator.CrossFade("Fly From Ground To Wall", 0.2f);
        Courier
            .MoveTo(Guard.Position - new Vector3(0.45f, 0f, 0f), RunLength)
            .Delayed(RunStart)
            .Eased(Ease.InQuad)
            .OnComplete(Hit);
    }

    void Hit()
    {
        HasHit = true;
        _hitAt = World.Clock.Now;
        Courier.Require<Figure>().Animator.CrossFade("Attack From Ground To Wall", 0.1f);
        var guard = Guard.Require<Figure>();
        guard.GoLimp();
        // No two blows land quite alike: the seed of play decides where this one strikes.
        var strike = new Vector3(-0.5f, Rng.Play.Range(-0.3f, -0.1f), 0f);
        guard.Ragdoll.ApplyExplosionImpulse(guard.Chest.Position + strike, 1.6f, 1.2f);

        var at = guard.Chest.Position + new Vector3(-0.3f, 0.2f, -0.5f);
        Play(Effects.Burst(), at);
        Play(Effects.Blood(), at);
        Play(Effects.HitWords[0](), at + new Vector3(0f, 0.9f, -0.5f)).LocalScale = new(0.45f);
        Wait.Then(LandAfter, () => Courier.Require<Figure>().Animator.CrossFade("Ground Idle", 0.25f)).Forget();
    }

    public void Update()
    {
        if (!HasHit || ArmIsOff || World.Clock.Now - _hitAt < ArmComesOff)
            return;
        ArmIsOff = Guard.Require<Figure>().Ragdoll.Cut("Shoulder_R");
    }

    Node Play(Node effect, Vector3 at)
    {
        Node.Attach(effect);
        effect.Position = at;
        effect.Require<ParticleSystem>().Play();
        return effect;
    }

    void PlaySound()
    {
        SoundsPlayed++;
        World.Get<Audio>().PlayOnce(ShellSounds.Tap.Clip);
    }

    /// <summary>Every node's place, rounded to its bits, as one number: equal runs give equal numbers.</summary>
    public static ulong Fingerprint(World world)
    {
        var hash = 14695981039346656037UL;
        void Mix(float value)
        {
            hash ^= BitConverter.SingleToUInt32Bits(value);
            hash *= 1099511628211UL;
        }
        void Visit(Node node)
        {
            var (position, rotation) = (node.Position, node.Rotation);
            foreach (
                var value in (ReadOnlySpan<float>)
                    [position.X, position.Y, position.Z, rotation.X, rotation.Y, rotation.Z, rotation.W]
            )
                Mix(value);
            foreach (var particles in node.GetAll<ParticleSystem>())
                Mix(particles.Count);
            foreach (var child in node.Children)
                Visit(child);
        }
        Visit(world.Scenes.Active.Root);
        return hash;
    }
}
