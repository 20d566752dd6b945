namespace Art;

/// <summary>
/// Every state of a hero who clings to ground, walls and ceilings and flies between them on a line. A shoot or fall
/// clip is short, since the flight proper starts a fraction of it after the release.
/// </summary>
public static class HeroClips
{
    // Seconds. A flight proper starts a share of the shoot clip after the release, at most 0.6 of it (up from the ground
    // with two lines fired first), so the clip is short. He gathers speed along his way meanwhile and is seen to go in
    // a few frames; the line is out, and he is at full pace, within 0.15 s.
    const float ShootLength = 0.22f;
    const float FallLength = 0.26f;
    const float BreathLength = 1.7f;
    const float LandLength = 0.36f;
    const float BraceLength = 0.18f;

    static readonly string[] Surfaces = ["Ground", "Wall", "Ceil"];

    /// <summary>How a surface's pose is made from a pose on the ground.</summary>
    static Pose On(string surface, Pose groundPose, Pose clingPose) =>
        surface switch
        {
            "Wall" => Poses.OnWall(clingPose),
            "Ceil" => Poses.OnCeiling(clingPose),
            _ => groundPose,
        };

    static Pose Rest(string surface) => On(surface, Poses.Ready, Poses.Spread);

    static Pose Inhale(string surface) => On(surface, Poses.ReadyInhale, Poses.SpreadInhale);

    static ClipTable Idle(string surface) =>
        ClipTable.Loop(
            $"{surface} Idle",
            BreathLength / 2f,
            new(0f, Rest(surface), Ease.InOutSine),
            new(BreathLength / 2f, Inhale(surface), Ease.InOutSine)
        );

    /// <summary>A squash as the hero hits the surface, an overshoot past the rest pose, then rest.</summary>
    static ClipTable Landing(string surface)
    {
        var squash = On(
            surface,
            Poses.Land,
            Poses.Spread with
            {
                Squash = Poses.Land.Squash,
                Hips = Poses.Spread.Hips + new Vector3(0, -0.04f, 0),
            }
        );
        var rest = Rest(surface);
        return ClipTable.Once(
            $"{surface} Landing",
            new(0f, squash, Ease.OutQuad),
            new(0.07f, squash with { Squash = new(1.14f, 0.8f, 1.14f) }, Ease.OutBack),
            new(0.22f, Inhale(surface) with { Squash = new(0.97f, 1.04f, 0.97f) }, Ease.InOutSine),
            new(LandLength, rest)
        );
    }

    /// <summary>A hit of the line from a surface: coil, then the arm snaps out toward the target.</summary>
    static ClipTable Shoot(string name, Pose from, Pose shot) =>
        ClipTable.Once(
            name,
            new(0f, from, Ease.OutQuad),
            new(0.05f, shot with { Squash = new(1.04f, 0.94f, 1.04f) }, Ease.OutBack),
            new(ShootLength, shot)
        );

    static ClipTable Fly(string name, Pose pose) =>
        ClipTable.Loop(
            name,
            0.2f,
            new(0f, pose, Ease.InOutSine),
            new(0.2f, pose with { Trail = pose.Trail + 14f }, Ease.InOutSine)
        );

    static ClipTable Brace(string name, Pose pose) =>
        ClipTable.Once(name, new(0f, Poses.Tuck, Ease.OutQuad), new(BraceLength, pose));

    /// <summary>
    /// Letting go of a surface: a tuck, then the pose of the fall. The hero is still by the surface while the clip
    /// begins, so the poses keep clear of it by <paramref name="clear"/>.
    /// </summary>
    static ClipTable Fall(string name, Pose from, Pose falling, Vector3 clear) =>
        ClipTable.Once(
            name,
            new(0f, from, Ease.OutQuad),
            new(0.08f, Poses.Tuck.Moved(clear), Ease.InOutQuad),
            new(FallLength, falling.Moved(clear))
        );

    // Away from a wall ahead, and down from a ceiling above.
    static readonly Vector3 OffWall = new(0, 0, -0.2f);
    static readonly Vector3 OffCeiling = new(0, -0.45f, 0);

    // Stretched up toward a ceiling, his chest would reach past its face by the time he is close enough to hang.
    static readonly Vector3 ShortOfCeiling = new(0, -0.04f, 0);

    static ClipTable Kick(string name, float pitch) =>
        ClipTable.Once(
            name,
            new(0f, Poses.Tipped(Poses.Tuck, pitch), Ease.OutBack),
            new(0.12f, Poses.Tipped(Poses.Kick, pitch), Ease.InOutSine),
            new(0.5f, Poses.Tipped(Poses.Kick with { Trail = 80 }, pitch))
        );

    static ClipTable Crawl(string name, string surface) =>
        ClipTable.Loop(
            name,
            0.18f,
            new(0f, On(surface, Poses.Ready, Poses.Spread), Ease.InOutSine),
            new(0.18f, On(surface, Poses.Ready, Poses.SpreadStep), Ease.InOutSine),
            new(0.36f, On(surface, Poses.Ready, Poses.Spread), Ease.InOutSine),
            new(0.54f, On(surface, Poses.Ready, Poses.SpreadStep.Mirrored), Ease.InOutSine)
        );

    /// <summary>The flight that carries the hero toward a surface, tipped so that the leading hand points along it.</summary>
    static Pose FlyToward(string target) =>
        target switch
        {
            "Ceil" => Poses.Fly.Moved(ShortOfCeiling),
            "Wall" => Poses.Tipped(Poses.Fly, 70),
            _ => Poses.Tipped(Poses.Fly, 140),
        };

    static Pose BraceFor(string target) =>
        target switch
        {
            // Feet first toward a wall ahead; curled upside down just under a ceiling, ready to grab it.
            "Wall" => Poses.Tipped(Poses.Brace, -60).Moved(OffWall),
            "Ceil" => Poses.OnCeiling(Poses.Tuck).Moved(OffCeiling / 2f),
            _ => Poses.Brace,
        };

    static Pose ShootToward(string target) =>
        target switch
        {
            "Ceil" => Poses.Shoot,
            "Wall" => Poses.Tipped(Poses.Shoot, 40),
            _ => Poses.Tipped(Poses.Shoot, 110),
        };

    public static IReadOnlyList<ClipTable> All { get; } = Book();

    static List<ClipTable> Book()
    {
        List<ClipTable> book = [];
        foreach (var surface in Surfaces)
        {
            book.Add(Idle(surface));
            book.Add(Landing(surface));
        }
        book.Add(Fly("Air Idle", Poses.Tuck));

        // From the ground.
        book.Add(Shoot("Ground Shoot To Ceil", Rest("Ground"), Poses.Shoot));
        book.Add(Fly("Fly From Ground To Ceil 1", FlyToward("Ceil")));
        book.Add(Fly("Fly From Ground To Ceil 2", Poses.Tipped(Poses.Fly, 25).Moved(ShortOfCeiling)));
        book.Add(Shoot("Ground Shoot To Wall", Rest("Ground"), ShootToward("Wall")));
        book.Add(Fly("Fly From Ground To Wall", FlyToward("Wall")));
        book.Add(Brace("Before Wall Landing From Ground", BraceFor("Wall")));
        book.Add(
            ClipTable.Once(
                "Ground Jump To Ground",
                new(0f, Poses.Land, Ease.OutQuad),
                new(0.08f, Poses.Tuck, Ease.InOutSine),
                new(0.3f, Poses.Brace, Ease.InQuad),
                new(0.42f, Poses.Land)
            )
        );

        // From a wall.
        book.Add(
            Shoot(
                "Wall Shoot To Ceil",
                Rest("Wall"),
                Poses.OnWall(Poses.Spread with { RightHand = new(0.15f, 0.5f, 0.7f) })
            )
        );
        book.Add(Fly("Fly From Wall To Ceil", Poses.Tipped(Poses.Fly, -20)));
        book.Add(Shoot("Wall Shoot To Ground", Rest("Wall"), Poses.Tipped(Poses.Recoil, 30).Moved(OffWall)));
        // The ground lies behind a hero who faces his wall, so he flies off backwards.
        book.Add(Fly("Fly From Wall To Ground", Poses.Tipped(Poses.Fly, -140)));
        book.Add(Brace("Before Ground Landing From Wall", BraceFor("Ground")));
        book.Add(Fall("Fall Straight From Wall To Ground", Rest("Wall"), Poses.Brace, OffWall));
        book.Add(Fly("Fly Straight From Wall To Ground", Poses.Brace));
        book.Add(Crawl("Wall Run Up To Wall", "Wall"));
        // The other wall is behind: still clinging, the hero fires back over the shoulder.
        book.Add(
            Shoot(
                "Wall Shoot To Wall",
                Rest("Wall"),
                Poses.OnWall(Poses.Spread with { RightHand = new(0.18f, 0.62f, 0.3f), Head = new(-10, 50, 0) })
            )
        );
        book.Add(Fly("Fly From Wall To Wall", Poses.Tipped(Poses.Fly, -70)));
        book.Add(Brace("Before Wall Landing From Wall", BraceFor("Wall")));

        // From a ceiling.
        book.Add(Crawl("Ceil Run To Ceil", "Ceil"));
        book.Add(Fall("Fall Straight From Ceil To Ground", Rest("Ceil"), Poses.Brace, OffCeiling));
        book.Add(Fly("Fly Straight From Ceil To Ground", Poses.Brace));
        book.Add(Fall("Fall Tilt From Ceil To Ground", Rest("Ceil"), Poses.Tipped(Poses.Tuck, 40), OffCeiling));
        book.Add(Fly("Fly Tilt From Ceil To Ground", Poses.Tipped(Poses.Fly, 130)));
        book.Add(Brace("Before Ground Landing From Ceil", BraceFor("Ground")));
        book.Add(Fall("Fall From Ceil To Wall", Rest("Ceil"), Poses.Tipped(Poses.Tuck, 60), OffCeiling));
        book.Add(Fly("Fly From Ceil To Wall", FlyToward("Wall")));
        book.Add(Brace("Before Wall Landing From Ceil", BraceFor("Wall")));

        // From the air, toward each surface.
        foreach (var target in Surfaces)
        {
            book.Add(Shoot($"Air Shoot To {target}", Poses.Tuck, ShootToward(target)));
            book.Add(Fly($"Fly From Air To {target}", FlyToward(target)));
            book.Add(
                Kick(
                    $"Attack From Air To {target}",
                    target == "Ceil" ? -30
                        : target == "Wall" ? 0
                        : 60
                )
            );
            book.Add(Brace($"Before {target} Landing From Air", BraceFor(target)));
        }

        // Flying attacks.
        book.Add(Kick("Attack From Ground To Wall", 0));
        book.Add(Kick("Attack From Wall To Wall", 0));
        book.Add(Kick("Attack Straight From Wall To Ground", 80));
        book.Add(Kick("Attack Tilt From Wall To Ground", 50));
        book.Add(Kick("Attack Straight From Ceil To Ground", 90));
        book.Add(Kick("Attack Tilt From Ceil To Ground", 60));

        book.Add(
            ClipTable.Once(
                "Repel By Shield",
                new(0f, Poses.Recoil with { Squash = new(0.9f, 1.1f, 0.9f) }, Ease.OutBack),
                new(0.18f, Poses.Recoil, Ease.InOutQuad),
                new(0.45f, Poses.Tuck)
            )
        );

        // Pulling things in on the line and throwing them.
        book.Add(Pulling("Ground Pull Object", Poses.Ready));
        book.Add(Throwing("Ground Throw Object", Poses.Ready));
        book.Add(
            ClipTable
                .Once(
                    "Ground Pull And Throw Object",
                    new(0f, Poses.Shoot, Ease.OutQuad),
                    new(0.16f, Poses.Pull, Ease.InOutQuad),
                    new(0.36f, Poses.Pull with { Chest = new(-14, 40, 0) }, Ease.InBack),
                    new(0.5f, Poses.Throw, Ease.OutQuad),
                    new(0.8f, Poses.Ready)
                )
                .With(0.45f, "Throw")
        );
        book.Add(Pulling("Wall Pull Object", Rest("Wall")));
        book.Add(Pulling("Catch Object From Ceil", Rest("Ceil")));
        book.Add(Pulling("Air Pull Object From Above", Poses.Tipped(Poses.Tuck, -20)));
        book.Add(Pulling("Air Pull Object From Bottom", Poses.Tipped(Poses.Tuck, 20)));
        book.Add(Roll("Air Roll After Pull Object From Above", 1f));
        book.Add(Roll("Air Roll After Pull Object From Bottom", -1f));
        book.Add(Throwing("Air Throw Object", Poses.Tuck));

        book.Add(
            ClipTable.Once(
                "Death",
                new(0f, Poses.Recoil with { Squash = new(0.9f, 1.12f, 0.9f) }, Ease.OutQuad),
                new(0.25f, Poses.Slump)
            )
        );
        book.AddRange(Previews.All);
        return book;
    }

    static ClipTable Pulling(string name, Pose from) =>
        ClipTable.Once(
            name,
            new(0f, from, Ease.OutQuad),
            new(0.1f, Poses.Shoot, Ease.OutBack),
            new(0.3f, Poses.Pull, Ease.InOutQuad),
            new(0.5f, Poses.Pull with { Lean = new(-22, 0, 0) })
        );

    static ClipTable Throwing(string name, Pose from) =>
        ClipTable
            .Once(
                name,
                new(0f, from, Ease.OutQuad),
                new(0.14f, Poses.Pull with { Chest = new(-14, 40, 0) }, Ease.InBack),
                new(0.28f, Poses.Throw, Ease.OutQuad),
                new(0.55f, from)
            )
            .With(0.22f, "Throw");

    /// <summary>A somersault; <paramref name="direction"/> 1 rolls forward and -1 back.</summary>
    static ClipTable Roll(string name, float direction) =>
        ClipTable.Once(
            name,
            new(0f, Poses.Tuck, Ease.Linear),
            new(0.12f, Poses.Tipped(Poses.Tuck, direction * 120), Ease.Linear),
            new(0.24f, Poses.Tipped(Poses.Tuck, direction * 240), Ease.Linear),
            new(0.36f, Poses.Tipped(Poses.Tuck, direction * 359), Ease.OutQuad),
            new(0.5f, Poses.Brace)
        );
}
