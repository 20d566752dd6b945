using System.Runtime.InteropServices;
using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>
/// Draws the overlays, keeping the parts of them that come out the same frame after frame as pictures of their own, at
/// the view's pixels, each shown in one call: a software renderer pays for every pixel of every layer of a panel, its
/// pictures read small most of all, where a kept part costs it one plain read a pixel. A part is a string of draws, one
/// after another, each overlapping those before it, such as a button under its icon and its count. Colours leave the
/// shaders multiplied by their alpha, so the layers blended into a clear picture, and that over the view, come out as
/// they do blended over the view one by one; fading a part changes its colours, which draws it anew. A picture is drawn
/// before the view, in one target that all share, and copied into a plain texture of its own: a software renderer that
/// samples a texture it has drawn into holds up the frame until that drawing is done.
/// </summary>
sealed class SteadyOverlays(GL gl, BatchDrawer batches) : IDisposable
{
    /// <summary>How many frames in a row a part must come out the same before it is kept: what changes all the time
    /// costs no more than before.</summary>
    const int SteadyFrames = 2;

    /// <summary>Frames after which a part that has not been seen gives back its picture.</summary>
    const int UnseenFrames = 120;

    /// <summary>The most parts remembered at once, kept or on their way to being kept.</summary>
    const int MostParts = 24;

    /// <summary>Pixels of a part's layers, all counted, below which keeping it saves too little to pay for its picture.</summary>
    const float LeastPixels = 1500f;

    /// <summary>
    /// How many times the pixels its layers cover, all counted, the rectangle of a part's picture may hold: its empty
    /// pixels are read too, and what is spread out with little over it is no cheaper kept.
    /// </summary>
    const float MostSpread = 2f;

    static readonly Matrix4x4 OverlayProjection = Matrix4x4.CreateOrthographicOffCenter(
        0,
        IOverlay.Size.X,
        0,
        IOverlay.Size.Y,
        -1,
        1
    );

    readonly List<Part> _parts = [];
    readonly DrawBatch _shown = new();
    GpuTarget? _scratch;
    int _redrawDraws;
    long _frame;

    /// <summary>Parts drawn into their pictures in the last frame.</summary>
    public int Redrawn { get; private set; }

    /// <summary>Parts shown from their pictures in the last frame.</summary>
    public int Kept { get; private set; }

    /// <summary>
    /// Sorts a frame's overlays into what is shown from kept pictures and what is drawn as it came, and draws the pictures
    /// of parts that are new to being kept; before the view is drawn, so that no other drawing is waited for.
    /// </summary>
    public void Prepare(DrawBatch overlays, Surface surface)
    {
        _frame++;
        (Redrawn, Kept, _redrawDraws) = (0, 0, 0);
        _shown.Clear();
        var runs = overlays.Runs;
        for (var first = 0; first < runs.Length; )
        {
            if (!Keepable(runs[first].State))
            {
                CopyRuns(overlays, first, first + 1);
                first++;
                continue;
            }
            // With the runs after it that overlap what it has gathered so far.
            var box = Bounds(overlays, runs[first]);
            var end = first + 1;
            for (; end < runs.Length && Keepable(runs[end].State); end++)
            {
                var next = Bounds(overlays, runs[end]);
                if (!Overlap(box, next))
                    break;
                box = (Vector2.Min(box.Min, next.Min), Vector2.Max(box.Max, next.Max));
            }
            if (KeptPart(overlays, first, end, box, surface.View) is { } part)
            {
                if (!part.Drawn)
                {
                    _redrawDraws += DrawPicture(part);
                    Redrawn++;
                }
                Kept++;
                ShowPicture(part);
            }
            else
                CopyRuns(overlays, first, end);
            first = end;
        }
        ForgetUnseen();
    }

    /// <summary>Draws the overlays prepared for this frame over the view, which is bound.</summary>
    /// <returns>The draw calls made, those into pictures included.</returns>
    public int Draw()
    {
        batches.Draw(_shown, OverlayProjection, depthTested: false);
        return _redrawDraws + _shown.Runs.Length;
    }

    public void Dispose()
    {
        foreach (var part in _parts)
            part.Dispose(gl, batches);
        _parts.Clear();
        _scratch?.Dispose();
    }

    /// <summary>
    /// Blended over what is behind, without masks, from a picture that does not change under it as what a camera draws
    /// into does.
    /// </summary>
    static bool Keepable(DrawState state) =>
        state is { Mask: MaskUse.None, Blend: Blend.Alpha } && state.Texture is not RenderTexture;

    /// <summary>The part that runs from one run to before another, if it has been the same long enough to be kept.</summary>
    Part? KeptPart(DrawBatch overlays, int first, int end, (Vector2 Min, Vector2 Max) box, ViewFrame view)
    {
        var perUnit = view.Size / IOverlay.Size;
        var (low, high) = (box.Min * perUnit, box.Max * perUnit);
        // The pixels whose middles the triangles may reach; started on an even pixel of the framebuffer, so that the
        // renderer works out how fast texture coordinates change over the same squares of four pixels as it does in the
        // view, for the same smoothing of distance-field edges and the same choice of smaller copies.
        var (x0, y0) = (
            Even(Math.Max(0, (int)MathF.Ceiling(low.X - 0.5f)), view.X),
            Even(Math.Max(0, (int)MathF.Ceiling(low.Y - 0.5f)), view.Y)
        );
        var (x1, y1) = (
            Math.Min(view.Width, (int)MathF.Floor(high.X - 0.5f) + 1),
            Math.Min(view.Height, (int)MathF.Floor(high.Y - 0.5f) + 1)
        );
        if (x1 <= x0 || y1 <= y0)
            return null;
        var covered = Covered(overlays, first, end, perUnit, out var textured);
        if (!textured || covered < LeastPixels || (x1 - x0) * (float)(y1 - y0) > MostSpread * covered)
            return null;

        var runs = overlays.Runs[first..end];
        var (fromVertex, toVertex) = VertexSpan(overlays, runs);
        Part? same = null;
        foreach (var part in _parts)
            if (part.IsFor(view) && part.Matches(overlays, runs, fromVertex, toVertex))
            {
                same = part;
                break;
            }
        if (same is null)
        {
            same = FreePart();
            if (same is null)
                return null;
            same.Take(overlays, runs, fromVertex, toVertex, view, (x0, y0, x1 - x0, y1 - y0));
        }
        else if (same.LastSeen == _frame - 1)
            same.Steady++;
        else
            same.Steady = 1;
        same.LastSeen = _frame;
        return same.Steady >= SteadyFrames ? same : null;
    }

    /// <summary>A pixel of the view at or just before one, that lies on an even pixel of the framebuffer.</summary>
    static int Even(int pixel, int viewStart) => pixel - ((pixel + viewStart) & 1);

    /// <summary>A part to remember a new one in: an unused one, a new one, or the one unseen the longest.</summary>
    Part? FreePart()
    {
        Part? oldest = null;
        foreach (var part in _parts)
            if (part.LastSeen < _frame && (oldest is null || part.LastSeen < oldest.LastSeen))
                oldest = part;
        if (_parts.Count < MostParts && (oldest is null || oldest.LastSeen >= _frame - 1))
        {
            var part = new Part();
            _parts.Add(part);
            return part;
        }
        return oldest;
    }

    void ForgetUnseen()
    {
        foreach (var part in _parts)
            if (part.Picture is not null && _frame - part.LastSeen > UnseenFrames)
                part.Dispose(gl, batches);
    }

    /// <summary>Draws a part's layers into its picture, which is made or grown as needed.</summary>
    int DrawPicture(Part part)
    {
        var (x, y, width, height) = part.Box;
        if (_scratch is not { } scratch || scratch.Width < width || scratch.Height < height)
        {
            var (w, h) = (Math.Max(width, _scratch?.Width ?? 0), Math.Max(height, _scratch?.Height ?? 0));
            _scratch?.Dispose();
            _scratch = scratch = new GpuTarget(gl, w, h, depthStencil: false);
        }
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, scratch.Framebuffer);
        gl.Viewport(0, 0, (uint)width, (uint)height);
        gl.Enable(EnableCap.ScissorTest);
        gl.Scissor(0, 0, (uint)width, (uint)height);
        gl.ColorMask(true, true, true, true);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit);
        // The overlays' units over the picture's pixels, which are the view's from its corner on.
        var perUnit = new Vector2(part.View.Width, part.View.Height) / IOverlay.Size;
        var projection = Matrix4x4.CreateOrthographicOffCenter(
            x / perUnit.X,
            (x + width) / perUnit.X,
            y / perUnit.Y,
            (y + height) / perUnit.Y,
            -1,
            1
        );
        batches.Draw(part.Batch, projection, depthTested: false);
        gl.BindTexture(TextureTarget.Texture2D, part.PictureFor(gl, batches, width, height));
        gl.CopyTexSubImage2D(TextureTarget.Texture2D, 0, 0, 0, 0, 0, (uint)width, (uint)height);
        part.Drawn = true;
        return part.Batch.Runs.Length;
    }

    /// <summary>The part's picture over its place, texel for pixel.</summary>
    void ShowPicture(Part part)
    {
        var (x, y, width, height) = part.Box;
        var perUnit = new Vector2(part.View.Width, part.View.Height) / IOverlay.Size;
        var (low, high) = (new Vector2(x, y) / perUnit, new Vector2(x + width, y + height) / perUnit);
        var uv = new Vector2(width, height) / new Vector2(part.Picture!.Width, part.Picture.Height);
        _shown.Use(new DrawState(part.Picture));
        _shown.Quad(
            _shown.Add(new(low.WithZ(0f), Vector2.Zero, Color.White)),
            _shown.Add(new(new Vector3(high.X, low.Y, 0f), new(uv.X, 0f), Color.White)),
            _shown.Add(new(high.WithZ(0f), uv, Color.White)),
            _shown.Add(new(new Vector3(low.X, high.Y, 0f), new(0f, uv.Y), Color.White))
        );
    }

    /// <summary>Draws runs as they came, from one to before another.</summary>
    void CopyRuns(DrawBatch overlays, int first, int end) => Copy(overlays, overlays.Runs[first..end], _shown);

    static void Copy(DrawBatch from, ReadOnlySpan<DrawRun> runs, DrawBatch into)
    {
        var (fromVertex, toVertex) = VertexSpan(from, runs);
        var offset = into.Vertices.Length - fromVertex;
        foreach (var vertex in from.Vertices[fromVertex..toVertex])
            into.Add(vertex);
        var indices = from.Indices;
        foreach (var run in runs)
        {
            into.Use(run.State);
            for (var i = run.Start; i < run.Start + run.Count; i += 3)
                into.Triangle(indices[i] + offset, indices[i + 1] + offset, indices[i + 2] + offset);
        }
    }

    /// <summary>The vertices that runs use, from the first to after the last.</summary>
    static (int From, int To) VertexSpan(DrawBatch batch, ReadOnlySpan<DrawRun> runs)
    {
        var (from, to) = (int.MaxValue, 0);
        var indices = batch.Indices;
        foreach (var run in runs)
        foreach (var index in indices.Slice(run.Start, run.Count))
            (from, to) = (Math.Min(from, index), Math.Max(to, index + 1));
        return from < to ? (from, to) : (0, 0);
    }

    static (Vector2 Min, Vector2 Max) Bounds(DrawBatch batch, in DrawRun run)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var vertices = batch.Vertices;
        foreach (var index in batch.Indices.Slice(run.Start, run.Count))
        {
            var at = vertices[index].Position.XY;
            (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return (min, max);
    }

    static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    /// <summary>The view's pixels that the runs' triangles cover, all counted, and whether any is from a picture.</summary>
    static float Covered(DrawBatch batch, int first, int end, Vector2 perUnit, out bool textured)
    {
        textured = false;
        var area = 0f;
        var vertices = batch.Vertices;
        var indices = batch.Indices;
        foreach (var run in batch.Runs[first..end])
        {
            textured |= run.State.Texture != Texture.White;
            for (var i = run.Start; i < run.Start + run.Count; i += 3)
            {
                var a = vertices[indices[i]].Position.XY * perUnit;
                var (ab, ac) = (
                    vertices[indices[i + 1]].Position.XY * perUnit - a,
                    vertices[indices[i + 2]].Position.XY * perUnit - a
                );
                area += MathF.Abs(ab.X * ac.Y - ab.Y * ac.X) / 2f;
            }
        }
        return area;
    }

    /// <summary>A string of draws seen in a frame, with its picture once it is kept.</summary>
    sealed class Part
    {
        /// <summary>Its triangles, as they were drawn.</summary>
        public readonly DrawBatch Batch = new();

        /// <summary>The view it was seen in, whose pixels its picture's are.</summary>
        public ViewFrame View;

        /// <summary>Its picture's place in the view, in pixels.</summary>
        public (int X, int Y, int Width, int Height) Box;

        /// <summary>Whether its picture holds it now.</summary>
        public bool Drawn;

        public int Steady;
        public long LastSeen = -1;
        public Texture? Picture;
        uint _handle;

        /// <summary>Whether it was seen in a view of this size, on pixels of the same evenness.</summary>
        public bool IsFor(ViewFrame view) =>
            (View.Width, View.Height, View.X & 1, View.Y & 1) == (view.Width, view.Height, view.X & 1, view.Y & 1)
            && Batch.Runs.Length > 0;

        public bool Matches(DrawBatch batch, ReadOnlySpan<DrawRun> runs, int fromVertex, int toVertex)
        {
            if (runs.Length != Batch.Runs.Length || toVertex - fromVertex != Batch.Vertices.Length)
                return false;
            var own = Batch.Runs;
            for (var i = 0; i < runs.Length; i++)
                if (runs[i].State != own[i].State || runs[i].Count != own[i].Count)
                    return false;
            if (
                !MemoryMarshal
                    .AsBytes(batch.Vertices[fromVertex..toVertex])
                    .SequenceEqual(MemoryMarshal.AsBytes(Batch.Vertices))
            )
                return false;
            var indices = batch.Indices;
            var ownIndices = Batch.Indices;
            var at = 0;
            foreach (var run in runs)
            foreach (var index in indices.Slice(run.Start, run.Count))
                if (index - fromVertex != ownIndices[at++])
                    return false;
            return true;
        }

        public void Take(
            DrawBatch batch,
            ReadOnlySpan<DrawRun> runs,
            int fromVertex,
            int toVertex,
            ViewFrame view,
            (int, int, int, int) box
        )
        {
            Batch.Clear();
            Copy(batch, runs, Batch);
            (View, Box, Drawn, Steady) = (view, box, false, 1);
        }

        /// <summary>A picture at least the size given, kept from before if it is large enough.</summary>
        /// <returns>Its texture on the card.</returns>
        public uint PictureFor(GL gl, BatchDrawer batches, int width, int height)
        {
            if (Picture is not null && Picture.Width >= width && Picture.Height >= height)
                return _handle;
            Dispose(gl, batches);
            // Rounded up, so that a part that grows a little keeps its picture.
            const int Step = 32;
            var (w, h) = ((width + Step - 1) / Step * Step, (height + Step - 1) / Step * Step);
            // Shown texel for pixel, so the nearest texel is the one.
            _handle = GpuTexture.Blank(gl, w, h, smooth: false);
            Picture = new Texture(w, h, () => [], bakeAhead: false);
            batches.Show(Picture, _handle);
            return _handle;
        }

        public void Dispose(GL gl, BatchDrawer batches)
        {
            if (Picture is not null)
            {
                batches.Forget(Picture);
                gl.DeleteTexture(_handle);
            }
            (_handle, Picture, Drawn) = (0, null, false);
        }
    }
}
