using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// Draws a stage: each camera (those that fill render textures first) sees opaque meshes near to far, with the solid
/// squares of sparse cards among them, then outline masks and fills, then translucent things far to near; then the
/// view is rippled and the overlays go on top. What overlays of solid colour will cover is marked in depth before a
/// camera draws into the view, so nothing under them is shaded; where they cover the whole width of the view at its
/// foot or its top, the cameras do not draw at all.
/// </summary>
sealed class StageRenderer : IDisposable
{
    static readonly Matrix4x4 OverlayProjection = Matrix4x4.CreateOrthographicOffCenter(
        0,
        IOverlay.Size.X,
        0,
        IOverlay.Size.Y,
        -1,
        1
    );

    readonly GL _gl;
    readonly GpuCache _cache;
    readonly MeshDrawer _meshes;
    readonly BatchDrawer _batches;
    readonly RipplePass _ripples;
    readonly SteadyOverlays? _steady;
    readonly DrawBatch _batch = new();
    readonly DrawBatch _overlayBatch = new();
    readonly DrawBatch _cover = new();
    readonly List<Camera> _cameras = [];
    readonly List<DrawItem> _opaque = [];
    readonly List<DrawItem> _masks = [];
    readonly List<DrawItem> _fills = [];
    readonly List<DrawItem> _translucent = [];
    readonly List<IOverlay> _overlays = [];
    long _frame;

    /// <summary>How far up from the view's foot, and down from its top, overlays in solid colour cover it from side to
    /// side, in overlay units.</summary>
    (float Foot, float Top) _bands;

    /// <param name="shadesOnProcessor">
    /// Whether the driver draws on the processor, whose threads shade only what has been handed to them.
    /// </param>
    public StageRenderer(GL gl, bool shadesOnProcessor = false)
    {
        _gl = gl;
        HandOver = shadesOnProcessor ? new EarlyHandOver() : null;
        _cache = new GpuCache(gl);
        _meshes = new MeshDrawer(gl, _cache);
        _batches = new BatchDrawer(gl, _cache);
        _ripples = new RipplePass(gl);
        // A card draws overlays for next to nothing, and smooths their edges where the view is multisampled.
        _steady = shadesOnProcessor ? new SteadyOverlays(gl, _batches) : null;
    }

    /// <summary>When a renderer on the processor is handed the opaque pass; null for a graphics card.</summary>
    public EarlyHandOver? HandOver { get; }

    /// <summary>What the last frame cost: draw calls of meshes and batches, and mesh triangles.</summary>
    public (int Draws, int Triangles) LastFrame { get; private set; }

    public int UploadedMeshes => _cache.MeshCount;

    /// <summary>Triangles of the last frame's overlays, or parts of them, under which the view was left undrawn.</summary>
    public int CoverTriangles { get; private set; }

    /// <summary>Parts of the last frame's overlays shown from pictures kept of them, and those drawn into theirs.</summary>
    public (int Shown, int Redrawn) KeptOverlays => _steady is null ? default : (_steady.Kept, _steady.Redrawn);

    public void Render(Stage stage, Surface surface)
    {
        _frame++;
        _meshes.ResetCounts();
        var batchDraws = 0;
        GatherOverlays(stage, surface.View.Height / IOverlay.Size.Y);
        var keeps = _steady is not null && !surface.Multisampled;
        if (keeps)
            _steady!.Prepare(_overlayBatch, surface);
        // A ripple bends the view after it is drawn, and may show what the overlays would hide where it stands.
        if (stage.Ripples.Count > 0)
        {
            _cover.Clear();
            _bands = default;
        }

        // Render textures first, so that whatever shows them this frame shows this frame's picture; otherwise in the
        // order in which the cameras came, since the first on a target clears it.
        _cameras.Clear();
        foreach (var camera in stage.Cameras)
            if (camera.Target is not null)
                _cameras.Add(camera);
        foreach (var camera in stage.Cameras)
            if (camera.Target is null)
                _cameras.Add(camera);

        var viewCleared = false;
        foreach (var camera in _cameras)
        {
            if (camera.Target is { } texture)
            {
                var target = _cache.Target(texture);
                _gl.BindFramebuffer(FramebufferTarget.Framebuffer, target.Framebuffer);
                Frame(new ViewFrame(0, 0, target.Width, target.Height));
                Clear(camera.Background, colour: target.LastCleared != _frame);
                target.LastCleared = _frame;
                batchDraws += DrawCamera(stage, camera, new(target.Width, target.Height));
            }
            else
            {
                BindSurface(surface);
                Clear(camera.Background, colour: !viewCleared);
                viewCleared = true;
                _batches.Cover(_cover, OverlayProjection);
                ScissorUncovered(surface.View);
                batchDraws += DrawCamera(stage, camera, surface.View.Size);
            }
        }
        BindSurface(surface);
        if (!viewCleared)
            Clear(Color.Black, colour: true);

        CoverTriangles = _cover.Indices.Length / 3;
        _ripples.Apply(stage.Ripples, surface);
        batchDraws += DrawOverlays(keeps);

        _gl.Disable(EnableCap.ScissorTest);
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.StencilMask(0xff);
        _cache.EndFrame();
        LastFrame = (_meshes.Draws + batchDraws, _meshes.Triangles);
    }

    public void Dispose()
    {
        _steady?.Dispose();
        _meshes.Dispose();
        _batches.Dispose();
        _ripples.Dispose();
        _cache.Dispose();
    }

    int DrawCamera(Stage stage, Camera camera, Vector2 viewport)
    {
        var view = camera.View;
        var viewProjection = view * Projection(camera);
        Gather(stage, camera, view, viewProjection, viewport);

        foreach (var item in _opaque)
            _meshes.Draw(
                (MeshRenderer)item.Renderer,
                item.Material,
                camera,
                viewProjection,
                viewport,
                item.Part,
                item.MarksOutline
            );
        // A renderer that draws on the processor sorts a frame's triangles into tiles on this thread and only shades
        // them once they are handed over, at the latest when the picture is shown. Handed over now, the opaque pass,
        // which covers most pixels, is shaded on its threads while the outlines, the translucent things and the
        // overlays are still being sorted here, rather than after them; when that is quicker.
        if (HandOver is { Early: true } && _opaque.Count > 0)
            _gl.Flush();
        foreach (var item in _masks)
            _meshes.Draw((MeshRenderer)item.Renderer, item.Material, camera, viewProjection, viewport, item.Part);
        foreach (var item in _fills)
            _meshes.Draw((MeshRenderer)item.Renderer, item.Material, camera, viewProjection, viewport, item.Part);

        var batchDraws = 0;
        _batch.Clear();
        foreach (var item in _translucent)
        {
            if (item.Renderer is BatchRenderer batchRenderer)
            {
                Log.Guard(
                    (batchRenderer, _batch, camera),
                    static call => call.batchRenderer.Draw(call._batch, call.camera)
                );
                continue;
            }
            batchDraws += FlushBatch(viewProjection);
            _meshes.Draw((MeshRenderer)item.Renderer, item.Material, camera, viewProjection, viewport, item.Part);
        }
        return batchDraws + FlushBatch(viewProjection);
    }

    void Gather(Stage stage, Camera camera, in Matrix4x4 view, in Matrix4x4 viewProjection, Vector2 viewport)
    {
        _opaque.Clear();
        _masks.Clear();
        _fills.Clear();
        _translucent.Clear();
        var sequence = 0;
        foreach (var renderer in stage.Renderers)
        {
            if (!camera.Layers.Overlaps(renderer.Node.LayerBit))
                continue;
            var bounds = renderer.Bounds;
            if (!camera.Sees(bounds))
                continue;
            var depth = Vector3.Transform(bounds.Center, view).Z;
            if (renderer is not MeshRenderer meshRenderer)
            {
                _translucent.Add(new(renderer, 0, depth, sequence++));
                continue;
            }
            var marker = MeshDrawer.OwnOutlineMarker(meshRenderer);
            for (var i = 0; i < meshRenderer.Materials.Count; i++)
            {
                var material = meshRenderer.Materials[i];
                if (marker >= 0 && (i == marker || i == marker + 1))
                {
                    // Its last part marks the pixels that its outline's fill leaves alone as it is drawn.
                    if (i == marker)
                        _opaque.Add(new(renderer, i, depth, sequence++, MarksOutline: true));
                    continue;
                }
                if (MeshDrawer.ShowsSolidSquares(meshRenderer, material, viewProjection, viewport))
                {
                    // Its solid squares hide what is behind them as opaque things do; the rest blends in its turn.
                    _opaque.Add(new(renderer, i, depth, sequence++, CardPart.Solid));
                    _translucent.Add(new(renderer, i, depth, sequence++, CardPart.Edges));
                    continue;
                }
                var list = material.Shading switch
                {
                    Shading.OutlineMask => _masks,
                    Shading.OutlineFill => _fills,
                    _ when material.Blend == Blend.Opaque => _opaque,
                    _ => _translucent,
                };
                list.Add(new(renderer, i, depth, sequence++));
            }
        }
        _opaque.Sort(DrawItem.NearFirst);
        _translucent.Sort(DrawItem.Translucent);
    }

    int FlushBatch(in Matrix4x4 viewProjection)
    {
        var draws = _batch.Runs.Length;
        _batches.Draw(_batch, viewProjection, depthTested: true);
        _batch.Clear();
        return draws;
    }

    /// <summary>
    /// Lays out the overlays' triangles before the view is drawn, and picks out those in solid colour or from a solid
    /// part of their picture: the view under them will never show, so it need not be drawn.
    /// </summary>
    /// <param name="pixelsPerUnit">Pixels of the view to a unit of the overlays.</param>
    void GatherOverlays(Stage stage, float pixelsPerUnit)
    {
        _overlays.Clear();
        foreach (var overlay in stage.Overlays)
        {
            // Inserted after every one of the same order, so that those keep the order in which they joined.
            var place = _overlays.Count;
            while (place > 0 && _overlays[place - 1].Order > overlay.Order)
                place--;
            _overlays.Insert(place, overlay);
        }
        _overlayBatch.Clear();
        foreach (var overlay in _overlays)
            Log.Guard((overlay, _overlayBatch), static call => call.overlay.Draw(call._overlayBatch));

        _cover.Clear();
        _bands = default;
        var vertices = _overlayBatch.Vertices;
        var indices = _overlayBatch.Indices;
        foreach (var run in _overlayBatch.Runs)
        {
            // Drawn over what lies under it; a mask's shape or an added glow hides nothing.
            if (run.State is not { Mask: MaskUse.None, Blend: not Blend.Additive })
                continue;
            var plain = run.State.Texture == Engine.Texture.White;
            var picture = plain ? null : OpaqueTexels.Of(run.State.Texture);
            if (!plain && picture is null)
                continue;
            for (var i = run.Start; i < run.Start + run.Count; i += 3)
            {
                var (a, b, c) = (vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]]);
                if (picture is null)
                {
                    if (a.Color.A == 255 && b.Color.A == 255 && c.Color.A == 255)
                        _cover.Triangle(_cover.Add(a), _cover.Add(b), _cover.Add(c));
                    if (
                        i + 5 < run.Start + run.Count
                        && indices[i + 3] == indices[i]
                        && indices[i + 4] == indices[i + 2]
                    )
                        NoteBand(a, b, c, vertices[indices[i + 5]]);
                    continue;
                }
                // A picture's quad, drawn as two triangles that share its first and third corners.
                if (
                    i + 5 < run.Start + run.Count
                    && indices[i + 3] == indices[i]
                    && indices[i + 4] == indices[i + 2]
                    && CoverOf(picture, a, b, c, vertices[indices[i + 5]], pixelsPerUnit) is { } corners
                )
                {
                    var first = _cover.Add(a with { Position = corners.A });
                    _cover.Quad(
                        first,
                        _cover.Add(a with { Position = corners.B }),
                        _cover.Add(a with { Position = corners.C }),
                        _cover.Add(a with { Position = corners.D })
                    );
                    i += 3;
                }
            }
        }
    }

    /// <summary>Notes a quad in solid colour that runs from side to side of the overlays along their foot or top.</summary>
    void NoteBand(BatchVertex a, BatchVertex b, BatchVertex c, BatchVertex d)
    {
        if (a.Color.A != 255 || b.Color.A != 255 || c.Color.A != 255 || d.Color.A != 255)
            return;
        var (low, high) = (
            Vector2.Min(Vector2.Min(a.Position.XY, b.Position.XY), Vector2.Min(c.Position.XY, d.Position.XY)),
            Vector2.Max(Vector2.Max(a.Position.XY, b.Position.XY), Vector2.Max(c.Position.XY, d.Position.XY))
        );
        // A rectangle along the axes: each corner on two of its sides.
        foreach (var corner in (ReadOnlySpan<BatchVertex>)[a, b, c, d])
            if (
                (corner.Position.X != low.X && corner.Position.X != high.X)
                || (corner.Position.Y != low.Y && corner.Position.Y != high.Y)
            )
                return;
        if (low.X > 0f || high.X < IOverlay.Size.X)
            return;
        if (low.Y <= 0f)
            _bands.Foot = MathF.Max(_bands.Foot, high.Y);
        if (high.Y >= IOverlay.Size.Y)
            _bands.Top = MathF.Max(_bands.Top, IOverlay.Size.Y - low.Y);
    }

    /// <summary>
    /// Keeps a camera that draws into the view off the rows that overlays in solid colour will cover from side to side:
    /// a software renderer then neither bins nor shades them. A row is left off only if it lies a pixel within a band.
    /// </summary>
    void ScissorUncovered(ViewFrame view)
    {
        var pixelsPerUnit = view.Height / IOverlay.Size.Y;
        var foot = Math.Max(0, (int)MathF.Floor(_bands.Foot * pixelsPerUnit) - 1);
        var top = Math.Max(0, (int)MathF.Floor(_bands.Top * pixelsPerUnit) - 1);
        if (foot == 0 && top == 0)
            return;
        // Bands that meet leave no row at all.
        _gl.Scissor(view.X, view.Y + foot, (uint)view.Width, (uint)Math.Max(0, view.Height - foot - top));
    }

    /// <summary>Pixels kept between a quad's cover and its edges, which its neighbours' pixels may lie on.</summary>
    const float CoverInset = 1.5f;

    /// <summary>
    /// The part of a picture's quad, in solid colours with its corners A, B, C and D in turn, that shows only the solid
    /// middle of its picture, as far within it as filtering reaches and from the smaller copies too when drawn small,
    /// and a little within the quad's edges; null if none, or if the quad is not a rectangle of the picture.
    /// </summary>
    static (Vector3 A, Vector3 B, Vector3 C, Vector3 D)? CoverOf(
        OpaqueTexels picture,
        BatchVertex a,
        BatchVertex b,
        BatchVertex c,
        BatchVertex d,
        float pixelsPerUnit
    )
    {
        if (a.Color.A != 255 || b.Color.A != 255 || c.Color.A != 255 || d.Color.A != 255)
            return null;
        var (across, up) = (b.Position - a.Position, d.Position - a.Position);
        var texels = new Vector2(picture.Width, picture.Height);
        var (uvAcross, uvUp) = ((b.Uv - a.Uv) * texels, (d.Uv - a.Uv) * texels);
        // A parallelogram on the screen and in the picture, its sides along the picture's; rounding may put its fourth
        // corner off by a hair, far less than the cover keeps within its edges.
        if (
            Vector3.Distance(c.Position, b.Position + up) > 0.01f
            || Vector2.Distance(c.Uv, b.Uv + (d.Uv - a.Uv)) > 1e-4f
        )
            return null;
        var flipped = uvAcross.X == 0f;
        if (
            flipped
                ? uvAcross.Y == 0f || uvUp.Y != 0f || uvUp.X == 0f
                : uvAcross.Y != 0f || uvUp.X != 0f || uvUp.Y == 0f
        )
            return null;
        var (pixelsAcross, pixelsUp) = (across.XY.Length() * pixelsPerUnit, up.XY.Length() * pixelsPerUnit);
        if (pixelsAcross <= 2f * CoverInset || pixelsUp <= 2f * CoverInset)
            return null;
        var (texelsAcross, texelsUp) = (uvAcross.Length(), uvUp.Length());
        // A copy with texels of 2^n pixels each is sampled once a screen pixel spans 2^n of them: reaching one of its
        // texels beyond a point reaches at most twice as many of the picture's.
        var reach = 2f * MathF.Max(1f, MathF.Max(texelsAcross / pixelsAcross, texelsUp / pixelsUp)) + 2f;
        var (coreMin, coreMax) = picture.Core;
        // Along each side of the quad, from 0 at its first corner to 1 at its far one, what lies in the core.
        var (s0, s1) = Within(
            flipped ? a.Uv.Y * texels.Y : a.Uv.X * texels.X,
            flipped ? uvAcross.Y : uvAcross.X,
            flipped ? coreMin.Y : coreMin.X,
            flipped ? coreMax.Y : coreMax.X,
            reach
        );
        var (t0, t1) = Within(
            flipped ? a.Uv.X * texels.X : a.Uv.Y * texels.Y,
            flipped ? uvUp.X : uvUp.Y,
            flipped ? coreMin.X : coreMin.Y,
            flipped ? coreMax.X : coreMax.Y,
            reach
        );
        (s0, s1) = (MathF.Max(s0, CoverInset / pixelsAcross), MathF.Min(s1, 1f - CoverInset / pixelsAcross));
        (t0, t1) = (MathF.Max(t0, CoverInset / pixelsUp), MathF.Min(t1, 1f - CoverInset / pixelsUp));
        if (s0 >= s1 || t0 >= t1)
            return null;
        Vector3 At(float s, float t) => a.Position + s * across + t * up;
        return (At(s0, t0), At(s1, t0), At(s1, t1), At(s0, t1));
    }

    /// <summary>The share of a side, running from <paramref name="from"/> by <paramref name="by"/> texels, that lies at least
    /// <paramref name="reach"/> within the span from <paramref name="low"/> to <paramref name="high"/>.</summary>
    static (float From, float To) Within(float from, float by, float low, float high, float reach)
    {
        var (start, end) = ((low + reach - from) / by, (high - reach - from) / by);
        return by > 0f ? (start, end) : (end, start);
    }

    /// <param name="kept">Whether the overlays were prepared to be shown partly from kept pictures.</param>
    int DrawOverlays(bool kept)
    {
        // Masks of one frame's overlays must not see those of another camera's world batches. Without masks the
        // overlays leave the stencil alone, and a clear would cost a pass over every pixel for nothing.
        if (UsesMasks(_overlayBatch))
        {
            _gl.StencilMask(0xff);
            _gl.Clear(ClearBufferMask.StencilBufferBit);
        }
        if (kept)
            return _steady!.Draw();
        _batches.Draw(_overlayBatch, OverlayProjection, depthTested: false);
        return _overlayBatch.Runs.Length;
    }

    static bool UsesMasks(DrawBatch batch)
    {
        foreach (var run in batch.Runs)
            if (run.State.Mask != MaskUse.None)
                return true;
        return false;
    }

    /// <summary>
    /// By order, keeping overlays of one order in the order in which they joined. An insertion sort: there are few, they
    /// are nearly always in order already, and it allocates nothing, unlike the framework's stable sort.
    /// </summary>
    static void SortStably(List<IOverlay> overlays)
    {
        for (var i = 1; i < overlays.Count; i++)
        {
            var overlay = overlays[i];
            var j = i - 1;
            for (; j >= 0 && overlays[j].Order > overlay.Order; j--)
                overlays[j + 1] = overlays[j];
            overlays[j + 1] = overlay;
        }
    }

    void BindSurface(Surface surface)
    {
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        Frame(surface.View);
    }

    void Frame(ViewFrame frame)
    {
        _gl.Viewport(frame.X, frame.Y, (uint)frame.Width, (uint)frame.Height);
        _gl.Enable(EnableCap.ScissorTest);
        _gl.Scissor(frame.X, frame.Y, (uint)frame.Width, (uint)frame.Height);
    }

    /// <summary>A later camera on the same target keeps the picture and starts afresh only in depth.</summary>
    void Clear(Color background, bool colour)
    {
        _gl.ColorMask(true, true, true, true);
        _gl.DepthMask(true);
        _gl.StencilMask(0xff);
        _gl.ClearColor(
            background.R * background.A,
            background.G * background.A,
            background.B * background.A,
            background.A
        );
        var what = ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit;
        _gl.Clear(colour ? what | ClearBufferMask.ColorBufferBit : what);
    }

    /// <summary>Orthographic, from the camera's space (z ahead) to clip space, near plane at -1.</summary>
    static Matrix4x4 Projection(Camera camera)
    {
        var half = camera.HalfSize;
        var depth = camera.Far - camera.Near;
        return new(
            1f / half.X,
            0,
            0,
            0,
            0,
            1f / half.Y,
            0,
            0,
            0,
            0,
            2f / depth,
            0,
            0,
            0,
            -(camera.Far + camera.Near) / depth,
            1
        );
    }
}
