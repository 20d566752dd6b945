using Art;

namespace Desktop.Tests;

[Collection(WindowCollection.Name)]
public sealed class StageRendererTests(WindowFixture fixture) : IDisposable
{
    readonly World _world = new();
    DesktopWindow Window => fixture.Window;

    public void Dispose() => _world.Dispose();

    /// <summary>The colours met walking across the picture from one point to another, each once.</summary>
    static List<Color32> Walk(Picture picture, Vector2 from, Vector2 to, int steps = 120)
    {
        var seen = new List<Color32>();
        for (var i = 0; i <= steps; i++)
        {
            var pixel = picture.At(Vector2.Lerp(from, to, i / (float)steps));
            if (seen.Count == 0 || seen[^1] != pixel)
                seen.Add(pixel);
        }
        return seen;
    }

    [Fact]
    public void An_outlined_figure_has_ink_between_its_body_and_the_sky()
    {
        var scene = new ProofScene(_world);
        var picture = Picture.Of(Window, _world);
        var centre = scene.Camera.WorldToView(scene.Figure.Position);
        var beyond = scene.Camera.WorldToView(scene.Figure.Position + new Vector3(1.6f, 0, 0));

        var colours = Walk(picture, centre, beyond);
        var ink = colours.FindIndex(pixel => Picture.Near(pixel, ProofScene.Ink, 40));
        Assert.True(ink > 0, "no outline");
        Assert.DoesNotContain(colours.Take(ink), pixel => Picture.Near(pixel, ProofScene.Sky));
        Assert.True(Picture.Near(colours[^1], ProofScene.Sky));
    }

    /// <param name="parts">
    /// How many parts the figure's mesh is drawn in, each in a material of its own; the last one marks for the ink.
    /// </param>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_figure_inked_in_front_only_with_nothing_before_it_looks_as_one_whose_mask_sees_through_all(int parts)
    {
        var scene = new ProofScene(_world);
        var body = scene.Figure.Get<MeshRenderer>()!;
        scene.Arm.Node.Active = false;
        if (parts == 2)
        {
            // A few of its triangles, and the rest, whose material is a little darker.
            const int First = 3 * 8;
            body.Mesh = Outlines.WithParts(body.Mesh, [new(0, First), new(First, body.Mesh.Indices.Length - First)]);
            body.Materials.Insert(1, new Material { Color = new Color(0.8f, 0.8f, 0.8f) });
        }
        // The game's own passes, kept to what is in front: the body marks the pixels that the ink leaves alone.
        Ink.Outline(body, Ink.Passes);
        // A frame first, so that the overlays, which do not change, are shown from their kept pictures in both.
        Picture.Of(Window, _world);
        var inFront = Picture.Of(Window, _world);
        // The same line, with a mask of its own that marks the whole figure whatever lies before it.
        var throughAll = Ink.Passes.Select(pass => pass.Copy()).ToArray();
        throughAll[0].DepthTest = DepthTest.Always;
        Ink.Outline(body, throughAll);
        var masked = Picture.Of(Window, _world);

        var centre = scene.Camera.WorldToView(scene.Figure.Position);
        var colours = Walk(inFront, centre, scene.Camera.WorldToView(scene.Figure.Position + new Vector3(1.6f, 0, 0)));
        Assert.Contains(colours, pixel => Picture.Near(pixel, ProofScene.Ink, 40));
        Assert.Equal(masked.Pixels, inFront.Pixels);
    }

    [Fact]
    public void Cel_shading_lights_the_upper_left_in_bands_and_a_glowing_spot_stays_unshaded()
    {
        var scene = new ProofScene(_world);
        var picture = Picture.Of(Window, _world);
        var body = scene.Figure.Position;
        var lit = picture.At(scene.Camera, body + new Vector3(-0.45f, 0.55f, 0));
        var shadow = picture.At(scene.Camera, body + new Vector3(0.55f, -0.6f, 0));
        Assert.True(Picture.Brightness(lit) > Picture.Brightness(shadow) + 60);

        // Down the body the shade changes in a few steps, not smoothly.
        var shades = Walk(
            picture,
            scene.Camera.WorldToView(body + new Vector3(0.2f, 0.9f, 0)),
            scene.Camera.WorldToView(body + new Vector3(0.2f, -0.9f, 0))
        );
        Assert.InRange(shades.Count(pixel => Picture.Near(pixel, Palette.Teal, 120)), 2, 12);

        var visor = picture.At(scene.Camera, body + new Vector3(-0.55f, 0.35f, -0.6f));
        Assert.True(Picture.Near(visor, Palette.Amber, 40), $"visor {visor}");
    }

    [Fact]
    public void A_frame_with_every_kind_of_drawing_leaves_the_driver_without_complaint()
    {
        _ = new ProofScene(_world);
        _world.Get<Stage>().Ripples.Add(new Ripple(new(0.5f, 0.5f), 0.1f, 0.05f, 0.01f));
        _ = Window.DriverError;
        Window.Draw(_world);
        Picture.Of(Window, _world);
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, Window.DriverError);
    }

    [Fact]
    public void A_skinned_mesh_follows_its_bones()
    {
        var scene = new ProofScene(_world);
        var straightTip = scene.ArmRoot.Position + new Vector3(0, 2.3f, 0);
        var bentTip = scene.Elbow.Position + new Vector3(1.1f, 0, 0);

        var straight = Picture.Of(Window, _world);
        scene.Elbow.LocalRotation = Quaternion.Euler(0, 0, -90);
        var bent = Picture.Of(Window, _world);

        Assert.True(Picture.Near(straight.At(scene.Camera, straightTip), Palette.EnemyRed, 90));
        Assert.True(Picture.Near(bent.At(scene.Camera, straightTip), ProofScene.Sky));
        Assert.True(Picture.Near(bent.At(scene.Camera, bentTip), Palette.EnemyRed, 90));
        // The part below the elbow stays where it was.
        var forearm = scene.ArmRoot.Position + new Vector3(0, 0.5f, 0);
        Assert.Equal(straight.At(scene.Camera, forearm), bent.At(scene.Camera, forearm));
    }

    [Fact]
    public void A_second_camera_draws_into_a_texture_that_a_card_shows_in_the_same_frame()
    {
        var scene = new ProofScene(_world);
        var picture = Picture.Of(Window, _world);
        var card = scene.Card.Node.Position;
        Assert.True(Picture.Near(picture.At(scene.Camera, card), Palette.Ooze, 90));
        Assert.True(
            Picture.Near(picture.At(scene.Camera, card + new Vector3(-1.1f, -1.1f, 0)), ProofScene.PreviewBackground)
        );
        // The ball is on the preview's own layer, which the main camera does not see.
        Assert.True(Picture.Near(picture.At(scene.Camera, new Vector3(100, 0, 0)), ProofScene.Sky));
    }

    [Fact]
    public void A_mask_keeps_what_is_drawn_inside_it_in_and_an_inverse_draw_out()
    {
        _ = new ProofScene(_world);
        var picture = Picture.Of(Window, _world);
        Vector2 At(float x, float y) => (MaskedPanel.Center + new Vector2(x, y)) / IOverlay.Size;

        // Stripes inside the disc, none beyond it where the stripes' quads still reach.
        Assert.True(Picture.Near(picture.At(At(0, 60)), MaskedPanel.Stripe));
        Assert.True(Picture.Near(picture.At(At(40, 60)), MaskedPanel.Gap));
        Assert.True(Picture.Near(picture.At(At(150, 150)), ProofScene.Sky));
        // The band shows only outside the disc.
        Assert.True(Picture.Brightness(picture.At(At(230, 0))) < 200);
        Assert.True(Picture.Near(picture.At(At(0, 0)), MaskedPanel.Stripe));
    }

    [Fact]
    public void A_ripple_bends_the_view_near_its_ring_only()
    {
        var scene = new ProofScene(_world);
        var plain = Picture.Of(Window, _world);
        var card = scene.Camera.WorldToView(scene.Card.Node.Position);
        _world.Get<Stage>().Ripples.Add(new Ripple(card, Radius: 0.12f, Width: 0.05f, Amplitude: 0.02f));
        var rippled = Picture.Of(Window, _world);

        var changedNear = 0;
        for (var i = 0; i < 360; i += 10)
        {
            var onRing = card + Vector2.FromDegrees(i) * 0.12f * new Vector2(16f / 9f, 1f);
            changedNear += plain.At(onRing) != rippled.At(onRing) ? 1 : 0;
        }
        Assert.True(changedNear > 12, $"{changedNear} of 36 changed");
        Assert.Equal(
            plain.At(scene.Camera.WorldToView(scene.Figure.Position)),
            rippled.At(scene.Camera.WorldToView(scene.Figure.Position))
        );
    }

    [Fact]
    public void Multisampling_softens_edges_and_keeps_the_picture()
    {
        var scene = new ProofScene(_world);
        var sharp = Picture.Of(Window, _world);
        Window.Multisample = true;
        try
        {
            var smooth = Picture.Of(Window, _world);
            Assert.Equal(
                sharp.At(scene.Camera, scene.Card.Node.Position),
                smooth.At(scene.Camera, scene.Card.Node.Position)
            );
            // Along a slanted edge, the smoothed picture has shades that the sharp one lacks.
            var from = scene.Camera.WorldToView(scene.Figure.Position + new Vector3(0.5f, 0.5f, 0));
            var to = scene.Camera.WorldToView(scene.Figure.Position + new Vector3(1.3f, 1.3f, 0));
            Assert.True(Walk(smooth, from, to, 400).Count > Walk(sharp, from, to, 400).Count);
        }
        finally
        {
            Window.Multisample = false;
        }
    }

    [Fact]
    public void Showing_a_render_texture_that_no_camera_has_filled_yet_leaves_the_rest_of_the_picture_alone()
    {
        var root = _world.Scenes.Active.Root;
        var camera = root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = ProofScene.Sky });
        root.Child("Empty card", new(0, 0, 1))
            .Add(new SpriteRenderer(new Sprite(new RenderTexture(64, 64))) { Size = new(2, 2) });
        root.Child("Marker", new(1.5f, 0, 0))
            .Add(
                new SpriteRenderer(Sprite.White)
                {
                    Color = Color.Hex(0xFF0000),
                    Size = new(1, 1),
                    Order = 1,
                }
            );
        Window.Multisample = true;
        try
        {
            var picture = Picture.Of(Window, _world);
            Assert.True(Picture.Near(picture.At(camera, new Vector3(1.5f, 0, 0)), Color.Hex(0xFF0000)));
            // An unfilled texture is clear, so the sky shows through it.
            Assert.True(Picture.Near(picture.At(camera, Vector3.Zero), ProofScene.Sky));
        }
        finally
        {
            Window.Multisample = false;
        }
    }

    [Fact]
    public void Whatever_the_camera_cannot_see_is_not_drawn()
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera());
        root.Child("Seen").Add(new MeshRenderer(ProofScene.BallMesh));
        root.Child("Unseen", new(20, 0, 0)).Add(new MeshRenderer(ProofScene.BallMesh));
        Picture.Of(Window, _world, 27, 48);
        Assert.Equal(1, Window.LastFrame.Draws);
    }

    [Fact]
    public void Meshes_of_one_shading_each_show_their_own_colour_as_it_changes_from_frame_to_frame()
    {
        // One program draws both; what it was last given must never stand in for what a draw asks.
        var root = _world.Scenes.Active.Root;
        var camera = root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = Color.Black });
        var left = new Material { Shading = Shading.Unlit, Color = Color.Hex(0xFF0000) };
        var right = new Material { Shading = Shading.Unlit, Color = Color.Hex(0x0000FF) };
        var ball = new MeshBuilder().Paint(Color.White).Ball(Vector3.Zero, 1f, sides: 12).Build();
        root.Child("Left", new(-1.5f, 0, 0)).Add(new MeshRenderer(ball, left));
        root.Child("Right", new(1.5f, 0, 0)).Add(new MeshRenderer(ball, right));
        // Untinted, the mesh's own colours show by a program of their own, and a tint or a flash takes it back.
        (Color Left, Color Right)[] frames =
        [
            (Color.Hex(0xFF0000), Color.Hex(0x0000FF)),
            (Color.White, Color.Hex(0x0000FF)),
            (Color.Hex(0x0000FF), Color.Hex(0xFF0000)),
            (Color.Hex(0x0000FF), Color.Hex(0x0000FF)),
            (Color.Hex(0x00FF00), Color.Hex(0xFF0000)),
        ];
        foreach (var (leftColour, rightColour) in frames)
        {
            (left.Color, right.Color) = (leftColour, rightColour);
            var picture = Picture.Of(Window, _world, 54, 96);
            Assert.True(Picture.Near(picture.At(camera, new(-1.5f, 0, 0)), leftColour, 8), $"left {leftColour}");
            Assert.True(Picture.Near(picture.At(camera, new(1.5f, 0, 0)), rightColour, 8), $"right {rightColour}");
        }
        (left.Color, left.Flash) = (Color.White, Color.Hex(0x00FF00));
        Assert.True(
            Picture.Near(Picture.Of(Window, _world, 54, 96).At(camera, new(-1.5f, 0, 0)), Color.Hex(0x00FF00), 8),
            "flashed"
        );
    }

    /// <summary>
    /// A box turned to show three sides in different bands of light: its flat sides in one colour are shaded once a
    /// corner, and must come out as those under a white picture, shaded at every pixel, do.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Flat_sides_in_one_colour_look_as_they_do_under_a_white_picture(bool tinted, bool flashed)
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = Color.Black });
        var material = new Material
        {
            Color = tinted ? Color.Hex(0x80C0FF) : Color.White,
            Flash = flashed ? Color.Hex(0xFFE040, 0.4f) : Color.Clear,
            Gloss = 0.5f,
        };
        var box = root.Child("Box");
        box.LocalEulerAngles = new(25f, 35f, 0f);
        box.Add(new MeshRenderer(new MeshBuilder().Paint(Palette.Teal).Box(Vector3.Zero, new(2.4f)).Build(), material));
        var painted = Picture.Of(Window, _world, 90, 160);
        material.Texture = Texture.White;
        var pictured = Picture.Of(Window, _world, 90, 160);
        Assert.True(painted.Pixels.Distinct().Count() >= 4, "the sides do not show in bands of their own");
        Assert.Equal(pictured.Pixels, painted.Pixels);
    }

    /// <summary>A red side that faces the camera, a blue one behind it that faces away, and a green one seen edge on.</summary>
    static readonly Mesh TwoSidedSlab = Slab();

    static Mesh Slab()
    {
        Vector3[] positions =
        [
            // Front, at -0.5, wound with its face toward the camera.
            new(-1, -1, -0.5f),
            new(-1, 1, -0.5f),
            new(1, 1, -0.5f),
            new(1, -1, -0.5f),
            // Back, at +0.5, wound away from it.
            new(-1, -1, 0.5f),
            new(1, -1, 0.5f),
            new(1, 1, 0.5f),
            new(-1, 1, 0.5f),
            // The right side, in depth.
            new(1, -1, -0.5f),
            new(1, 1, -0.5f),
            new(1, 1, 0.5f),
            new(1, -1, 0.5f),
        ];
        Color32[] colours =
        [
            .. Enumerable.Repeat<Color32>(Palette.EnemyRed, 4),
            .. Enumerable.Repeat<Color32>(Palette.Teal, 4),
            .. Enumerable.Repeat<Color32>(Palette.Ooze, 4),
        ];
        return new Mesh
        {
            Positions = positions,
            Normals = [.. positions.Select(_ => -Vector3.UnitZ)],
            Colors = colours,
            Indices = [0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7, 8, 9, 10, 8, 10, 11],
        };
    }

    public static TheoryData<bool, float, float, float, float, float, bool> Poses()
    {
        var poses = new TheoryData<bool, float, float, float, float, float, bool>();
        foreach (var skinned in new[] { false, true })
        {
            poses.Add(skinned, 1f, 1f, 1f, 0f, 0f, true);
            poses.Add(skinned, -1f, 1f, 1f, 0f, 0f, true);
            poses.Add(skinned, 1f, -1f, 1f, 0f, 0f, true);
            poses.Add(skinned, 1f, 1f, -1f, 0f, 0f, false);
            poses.Add(skinned, -1f, 1f, -1f, 0f, 0f, false);
            poses.Add(skinned, 1f, 1f, 1f, 30f, 0f, true);
            poses.Add(skinned, 1f, 1f, 1f, 0f, 180f, false);
        }
        return poses;
    }

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_mesh_shows_the_side_that_it_turns_to_the_camera_in_any_pose(
        bool skinned,
        float scaleX,
        float scaleY,
        float scaleZ,
        float turnInView,
        float turnAboutUp,
        bool redInFront
    )
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera { Size = 2f, Background = ProofScene.Sky });
        var slab = root.Child("Slab");
        slab.LocalScale = new(scaleX, scaleY, scaleZ);
        slab.LocalRotation = Quaternion.Euler(0, turnAboutUp, turnInView);
        var material = new Material { Shading = Shading.Unlit };
        // A skinned one is posed by its bone, whatever the pose of its own node.
        if (skinned)
            root.Child("Skin").Add(new SkinnedMeshRenderer(TwoSidedSlab, material) { Bones = [slab] });
        else
            slab.Add(new MeshRenderer(TwoSidedSlab, material));

        var seen = Picture.Of(Window, _world, 54, 96).At(new Vector2(0.5f, 0.5f));
        Assert.True(Picture.Near(seen, redInFront ? Palette.EnemyRed : Palette.Teal, 30), $"saw {seen}");
    }

    [Fact]
    public void A_static_mesh_sends_only_the_triangles_that_can_face_the_camera()
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera { Size = 2f, Background = ProofScene.Sky });
        var slab = root.Child("Slab").Add(new MeshRenderer(TwoSidedSlab, new Material { Shading = Shading.Unlit }));
        Picture.Of(Window, _world, 54, 96);
        Assert.Equal(2, Window.LastFrame.Triangles);
        // Turned about the vertical, depth moves it across the screen, and all of it is sent.
        slab.Node.LocalRotation = Quaternion.Euler(0, 20, 0);
        Picture.Of(Window, _world, 54, 96);
        Assert.Equal(TwoSidedSlab.TriangleCount, Window.LastFrame.Triangles);
    }

    [Fact]
    public void Translucent_things_blend_far_to_near_unless_their_order_says_otherwise()
    {
        var root = _world.Scenes.Active.Root;
        var camera = root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = Color.Black });
        var near = root.Child("Near", new(0, 0, -1))
            .Add(new SpriteRenderer(Sprite.White) { Color = Color.Hex(0xFF0000, 0.8f), Size = new(4, 4) });
        root.Child("Far", new(0, 0, 1))
            .Add(new SpriteRenderer(Sprite.White) { Color = Color.Hex(0x0000FF, 0.8f), Size = new(4, 4) });

        var nearOnTop = Picture.Of(Window, _world, 27, 48).At(camera, Vector3.Zero);
        Assert.True(nearOnTop.R > 150 && nearOnTop.B < 80, $"{nearOnTop}");

        near.Order = -1;
        var farOnTop = Picture.Of(Window, _world, 27, 48).At(camera, Vector3.Zero);
        Assert.True(farOnTop.B > 150 && farOnTop.R < 80, $"{farOnTop}");
    }

    [Fact]
    public void Translucent_things_at_one_depth_keep_the_order_in_which_they_came()
    {
        var root = _world.Scenes.Active.Root;
        var camera = root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = Color.Black });
        // A staircase of cards, each a little right of the one before and each its own shade, all at one depth:
        // enough of them that an unstable sort would shuffle some.
        const int Cards = 200;
        const float Step = 0.02f;
        for (var i = 0; i < Cards; i++)
            root.Child($"Card {i}", new(-2f + i * Step, 0, 0))
                .Add(new SpriteRenderer(Sprite.White) { Color = new Color(i / 255f, 0, 1), Size = new(1, 1) });
        var picture = Picture.Of(Window, _world);
        for (var x = -1.4f; x < 1.4f; x += 0.13f)
        {
            // The newest card that covers the point is on top.
            var top = Math.Min((int)MathF.Floor((x + 2.5f) / Step), Cards - 1);
            Assert.InRange(picture.At(camera, new Vector3(x, 0, 0)).R, top - 3, top + 3);
        }
    }

    [Fact]
    public void Overlays_draw_by_order_those_of_one_order_as_they_joined_and_a_steady_frame_allocates_nothing()
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera());
        root.Child("Ball").Add(new MeshRenderer(ProofScene.BallMesh));
        var overlays = _world.Get<Stage>().Overlays;
        // Joined out of order: the red of order 2 covers all; of the two of order 1, the later (green) is on top.
        var top = new Wash(Color.Hex(0xFF0000), 2);
        overlays.Add(top);
        overlays.Add(new Wash(Color.Hex(0x0000FF), 1));
        overlays.Add(new Wash(Color.Hex(0x00FF00), 1));
        overlays.Add(new Wash(Color.Hex(0xFFFFFF), 0));
        Assert.Equal(new Color32(255, 0, 0, 255), Picture.Of(Window, _world, 27, 48).At(new(0.5f, 0.5f)));

        overlays.Remove(top);
        Assert.Equal(new Color32(0, 255, 0, 255), Picture.Of(Window, _world, 27, 48).At(new(0.5f, 0.5f)));

        for (var frame = 0; frame < 10; frame++)
            Window.Draw(_world);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 30; frame++)
            Window.Draw(_world);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void The_view_under_a_solid_overlay_is_left_undrawn_and_shows_through_a_see_through_one()
    {
        var scene = new ProofScene(_world);
        var plain = Picture.Of(Window, _world);
        var overlays = _world.Get<Stage>().Overlays;
        // Bands from side to side at the foot and the top, which the cameras do not draw under at all, and a square; over
        // the scene's own overlays.
        Wash[] solid =
        [
            new(Color.Hex(0x203040), 2, To: 0.6f),
            new(Color.Hex(0x402010), 2, From: 0.85f),
            new(Color.Hex(0x104020), 2, From: 0.7f, To: 0.8f, Width: 0.5f),
        ];
        foreach (var wash in solid)
            overlays.Add(wash);
        var covered = Picture.Of(Window, _world);
        // Every row is the band's colour up to its edge and the view's from there, to the pixel.
        for (var y = 0; y < covered.Height; y++)
        for (var x = 0; x < covered.Width; x++)
        {
            var at = new Vector2((x + 0.5f) / covered.Width, (y + 0.5f) / covered.Height);
            var expected =
                at.Y < 0.6f ? new Color32(0x20, 0x30, 0x40, 255)
                : at.Y > 0.85f ? new Color32(0x40, 0x20, 0x10, 255)
                : at.Y is > 0.7f and < 0.8f && at.X < 0.5f ? new Color32(0x10, 0x40, 0x20, 255)
                : plain.At(at);
            Assert.True(expected == covered.At(at), $"{covered.At(at)} at ({x}, {y}), {expected} expected");
        }

        foreach (var wash in solid)
            overlays.Remove(wash);
        overlays.Add(new Wash(Color.Black.WithAlpha(0.5f), 0));
        var dimmed = Picture.Of(Window, _world);
        var figure = scene.Camera.WorldToView(scene.Figure.Position);
        Assert.NotEqual(dimmed.At(new(0.02f, 0.98f)), dimmed.At(figure));
        Assert.True(Picture.Brightness(dimmed.At(figure)) < Picture.Brightness(plain.At(figure)));
    }

    /// <summary>Covers the view in one colour between two heights, from its left side across a share of its width.</summary>
    sealed class Wash(Color color, int order, float From = 0f, float To = 1f, float Width = 1f) : IOverlay
    {
        public int Order => order;

        public void Draw(DrawBatch batch)
        {
            batch.Use(new DrawState(Texture.White));
            var half = IOverlay.Size * new Vector2(Width, To - From) / 2f;
            var centre = IOverlay.Size * new Vector2(Width / 2f, (From + To) / 2f);
            batch.Quad(centre.WithZ(0), new(half.X, 0, 0), new(0, half.Y, 0), Rect.Unit, color);
        }
    }

    /// <summary>A solid square with a see-through rim, and the same picture where it repeats, which overlays never hide by.</summary>
    static (Texture Noted, Texture Unnoted) RimmedSquare()
    {
        const int Side = 64;
        const int Rim = 8;
        Color32[] Paint()
        {
            var pixels = new Color32[Side * Side];
            for (var y = Rim; y < Side - Rim; y++)
            for (var x = Rim; x < Side - Rim; x++)
                pixels[y * Side + x] = Color.Hex(0xE0A040);
            return pixels;
        }
        return (new Texture(Side, Side, Paint), new Texture(Side, Side, Paint) { Repeats = true });
    }

    [Theory]
    [InlineData(600f)]
    [InlineData(90f)]
    public void The_view_under_the_solid_middle_of_an_overlays_picture_is_left_undrawn_and_the_picture_is_the_same(
        float side
    )
    {
        var scene = new ProofScene(_world);
        var (noted, unnoted) = RimmedSquare();
        var overlays = _world.Get<Stage>().Overlays;
        // Over the figure, so that its outline and shading meet the rim.
        var centre = scene.Camera.WorldToView(scene.Figure.Position) * IOverlay.Size;
        Picture Drawn(Texture texture)
        {
            var card = new Card(texture, centre, side);
            overlays.Add(card);
            // The first frame sends the picture to the card, which notes its solid part.
            Picture.Of(Window, _world);
            var picture = Picture.Of(Window, _world);
            overlays.Remove(card);
            return picture;
        }

        var hidden = Drawn(noted);
        Assert.True(Window.CoverTriangles > 0, "nothing was hidden");
        var shown = Drawn(unnoted);
        Assert.Equal(0, Window.CoverTriangles);
        Assert.Equal(shown.Pixels, hidden.Pixels);
    }

    sealed class Card(Texture texture, Vector2 centre, float side) : IOverlay
    {
        public int Order => 0;

        public void Draw(DrawBatch batch)
        {
            batch.Use(new DrawState(texture));
            batch.Quad(centre.WithZ(0), new(side / 2f, 0, 0), new(0, side / 2f, 0), Rect.Unit, Color.White);
        }
    }

    [Fact]
    public void Meshes_upload_once_and_are_given_back_when_nothing_has_drawn_them_for_a_while()
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera());
        var mesh = new MeshBuilder().Ball(Vector3.Zero, 1f).Build();
        var first = root.Child("A").Add(new MeshRenderer(mesh));
        Picture.Of(Window, _world, 27, 48);
        var uploaded = Window.UploadedMeshes;
        var second = root.Child("B", new(1, 0, 0)).Add(new MeshRenderer(mesh));
        Picture.Of(Window, _world, 27, 48);
        Assert.Equal(uploaded, Window.UploadedMeshes);
        // A skinned renderer has its mesh bent for it alone.
        var bone = root.Child("Bone", new(-1, 0, 0));
        var skinned = root.Child("Skinned").Add(new SkinnedMeshRenderer(mesh) { Bones = [bone] });
        Picture.Of(Window, _world, 27, 48);
        Assert.Equal(uploaded + 1, Window.UploadedMeshes);

        first.Node.Active = false;
        second.Node.Active = false;
        skinned.Node.Active = false;
        for (var i = 0; i < 800 && Window.UploadedMeshes > 0; i++)
            Window.DrawView(_world, 27, 48);
        Assert.Equal(0, Window.UploadedMeshes);
    }

    [Fact]
    public void The_window_shows_the_view_centred_between_dark_bars()
    {
        var root = _world.Scenes.Active.Root;
        root.Child("Camera", new(0, 0, -10)).Add(new Camera { Background = ProofScene.Sky });
        Window.Draw(_world);
        var path = Path.Combine(Path.GetTempPath(), $"window-{Guid.NewGuid()}.png");
        Window.SaveScreenshot(path);
        var image = Raylib_cs.Raylib.LoadImage(path);
        File.Delete(path);
        try
        {
            Assert.Equal((WindowFixture.Width, WindowFixture.Height), (image.Width, image.Height));
            var view = ViewFrame.Fit(WindowFixture.Width, WindowFixture.Height);
            Assert.Equal(new ViewFrame(105, 0, 270, 480), view);
            var bar = Raylib_cs.Raylib.GetImageColor(image, 50, 240);
            var middle = Raylib_cs.Raylib.GetImageColor(image, 240, 240);
            Assert.True(bar.R + bar.G + bar.B < 90, $"bar {bar}");
            Assert.True(Picture.Near(new Color32(middle.R, middle.G, middle.B, 255), ProofScene.Sky));
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(image);
        }
    }
}
