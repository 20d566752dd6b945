using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>Sends a batch to the card in one upload and draws each of its runs with one call.</summary>
sealed class BatchDrawer : IDisposable
{
    readonly GL _gl;
    readonly GpuCache _cache;

    // By distance field and mask cutting; each is compiled when first drawn with.
    readonly ShaderProgram?[] _programs = new ShaderProgram?[8];
    readonly Dictionary<Texture, uint> _shown = new(ReferenceEqualityComparer.Instance);
    readonly uint _array;
    readonly uint _vertices;
    readonly uint _indices;

    public unsafe BatchDrawer(GL gl, GpuCache cache)
    {
        _gl = gl;
        _cache = cache;
        _array = gl.GenVertexArray();
        _vertices = gl.GenBuffer();
        _indices = gl.GenBuffer();
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        var stride = (uint)sizeof(BatchVertex);
        gl.VertexAttribPointer(0, 3, VertexAttribPointerType.Float, false, stride, (void*)0);
        gl.VertexAttribPointer(1, 2, VertexAttribPointerType.Float, false, stride, (void*)12);
        gl.VertexAttribPointer(2, 4, VertexAttribPointerType.UnsignedByte, true, stride, (void*)20);
        gl.VertexAttribPointer(3, 1, VertexAttribPointerType.Float, false, stride, (void*)24);
        for (uint i = 0; i < 4; i++)
            gl.EnableVertexAttribArray(i);
        gl.BindBuffer(BufferTargetARB.ElementArrayBuffer, _indices);
        gl.BindVertexArray(0);
    }

    /// <param name="depthTested">World batches hide behind meshes; overlays lie over everything.</param>
    public unsafe void Draw(DrawBatch batch, in Matrix4x4 viewProjection, bool depthTested)
    {
        if (batch.Runs.IsEmpty)
            return;
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData<BatchVertex>(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, batch.Indices, BufferUsageARB.StreamDraw);

        _gl.Disable(EnableCap.CullFace);
        if (depthTested)
        {
            _gl.Enable(EnableCap.DepthTest);
            _gl.DepthFunc(DepthFunction.Lequal);
        }
        else
            _gl.Disable(EnableCap.DepthTest);

        ShaderProgram? current = null;
        foreach (var run in batch.Runs)
        {
            var state = run.State;
            _gl.ActiveTexture(TextureUnit.Texture0);
            _gl.BindTexture(TextureTarget.Texture2D, Handle(state.Texture));
            // After the texture, whose first use may make a render target and with it change the write masks.
            _gl.DepthMask(false);
            var program = Program(
                state.Texture.IsDistanceField,
                state.Mask is MaskUse.Push or MaskUse.Pop,
                state.Texture == Engine.Texture.White
            );
            if (program != current)
            {
                current = program;
                program.Use();
                program.Set("uViewProj", viewProjection);
                program.Set("uTexture", 0);
            }
            GlStates.Blend(_gl, Solid(batch, run) ? Blend.Opaque : state.Blend);
            Mask(state.Mask, state.MaskDepth);
            _gl.DrawElements(
                PrimitiveType.Triangles,
                (uint)run.Count,
                DrawElementsType.UnsignedInt,
                (void*)(run.Start * sizeof(int))
            );
        }
        _gl.ColorMask(true, true, true, true);
        _gl.Disable(EnableCap.StencilTest);
    }

    /// <summary>
    /// Whether a run blended over what is behind it covers that all over anyway, in plain colours of full alpha: drawn
    /// without blending, it comes out the same, and a software renderer need not read what lies under it.
    /// </summary>
    static bool Solid(DrawBatch batch, in DrawRun run)
    {
        if (run.State is not { Blend: Blend.Alpha } || run.State.Texture != Engine.Texture.White)
            return false;
        var vertices = batch.Vertices;
        var indices = batch.Indices;
        for (var i = run.Start; i < run.Start + run.Count; i++)
            if (vertices[indices[i]].Color.A != 255)
                return false;
        return true;
    }

    /// <summary>Shows a picture that lives on the card alone, drawn there by the renderer, for a texture.</summary>
    public void Show(Texture texture, uint handle) => _shown[texture] = handle;

    public void Forget(Texture texture) => _shown.Remove(texture);

    uint Handle(Texture texture) =>
        _shown.Count > 0 && _shown.TryGetValue(texture, out var handle) ? handle : _cache.Texture(texture);

    public void Dispose()
    {
        foreach (var program in _programs)
            program?.Dispose();
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_vertices);
        _gl.DeleteBuffer(_indices);
    }

    /// <summary>
    /// Marks the triangles of a batch in depth as nearer than anything, and draws nothing else: what they will cover
    /// once they are drawn over it is then passed over by everything drawn before that.
    /// </summary>
    public unsafe void Cover(DrawBatch batch, in Matrix4x4 viewProjection)
    {
        if (batch.Runs.IsEmpty)
            return;
        _gl.BindVertexArray(_array);
        _gl.BindBuffer(BufferTargetARB.ArrayBuffer, _vertices);
        _gl.BufferData<BatchVertex>(BufferTargetARB.ArrayBuffer, batch.Vertices, BufferUsageARB.StreamDraw);
        _gl.BufferData<int>(BufferTargetARB.ElementArrayBuffer, batch.Indices, BufferUsageARB.StreamDraw);
        _gl.Disable(EnableCap.CullFace);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Enable(EnableCap.DepthTest);
        _gl.DepthFunc(DepthFunction.Always);
        _gl.DepthMask(true);
        _gl.DepthRange(0, 0);
        _gl.ColorMask(false, false, false, false);
        var program = Program(distanceField: false, cutsMask: false, untextured: true);
        program.Use();
        program.Set("uViewProj", viewProjection);
        _gl.DrawElements(PrimitiveType.Triangles, (uint)batch.Indices.Length, DrawElementsType.UnsignedInt, (void*)0);
        _gl.DepthRange(0, 1);
        _gl.ColorMask(true, true, true, true);
    }

    ShaderProgram Program(bool distanceField, bool cutsMask, bool untextured)
    {
        untextured &= !distanceField;
        ref var program = ref _programs[(untextured ? 4 : 0) + (distanceField ? 2 : 0) + (cutsMask ? 1 : 0)];
        return program ??= new ShaderProgram(
            _gl,
            BatchShader.Vertex,
            BatchShader.Fragment(distanceField, cutsMask, untextured),
            BatchShader.Attributes
        );
    }

    void Mask(MaskUse use, int depth)
    {
        var showsColour = use is not (MaskUse.Push or MaskUse.Pop);
        _gl.ColorMask(showsColour, showsColour, showsColour, showsColour);
        if (use == MaskUse.None)
        {
            _gl.Disable(EnableCap.StencilTest);
            return;
        }
        _gl.Enable(EnableCap.StencilTest);
        _gl.StencilMask(StencilBits.Masks);
        var (function, change) = use switch
        {
            MaskUse.Push => (StencilFunction.Equal, StencilOp.Incr),
            // A pop comes with the depth of the masks inside it, one more than its push.
            MaskUse.Pop => (StencilFunction.Equal, StencilOp.Decr),
            MaskUse.Inside => (StencilFunction.Equal, StencilOp.Keep),
            _ => (StencilFunction.Notequal, StencilOp.Keep),
        };
        _gl.StencilFunc(function, depth, StencilBits.Masks);
        _gl.StencilOp(StencilOp.Keep, StencilOp.Keep, change);
    }
}
