using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A colour texture with its own depth and stencil, that cameras draw into and materials sample.</summary>
sealed class GpuTarget : IDisposable
{
    readonly GL _gl;
    readonly uint _depthStencil;

    /// <param name="depthStencil">False for one that only blends pictures into its colours.</param>
    /// <remarks>May be made in the middle of a frame, so it leaves the framebuffer and scissor as it found them.</remarks>
    public GpuTarget(GL gl, int width, int height, bool depthStencil = true)
    {
        _gl = gl;
        gl.GetInteger(GetPName.DrawFramebufferBinding, out int previous);
        var scissored = gl.IsEnabled(EnableCap.ScissorTest);
        Width = width;
        Height = height;
        Texture = GpuTexture.Blank(gl, width, height, smooth: true);

        if (depthStencil)
        {
            _depthStencil = gl.GenRenderbuffer();
            gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, _depthStencil);
            gl.RenderbufferStorage(
                RenderbufferTarget.Renderbuffer,
                InternalFormat.Depth24Stencil8,
                (uint)width,
                (uint)height
            );
        }

        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferTexture2D(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            TextureTarget.Texture2D,
            Texture,
            0
        );
        if (depthStencil)
            gl.FramebufferRenderbuffer(
                FramebufferTarget.Framebuffer,
                FramebufferAttachment.DepthStencilAttachment,
                RenderbufferTarget.Renderbuffer,
                _depthStencil
            );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A {width} x {height} render target is incomplete: {status}.");
        // Starts clear, as a picture that nothing has drawn into yet.
        gl.Disable(EnableCap.ScissorTest);
        gl.ColorMask(true, true, true, true);
        gl.DepthMask(true);
        gl.StencilMask(0xff);
        gl.ClearColor(0, 0, 0, 0);
        gl.Clear(ClearBufferMask.ColorBufferBit | ClearBufferMask.DepthBufferBit | ClearBufferMask.StencilBufferBit);
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, (uint)previous);
        if (scissored)
            gl.Enable(EnableCap.ScissorTest);
    }

    public int Width { get; }
    public int Height { get; }
    public uint Framebuffer { get; }
    public uint Texture { get; }

    /// <summary>The frame in which a camera last cleared it.</summary>
    public long LastCleared { get; set; } = -1;

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        if (_depthStencil != 0)
            _gl.DeleteRenderbuffer(_depthStencil);
        _gl.DeleteTexture(Texture);
    }
}
