using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>Draws one material of a mesh renderer: the uniforms of its material and pose, then its run of indices.</summary>
sealed class MeshDrawer : IDisposable
{
    /// <summary>Outline widths are given for a view of this height, so outlines keep their look at any window size.</summary>
    const float OutlineReferenceHeight = 1280f;

    // Light falls from the upper left, in front of the figures.
    static readonly Vector3 ToLight = Vector3.Normalize(new(-0.45f, 0.75f, -0.5f));

    readonly GL _gl;
    readonly GpuCache _cache;

    // By shading, texture and cutting; each is compiled when first drawn with, since most go unused on most screens.
    readonly ShaderProgram?[] _programs = new ShaderProgram?[MeshShader.Shadings * 2 * 2];

    public MeshDrawer(GL gl, GpuCache cache)
    {
        _gl = gl;
        _cache = cache;
    }

    public int Draws { get; private set; }
    public int Triangles { get; private set; }

    public void ResetCounts() => (Draws, Triangles) = (0, 0);

    public void Draw(
        MeshRenderer renderer,
        int materialIndex,
        Camera camera,
        in Matrix4x4 viewProjection,
        Vector2 viewport,
        CardPart part = CardPart.Whole,
        bool marksOutline = false
    )
    {
        var mesh = renderer.Mesh;
        var material = renderer.Materials[materialIndex];
        var (start, count) = Run(mesh, materialIndex);
        if (count <= 0)
            return;

        var shading = Shading(material.Shading);
        if (shading == MeshShader.Plain && Painted(mesh, material))
            shading = MeshShader.Painted;
        if (renderer is SkinnedMeshRenderer skin)
        {
            DrawPosed(skin, material, shading, camera, viewProjection, viewport, start, count, marksOutline);
            return;
        }
        // A sparse card draws another mesh.
        if (shading == MeshShader.Lit && !material.Sparse)
        {
            // Flat stretches and curved ones in the mesh's own order, so that whatever overlaps keeps its place.
            var gpu = _cache.Mesh(mesh);
            var facing = FacingCamera(renderer, viewProjection);
            var clip = viewProjection;
            foreach (var whole in gpu.Stretches(start, count))
            {
                if (!whole.Flat)
                    DrawStretch(gpu, whole, shading);
                else if (material.Texture is not null)
                    DrawStretch(gpu, whole, MeshShader.FlatLit);
                // Without a picture, flat triangles in one colour are the same all over.
                else
                    foreach (var piece in gpu.OneColour(whole.Start, whole.Count))
                        DrawStretch(gpu, piece, piece.Flat ? MeshShader.FlatPainted : MeshShader.FlatLit);
            }
            return;

            void DrawStretch(GpuMesh gpu, GpuMesh.Stretch whole, int stretchShading)
            {
                var stretch = facing is { } keep
                    ? gpu.Facing(whole.Start, whole.Count, keep)
                    : (whole.Start, whole.Count);
                if (stretch.Count == 0)
                    return;
                var program = Prepare(renderer, material, stretchShading, camera, clip, viewport);
                program.Set("uCard", NoCut);
                if (marksOutline)
                    MarkOutline();
                Draw(gpu, stretch.Start, stretch.Count, facing);
                Draws++;
                Triangles += stretch.Count / 3;
            }
        }
        var prepared = Prepare(renderer, material, shading, camera, in viewProjection, viewport);
        if (material is { Sparse: true, Texture: { } picture })
        {
            if (part == CardPart.Solid)
            {
                _gl.Disable(EnableCap.Blend);
                _gl.DepthMask(true);
            }
            // Drawn larger than it is, it is sampled from itself alone, as it would be anyway, without looking for
            // which of its copies to sample at every pixel; a little short of its size, in case rounding says smaller.
            var magnified = TexelsPerPixel(renderer, material, picture, viewProjection, viewport) <= MagnifiedBelow;
            _cache.SampleSmallerCopies(picture, !magnified);
            var cells = PaintedCells.Of(picture);
            if (part != CardPart.Edges)
                DrawSparse(prepared, renderer.Node.Matrix, viewProjection, viewport, material, picture, cells.Solid);
            if (part != CardPart.Solid)
                DrawSparse(prepared, renderer.Node.Matrix, viewProjection, viewport, material, picture, cells.Edges);
            return;
        }
        // Some drivers cut by the clip distances that the shader writes whether or not clipping is on.
        prepared.Set("uCard", NoCut);
        if (marksOutline)
            MarkOutline();
        var uploaded = _cache.Mesh(mesh);
        // The outline's fill is pushed out across the screen, which may turn a triangle round.
        var facingCamera = shading == MeshShader.Fill ? null : FacingCamera(renderer, viewProjection);
        if (facingCamera is { } kept)
            (start, count) = uploaded.Facing(start, count, kept);
        if (count == 0)
            return;
        Draw(uploaded, start, count, facingCamera);
        Draws++;
        Triangles += count / 3;
    }

    /// <summary>A skinned mesh, bent to its bones once a frame and drawn as a static one in the world's space.</summary>
    void DrawPosed(
        SkinnedMeshRenderer renderer,
        Material material,
        int shading,
        Camera camera,
        in Matrix4x4 viewProjection,
        Vector2 viewport,
        int start,
        int count,
        bool marksOutline
    )
    {
        var pose = _cache.Pose(renderer);
        pose.Bend(renderer, _cache.Frame);
        var program = Prepare(renderer, material, shading, camera, in viewProjection, viewport, pose);
        program.Set("uCard", NoCut);
        if (marksOutline)
            MarkOutline();
        pose.Draw(start, count);
        Draws++;
        Triangles += count / 3;
    }

    static void Draw(GpuMesh gpu, int start, int count, Winding? facing)
    {
        if (facing is { } keep)
            gpu.DrawFacing(start, count, keep);
        else
            gpu.Draw(start, count);
    }

    /// <summary>
    /// Whether plain colour shows just what the mesh brings: untinted and unflashed, and either opaque in the mesh's own
    /// colours or see-through in its picture's alone, which the card holds with its colours multiplied by alpha already.
    /// A sparse card draws squares without colours of their own.
    /// </summary>
    static bool Painted(Mesh mesh, Material material)
    {
        if (material.Color != Color.White || material.Flash.A != 0f)
            return false;
        if (material.Texture is null)
            return material is { Blend: Blend.Opaque, Sparse: false };
        return material.Blend != Blend.Opaque && (material.Sparse || mesh.Colors.Length == 0);
    }

    /// <summary>
    /// Which triangles of a static mesh can face the camera, which culls the others: when depth does not move the mesh
    /// across the screen, those that wind one way in its own plane, and none that it sees edge on. Null when any may.
    /// </summary>
    static Winding? FacingCamera(MeshRenderer renderer, in Matrix4x4 viewProjection)
    {
        var model = renderer.Node.Matrix;
        var clip = model * viewProjection;
        if (clip.M31 != 0f || clip.M32 != 0f || clip.M14 != 0f || clip.M24 != 0f || clip.M34 != 0f)
            return null;
        var across = clip.M11 * clip.M22 - clip.M12 * clip.M21;
        if (across == 0f)
            return null;
        // Clockwise on the screen faces the camera, unless the pose is mirrored; a mirror across the screen turns it.
        var mirrored = model.GetDeterminant() < 0f;
        return across > 0f == !mirrored ? Winding.Clockwise : Winding.Anticlockwise;
    }

    /// <summary>Takes up the program of a shading and sets the material, the pose and the pipeline for it.</summary>
    ShaderProgram Prepare(
        MeshRenderer renderer,
        Material material,
        int shading,
        Camera camera,
        in Matrix4x4 viewProjection,
        Vector2 viewport,
        GpuPose? pose = null
    )
    {
        var program = Program(shading, material.Texture is not null, cut: material.Sparse && pose is null);
        program.Use();
        var mirrored = pose is not null
            ? SetModel(program, Matrix4x4.Identity, viewProjection) || pose.Mirrored
            : SetModel(program, renderer.Node.Matrix, viewProjection);

        program.Set("uOpaque", material.Blend == Blend.Opaque ? 1 : 0);
        program.Set("uColor", material.Color);
        program.Set("uFlash", material.Flash);
        program.Set("uRim", material.Rim);
        program.Set("uGloss", material.Gloss);
        program.Set("uToLight", ToLight);
        program.Set("uToEye", -camera.Node.Forward);
        program.Set("uViewport", viewport);
        var outline =
            material.Shading == Engine.Shading.OutlineFill
                ? material.OutlineWidth * viewport.Y / OutlineReferenceHeight
                : 0f;
        program.Set("uOutlineWidth", outline);
        program.Set(
            "uUvTransform",
            new Vector4(material.TextureScale, material.TextureOffset.X, material.TextureOffset.Y)
        );
        if (material.Texture is { } texture)
        {
            // Before the texture is sent to the card, after which its pixels are let go.
            if (material.Sparse && pose is null)
                _ = PaintedCells.Of(texture);
            program.Set("uTexture", 0);
            _gl.ActiveTexture(TextureUnit.Texture0);
            _gl.BindTexture(TextureTarget.Texture2D, _cache.Texture(texture));
        }
        SetPipeline(material, mirrored);
        return program;
    }

    /// <summary>
    /// Which material of a mesh can mark the pixels that its outline's fill leaves alone as it is drawn, sparing a pass
    /// of its outline's mask: that of its last part, which the mask covers as well, when it is opaque and it and the
    /// mask and fill are all kept to what is in front. It is drawn among the opaque things, near first, so it marks what
    /// its mask would find in front once they are all drawn; what it marks that something nearer covers later is then
    /// covered as well, and a fill kept to what is in front would not show there either.
    /// </summary>
    /// <returns>The material's index, followed by those of the mask and the fill; -1 for none.</returns>
    public static int OwnOutlineMarker(MeshRenderer renderer)
    {
        var materials = renderer.Materials;
        var parts = Math.Max(renderer.Mesh.SubMeshes.Length, 1);
        if (materials.Count != parts + 2)
            return -1;
        var (body, mask, fill) = (materials[parts - 1], materials[parts], materials[parts + 1]);
        var marks =
            body is { Blend: Blend.Opaque, Shading: Engine.Shading.Cel or Engine.Shading.Unlit, Sparse: false }
            && body.DepthTest == DepthTest.LessOrEqual
            && mask is { Shading: Engine.Shading.OutlineMask, DepthTest: DepthTest.LessOrEqual }
            && fill is { Shading: Engine.Shading.OutlineFill, DepthTest: DepthTest.LessOrEqual };
        return marks ? parts - 1 : -1;
    }

    /// <summary>Sets the stencil as an outline's mask does, on the pixels where the body passes the depth test.</summary>
    void MarkOutline()
    {
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(StencilBits.Outline);
        _gl.StencilFunc(StencilFunction.Always, (int)StencilBits.Outline, StencilBits.Outline);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
    }

    /// <summary>
    /// Whether a material draws a sparse card whose solid squares cover the screen in their own colours, as opaque
    /// things do: when it blends over what is behind it at full strength, and its texture is not drawn so small that
    /// sampling would mix the clear pixels around them into those squares.
    /// </summary>
    public static bool ShowsSolidSquares(
        MeshRenderer renderer,
        Material material,
        in Matrix4x4 viewProjection,
        Vector2 viewport
    )
    {
        if (material is not { Sparse: true, Blend: Blend.Alpha, Texture: { } texture } || material.Color.A < 1f)
            return false;
        if (renderer is SkinnedMeshRenderer)
            return false;
        return TexelsPerPixel(renderer, material, texture, viewProjection, viewport)
            <= PaintedCells.SolidUpToTexelsPerPixel;
    }

    /// <summary>
    /// How many of a card's texture pixels fall on one pixel of the screen, the most either way: at 1 or below the
    /// texture is drawn at its size or larger, and its smaller copies are never sampled.
    /// </summary>
    static float TexelsPerPixel(
        MeshRenderer renderer,
        Material material,
        Texture texture,
        in Matrix4x4 viewProjection,
        Vector2 viewport
    )
    {
        // The card's square on the screen, in pixels, over the repeats of the texture that it shows across it.
        var clip = renderer.Node.Matrix * viewProjection;
        var across = (new Vector2(clip.M11, clip.M12) * viewport / 2f).Length();
        var up = (new Vector2(clip.M21, clip.M22) * viewport / 2f).Length();
        if (across <= 0f || up <= 0f)
            return float.PositiveInfinity;
        return MathF.Max(
            texture.Width * material.TextureScale.X / across,
            texture.Height * material.TextureScale.Y / up
        );
    }

    const float MagnifiedBelow = 0.9f;

    /// <summary>Puts every vertex in the middle of the card's square, where nothing is cut.</summary>
    static readonly Vector4 NoCut = new(0f, 0f, 0.5f, 0.5f);

    /// <summary>
    /// A card drawn as the painted parts of each repeat of its texture that it shows, each cut at those of the card's
    /// edges that it reaches across where the cut can show: a software renderer sorts the triangles of a cut draw into
    /// tiles more slowly, and a card that spills out of the view on its sides needs no cut there.
    /// </summary>
    void DrawSparse(
        ShaderProgram program,
        in Matrix4x4 card,
        in Matrix4x4 viewProjection,
        Vector2 viewport,
        Material material,
        Texture texture,
        Mesh cells
    )
    {
        if (cells.Indices.Length == 0)
            return;
        var gpu = _cache.Mesh(cells);
        var (scale, offset) = (material.TextureScale, material.TextureOffset);
        if (scale.X <= 0f || scale.Y <= 0f)
            return;
        program.Set("uUvTransform", new Vector4(1f, 1f, 0f, 0f));
        var seen = SeenOfCard(card * viewProjection, viewport);
        var cutting = 0;
        var (columns, rows) = texture.Repeats ? (MathF.Floor(offset.X), MathF.Floor(offset.Y)) : (0f, 0f);
        for (var row = rows; row < (texture.Repeats ? offset.Y + scale.Y : 1f); row++)
        for (var column = columns; column < (texture.Repeats ? offset.X + scale.X : 1f); column++)
        {
            // From one repeat, 0 to 1 across, to the card's square and on to the card's own space about its centre.
            var toCard = new Vector4(
                1f / scale.X,
                1f / scale.Y,
                (column - offset.X) / scale.X,
                (row - offset.Y) / scale.Y
            );
            cutting = Cut(cutting, EdgesCrossed(toCard, seen));
            var model =
                Matrix4x4.CreateScale(toCard.X, toCard.Y, 1f)
                * Matrix4x4.CreateTranslation(toCard.Z - 0.5f, toCard.W - 0.5f, 0f)
                * card;
            program.Set("uCard", toCard);
            program.Set("uModel", model);
            program.Set("uClip", model * viewProjection);
            gpu.Draw(0, cells.Indices.Length);
            Draws++;
            Triangles += cells.TriangleCount;
        }
        Cut(cutting, 0);
    }

    /// <summary>
    /// Turns the cuts at the card's edges on and off, one bit an edge in the order of the distances that the shader
    /// writes: left, right, bottom, top.
    /// </summary>
    /// <returns>The cuts now on.</returns>
    int Cut(int on, int wanted)
    {
        for (var i = 0; i < ClipPlanes; i++)
        {
            var bit = 1 << i;
            if ((on & bit) == (wanted & bit))
                continue;
            if ((wanted & bit) != 0)
                _gl.Enable(EnableCap.ClipDistance0 + i);
            else
                _gl.Disable(EnableCap.ClipDistance0 + i);
        }
        return wanted;
    }

    /// <summary>
    /// The edges of the card's square that a repeat reaches beyond, from 0 to 1 across in the card's square by
    /// <paramref name="toCard"/>, where the view shows what lies beyond them.
    /// </summary>
    static int EdgesCrossed(Vector4 toCard, (Vector2 Min, Vector2 Max)? seen)
    {
        var (min, max) = seen ?? (new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));
        var edges = 0;
        if (toCard.Z < 0f && min.X < 0f)
            edges |= 1;
        if (toCard.Z + toCard.X > 1f && max.X > 1f)
            edges |= 2;
        if (toCard.W < 0f && min.Y < 0f)
            edges |= 4;
        if (toCard.W + toCard.Y > 1f && max.Y > 1f)
            edges |= 8;
        return edges;
    }

    /// <summary>
    /// The smallest rectangle of the card's square, 0 to 1 across, that holds every point of the view where a pixel
    /// or any of its samples may lie; null when the card does not lie flat across the screen.
    /// </summary>
    static (Vector2 Min, Vector2 Max)? SeenOfCard(in Matrix4x4 clip, Vector2 viewport)
    {
        if (clip.M14 != 0f || clip.M24 != 0f || clip.M44 == 0f || viewport.X <= 0f || viewport.Y <= 0f)
            return null;
        var across = clip.M11 * clip.M22 - clip.M12 * clip.M21;
        if (across == 0f)
            return null;
        // Samples lie within a pixel, and the outermost pixels' outer samples no nearer the view's edge than this.
        var inset = new Vector2(2f * SampleInset) / viewport;
        var (min, max) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        foreach (var (x, y) in Corners)
        {
            // The point of the card's plane that the screen shows at this corner, through the card's own space about
            // its centre.
            var a = x * (1f - inset.X) * clip.M44 - clip.M41;
            var b = y * (1f - inset.Y) * clip.M44 - clip.M42;
            var point = new Vector2(
                (a * clip.M22 - b * clip.M21) / across + 0.5f,
                (b * clip.M11 - a * clip.M12) / across + 0.5f
            );
            (min, max) = (Vector2.Min(min, point), Vector2.Max(max, point));
        }
        return (min, max);
    }

    static readonly (float X, float Y)[] Corners = [(-1f, -1f), (1f, -1f), (1f, 1f), (-1f, 1f)];

    /// <summary>A sixteenth of a pixel: nearer the edge of its pixel than any sample that is drawn.</summary>
    const float SampleInset = 1f / 16f;

    const int ClipPlanes = 4;

    public void Dispose()
    {
        foreach (var program in _programs)
            program?.Dispose();
    }

    /// <param name="cut">Whether it cuts a sparse card's squares at the card's edges; only those pay for the cut.</param>
    ShaderProgram Program(int shading, bool textured, bool cut)
    {
        ref var program = ref _programs[(cut ? 2 * MeshShader.Shadings : 0) + 2 * shading + (textured ? 1 : 0)];
        return program ??= new ShaderProgram(
            _gl,
            MeshShader.Vertex(shading, cut),
            MeshShader.Fragment(shading, textured),
            MeshShader.Attributes
        );
    }

    /// <summary>Materials beyond the sub-meshes draw the last one again; that is how outline materials cover the whole mesh.</summary>
    static (int Start, int Count) Run(Mesh mesh, int materialIndex)
    {
        if (mesh.SubMeshes.Length == 0)
            return (0, mesh.Indices.Length);
        var sub = mesh.SubMeshes[Math.Min(materialIndex, mesh.SubMeshes.Length - 1)];
        return (sub.Start, Math.Min(sub.Count, mesh.Indices.Length - sub.Start));
    }

    static int Shading(Shading shading) =>
        shading switch
        {
            Engine.Shading.Unlit => MeshShader.Plain,
            Engine.Shading.OutlineMask => MeshShader.Mask,
            Engine.Shading.OutlineFill => MeshShader.Fill,
            _ => MeshShader.Lit,
        };

    static bool SetModel(ShaderProgram program, in Matrix4x4 model, in Matrix4x4 viewProjection)
    {
        program.Set("uModel", model);
        program.Set("uClip", model * viewProjection);
        return model.GetDeterminant() < 0f;
    }

    void SetPipeline(Material material, bool mirrored)
    {
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(GlStates.Depth(material.DepthTest));
        switch (material.Shading)
        {
            case Engine.Shading.OutlineMask:
                // Marks the figure's own pixels in the top stencil bit, which its fill then leaves alone.
                _gl.ColorMask(false, false, false, false);
                _gl.DepthMask(false);
                Cull(mirrored);
                _gl.Enable(EnableCap.StencilTest);
                _gl.StencilMask(StencilBits.Outline);
                _gl.StencilFunc(StencilFunction.Always, (int)StencilBits.Outline, StencilBits.Outline);
                _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, StencilOp.Replace);
                _gl.Disable(EnableCap.Blend);
                return;
            case Engine.Shading.OutlineFill:
                _gl.ColorMask(true, true, true, true);
                // Solid ink in front of what it covers keeps its place, so see-through layers drawn later behind the
                // figure do not paint over it; ink that shows through walls or hangs in front of all leaves depth alone.
                _gl.DepthMask(material.Blend == Blend.Opaque && material.DepthTest == DepthTest.LessOrEqual);
                // A closed mesh covers the same pixels with its front faces as with its back, at half the cost.
                Cull(mirrored);
                _gl.Enable(EnableCap.StencilTest);
                _gl.StencilMask(0);
                _gl.StencilFunc(StencilFunction.Notequal, (int)StencilBits.Outline, StencilBits.Outline);
                GlStates.Blend(_gl, material.Blend);
                return;
            default:
                _gl.ColorMask(true, true, true, true);
                _gl.DepthMask(material.Blend == Blend.Opaque);
                _gl.Disable(EnableCap.StencilTest);
                Cull(mirrored);
                GlStates.Blend(_gl, material.Blend);
                return;
        }
    }

    void Cull(bool mirrored)
    {
        _gl.Enable(EnableCap.CullFace);
        _gl.CullFace(TriangleFace.Back);
        // Triangles that face the camera run clockwise on screen; a mirrored pose turns them round.
        _gl.FrontFace(mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
    }
}
