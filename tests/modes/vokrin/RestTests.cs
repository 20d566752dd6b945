using Vokrin.Characters;

namespace Vokrin.Tests;

/// <summary>
/// Where the hero comes to rest in the corners of a room whose floor, ceiling and side walls are blocks of their own,
/// and where his shots start should something ever put him inside a wall.
/// </summary>
public sealed class RestTests
{
    /// <summary>The room's inner faces.</summary>
    const float LeftFace = 1f;
    const float RightFace = 7f;
    const float FloorTop = 1f;
    const float CeilingFace = 6f;

    /// <summary>The slab of the room with a short side.</summary>
    const float SlabLeft = 4f;
    const float SlabRight = 6f;
    const float SlabFoot = 5f;
    const float SlabTop = 6f;

    /// <summary>How far into a face his skin may touch it.</summary>
    const float Touch = 0.05f;

    /// <summary>Ways into a corner, each a line of aims through the pointer, and the surface it ends on.</summary>
    public static TheoryData<string, float[], PlaceType> Corners =>
        new()
        {
            // Clinging to a side, down along it to just above the floor.
            { "down a side to the floor", [LeftFace, 3.5f, LeftFace, FloorTop + 0.1f], PlaceType.Wall },
            // Standing by a side, into it just above the floor.
            {
                "from the floor into a side just above it",
                [1.5f, FloorTop, LeftFace, FloorTop + 0.02f],
                PlaceType.Wall
            },
            // And up along it to just under the ceiling.
            { "up a side to the ceiling", [LeftFace, 3.5f, LeftFace, CeilingFace - 0.05f], PlaceType.Wall },
            // Hanging, along the ceiling into its corner.
            { "along the ceiling to a side", [3.5f, CeilingFace, RightFace - 0.1f, CeilingFace], PlaceType.Ceil },
            // Hanging, across to a side just under the ceiling.
            {
                "from the ceiling to the top of a side",
                [3.5f, CeilingFace, RightFace, CeilingFace - 0.1f],
                PlaceType.Wall
            },
        };

    [Theory]
    [MemberData(nameof(Corners))]
    public void In_every_corner_he_rests_with_his_body_clear_of_the_walls(string way, float[] aims, PlaceType place)
    {
        using var yard = new Yard("room");
        yard.Step(0.5f);
        for (var i = 0; i < aims.Length; i += 2)
        {
            yard.AimAt(new(aims[i], aims[i + 1], 0f));
            Assert.True(yard.Until(() => !yard.Hero.IsMoving(), 4f), $"{way}: still moving after aim {i / 2}");
            yard.Step(0.3f);
        }
        Assert.Equal(place, yard.Hero.placeType);
        AssertClear(yard, way);
    }

    /// <summary>
    /// A line into the corner where the floor runs into a side can meet the floor's top a hair from its end, where the
    /// floor's own side would win; but the side wall hides that one, and he comes to stand on the floor in the corner.
    /// </summary>
    [Theory]
    [InlineData(2f)]
    [InlineData(5f)]
    public void A_line_into_the_corner_of_the_floor_and_a_side_lands_him_on_the_floor(float standingAt)
    {
        using var yard = new Yard("room");
        var hero = yard.Hero;
        yard.PlaceHero(standingAt - 0.5f);
        yard.Step(0.5f);
        var from = hero.ShotOrigin;

        hero.Shoot(from, new Vector3(LeftFace + 5e-4f, FloorTop, from.Z));
        Assert.True(yard.Until(() => !hero.IsMoving(), 4f));
        yard.Step(0.3f);
        Assert.Equal(PlaceType.Ground, hero.placeType);
        Assert.Equal(PositionType.Above, hero.PositionType);
        Assert.Equal(FloorTop, hero.Node.Position.Y, 1e-3f);
        // Facing the side, his hands may touch it; his head and chest keep clear of it.
        Assert.False(hero.InsideWall(hero.figure.Head.Position), $"his head is in the side at {hero.Node.Position}");
        Assert.False(hero.InsideWall(hero.ChestPosition), $"his chest is in the side at {hero.Node.Position}");
    }

    [Fact]
    public void A_chest_pushed_into_a_wall_shoots_from_where_it_was_last_clear()
    {
        using var yard = new Yard("room");
        yard.PlaceHero(1f);
        yard.Step(0.5f);
        var hero = yard.Hero;
        // A mover shoves him into the side wall, chest and all.
        hero.Node.Position = hero.Node.Position with
        {
            X = LeftFace - 0.2f,
        };
        yard.Step(Yard.Frame);
        Assert.True(hero.InsideWall(hero.ChestPosition));

        // A ray from inside the side would pass out through it and find nothing; from the clear point it meets the face.
        hero.Shoot(Vector3.Zero, -Vector3.UnitX);
        Assert.True(yard.Until(() => hero.placeType == PlaceType.Wall && !hero.IsMoving(), 4f));
        Assert.Equal(LeftFace + Art.Poses.WallDistance, hero.Node.Position.X, 1e-3f);
        AssertClear(yard, "after the shove");
    }

    [Fact]
    public void A_shield_blow_at_rest_never_pushes_him_into_the_wall_he_clings_to()
    {
        using var yard = new Yard("room");
        yard.Step(0.5f);
        yard.AimAt(new(LeftFace, 3.5f, 0f));
        yard.Until(() => !yard.Hero.IsMoving(), 4f);
        // His last move was toward the wall, and the blow pushes on along it.
        yard.Hero.SetRepelAffect();
        yard.Step(0.6f);
        AssertClear(yard, "after the blow");
    }

    [Fact]
    public void A_block_that_slides_into_him_at_rest_shoves_him_ahead_of_it()
    {
        using var yard = new Yard("mover");
        var hero = yard.Hero;
        var start = hero.Node.Position.X;
        for (var t = 0f; t < 3f; t += Yard.Frame)
        {
            yard.Step(Yard.Frame);
            Assert.False(hero.InsideWall(hero.ChestPosition), $"his chest is in the block at {t:0.00} s");
        }
        Assert.True(hero.Node.Position.X < start, "the block went through him");
        Assert.Equal(PlaceType.Ground, hero.placeType);
    }

    /// <summary>
    /// The slab's sides are one cell tall, with spikes along its top and air under its foot. Wherever on a side the line
    /// meets it, he clings with all of him on that side: his boots not hanging below its foot against nothing, his
    /// head and hands not up over its lip among the spikes, which would kill him.
    /// </summary>
    [Theory]
    [InlineData("left", 1, SlabLeft, 5.05f)]
    [InlineData("left", 1, SlabLeft, 5.5f)]
    [InlineData("left", 1, SlabLeft, 5.95f)]
    [InlineData("right", 7, SlabRight, 5.05f)]
    [InlineData("right", 7, SlabRight, 5.95f)]
    public void On_a_side_shorter_than_his_body_all_of_him_clings_to_it(
        string side,
        int standingAt,
        float face,
        float lineMeetsAt
    )
    {
        using var yard = new Yard("short-side");
        var hero = yard.Hero;
        yard.PlaceHero(standingAt);
        yard.Step(0.3f);
        yard.AimAt(new(face, lineMeetsAt, 0f));
        Assert.True(yard.Until(() => !hero.IsMoving(), 4f));
        // Through a whole breath of his idle.
        for (var t = 0f; t < 2f; t += Yard.Frame)
        {
            yard.Step(Yard.Frame);
            Assert.False(hero.isDead, $"the {side} side at {lineMeetsAt}: he died clinging at {hero.Node.Position}");
            Assert.Equal(PlaceType.Wall, hero.placeType);
            var (low, high) = (Skin(hero.figure).Min(point => point.At.Y), Skin(hero.figure).Max(point => point.At.Y));
            Assert.True(
                low > SlabFoot - Touch,
                $"the {side} side at {lineMeetsAt}: his boots hang {SlabFoot - low:0.00} below it"
            );
            Assert.True(
                high < SlabTop + Touch,
                $"the {side} side at {lineMeetsAt}: he reaches {high - SlabTop:0.00} over it"
            );
        }
    }

    /// <summary>Ways onto each face of the room: aims through the pointer from his start.</summary>
    public static TheoryData<string, float[]> Faces =>
        new()
        {
            { "a side at his left", [LeftFace, 3.5f] },
            { "a side at his right", [RightFace, 3.5f] },
            { "the ceiling", [3.5f, CeilingFace] },
            { "the ceiling in a corner", [LeftFace + 0.1f, CeilingFace] },
            { "the floor", [] },
        };

    /// <summary>
    /// Held, an aim turns his head and chest toward it. Clinging to a side he faces it a hand's breadth off, so a look
    /// down or back past his shoulder would nod him into it, as a look away from the side beside him would, hanging in
    /// a corner: the drawn body stays out of every wall wherever he aims.
    /// </summary>
    [Theory]
    [MemberData(nameof(Faces))]
    public void While_he_aims_at_rest_his_body_stays_out_of_the_face_he_holds(string face, float[] way)
    {
        using var yard = new Yard("room");
        yard.Step(0.5f);
        if (way.Length > 0)
            yard.AimAt(new(way[0], way[1], 0f));
        Assert.True(yard.Until(() => !yard.Hero.IsMoving(), 4f));
        yard.Step(0.5f);
        var hero = yard.Hero;
        Assert.Null(BodyInWall(hero));
        var chest = yard.Camera.WorldToScreen(hero.ChestPosition);
        yard.World.Pointer.Move(chest);
        yard.World.Pointer.Press();
        for (var degrees = 0; degrees < 360; degrees += 15)
        {
            var radians = float.DegreesToRadians(degrees);
            yard.World.Pointer.Move(chest + 140f * new Vector2(MathF.Cos(radians), MathF.Sin(radians)));
            yard.Step(0.1f);
            Assert.True(hero.lookAt!.Enabled, $"{face}: the look is off while aiming at {degrees}");
            var inWall = BodyInWall(hero);
            Assert.True(inWall is null, $"on {face}, aiming at {degrees} degrees: his body is in a wall at {inWall}");
        }
        yard.World.Pointer.Release();
    }

    /// <summary>
    /// A point of the drawn skin of his head, neck or chest that lies in a wall deeper than the touch of his back on a
    /// ceiling he hangs from, if any.
    /// </summary>
    static Vector3? BodyInWall(Hero hero)
    {
        string[] torso = ["Spine_M", "Chest_M", "Neck_M", "Head_M"];
        foreach (var (bone, skin) in Skin(hero.figure))
            if (torso.Contains(bone) && hero.InsideWall(skin + Vector3.Normalize(hero.ChestPosition - skin) * Touch))
                return skin;
        return null;
    }

    /// <summary>Every point of a figure's drawn skin as its pose has it now, with a bone it follows.</summary>
    /// <param name="flat">Whether the points are laid on the plane of play, as a picture of it shows them.</param>
    internal static IEnumerable<(string Bone, Vector3 At)> Skin(Art.Figure figure, bool flat = true)
    {
        var mesh = figure.Skin.Mesh;
        var bones = figure.Bones;
        for (var v = 0; v < mesh.Positions.Length; v++)
        {
            var weight = mesh.BoneWeights[v];
            var position = mesh.Positions[v];
            var one = Vector3.Transform(position, mesh.BindPoses[weight.Bone] * bones[weight.Bone].Matrix);
            var other = Vector3.Transform(position, mesh.BindPoses[weight.Other] * bones[weight.Other].Matrix);
            var at = Vector3.Lerp(one, other, weight.Blend);
            yield return (bones[weight.Bone].Name, flat ? at with { Z = 0f } : at);
        }
    }

    /// <summary>
    /// His chest, head and hips are out of every wall, and no other part of him is in any block but the one he rests
    /// on, whose face his hands and feet touch. On a face counts as in.
    /// </summary>
    internal static void AssertClear(Yard yard, string way)
    {
        var hero = yard.Hero;
        var figure = hero.figure;
        foreach (var (name, bone) in new[] { ("chest", figure.Chest), ("head", figure.Head), ("hips", figure.Root) })
            Assert.False(hero.InsideWall(bone.Position), $"{way}: his {name} is in a wall at {bone.Position}");
        var found = new List<Collider>();
        foreach (var bone in figure.Bones)
        {
            yard.World.Get<Physics>().OverlapSphere(bone.Position, 0f, found, LayerMask.Of(Layer.Wall));
            Assert.True(
                found.All(wall => wall == hero.LandingCollider),
                $"{way}: his {bone.Name} is in a wall he does not rest on, at {bone.Position}"
            );
        }
    }
}
