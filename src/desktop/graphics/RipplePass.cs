/*
 * Apply packs the ripples into two arrays, has CopyView blit the view into a texture, then draws
 * one triangle that samples that copy at shifted points, since a shader cannot reliably read the
 * target it draws to. The caller must already have set viewport and scissor to the surface's view,
 * as StageRenderer does. When there are ripples, the depth test, stencil test, blending and
 * culling are left off on return.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>Bends the finished view around rings: copies it, then draws it back displaced.</summary>
sealed class RipplePass : IDisposable
{
    readonly GL _gl;
    readonly ShaderProgram _program;
    readonly uint _array;
    readonly uint _corners;
    readonly Vector4[] _rings = new Vector4[RippleShader.MaxRipples];
    readonly float[] _amplitudes = new float[RippleShader.MaxRipples];
    GpuTarget? _copy;

    public unsafe RipplePass(GL gl)
    {
        _gl = gl;
        _program = new ShaderProgram(gl, RippleShader.Vertex, RippleShader.Fragment, RippleShader.Attributes);
        _array = gl.GenVertexArray();
        _corners = gl.GenBuffer();
        gl.BindVertexArray(_array);
        gl.BindBuffer(BufferTargetARB.ArrayBuffer, _corners);
        // One triangle that covers the whole view.
        gl.BufferData<float>(BufferTargetARB.ArrayBuffer, [-1f, -1f, 3f, -1f, -1f, 3f], BufferUsageARB.StaticDraw);
        // Location 0 is aCorner, the first name in RippleShader.Attributes. The vertex array also
        // remembers the buffer bound here, so Apply binds only the array.
        gl.VertexAttribPointer(0, 2, VertexAttribPointerType.Float, false, 2 * sizeof(float), (void*)0);
        gl.EnableVertexAttribArray(0);
        gl.BindVertexArray(0);
    }

    public unsafe void Apply(List<Ripple> ripples, Surface surface)
    {
        var view = surface.View;
        // Ripples past the eighth in the list are left out, as the arrays here and in the shader
        // have no room for them.
        var count = Math.Min(ripples.Count, RippleShader.MaxRipples);
        if (count == 0)
            return;
        for (var i = 0; i < count; i++)
        {
            var ripple = ripples[i];
            _rings[i] = new(ripple.Center, ripple.Radius, ripple.Width);
            _amplitudes[i] = ripple.Amplitude;
        }

        CopyView(surface);
        _gl.ActiveTexture(TextureUnit.Texture0);
        _gl.BindTexture(TextureTarget.Texture2D, _copy!.Texture);
        _program.Use();
        _program.Set("uScene", 0);
        _program.Set("uAspect", (float)view.Width / view.Height);
        _program.Set("uCount", count);
        // Sent without Set and its record of last values, so on every call with ripples; entries
        // beyond count may be stale, but the shader's loop stops at uCount.
        fixed (Vector4* rings = _rings)
            _gl.Uniform4(_program["uRings"], (uint)count, (float*)rings);
        fixed (float* amplitudes = _amplitudes)
            _gl.Uniform1(_program["uAmplitudes"], (uint)count, amplitudes);
        _gl.Disable(EnableCap.DepthTest);
        _gl.Disable(EnableCap.StencilTest);
        _gl.Disable(EnableCap.Blend);
        _gl.Disable(EnableCap.CullFace);
        _gl.ColorMask(true, true, true, true);
        _gl.BindVertexArray(_array);
        _gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    public void Dispose()
    {
        _program.Dispose();
        _gl.DeleteVertexArray(_array);
        _gl.DeleteBuffer(_corners);
        _copy?.Dispose();
    }

    /// <summary>Copies the view as drawn so far; a blit, since the view may have several samples a pixel.</summary>
    void CopyView(Surface surface)
    {
        var view = surface.View;
        if (_copy is null || (_copy.Width, _copy.Height) != (view.Width, view.Height))
        {
            _copy?.Dispose();
            _copy = new GpuTarget(_gl, view.Width, view.Height);
        }
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, surface.Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, _copy.Framebuffer);
        // The scissor clips a blit's writes, and its rectangle is in the surface's coordinates:
        // with view.X at 100, the copy's first 100 columns would stay unwritten.
        _gl.Disable(EnableCap.ScissorTest);
        _gl.BlitFramebuffer(
            view.X,
            view.Y,
            view.X + view.Width,
            view.Y + view.Height,
            0,
            0,
            view.Width,
            view.Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        // Binds for both reading and drawing, so the triangle lands in the view and not in the
        // copy.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, surface.Framebuffer);
        _gl.Enable(EnableCap.ScissorTest);
    }
}
