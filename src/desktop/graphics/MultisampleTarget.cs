/*
 * Holds an offscreen framebuffer with a multisampled colour and a depth-stencil renderbuffer, both
 * of one size fixed at construction. A caller binds Framebuffer, draws the view, then calls
 * ResolveInto to copy the colour out; Dispose frees the three GL objects. Construction and
 * resolving both change the context's framebuffer binding.
 */
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>
/// A view drawn with several samples a pixel, so that edges are smooth, then resolved into one picture. Only worth it
/// on a graphics card: a software renderer pays for every sample.
/// </summary>
sealed class MultisampleTarget : IDisposable
{
    const int Samples = 4;

    readonly GL _gl;
    readonly uint _colour;
    readonly uint _depthStencil;

    public MultisampleTarget(GL gl, int width, int height)
    {
        _gl = gl;
        (Width, Height) = (width, height);
        // Storage reads _gl, Width and Height, so these are set before it is called.
        _colour = Storage(InternalFormat.Rgba8);
        _depthStencil = Storage(InternalFormat.Depth24Stencil8);
        Framebuffer = gl.GenFramebuffer();
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, Framebuffer);
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.ColorAttachment0,
            RenderbufferTarget.Renderbuffer,
            _colour
        );
        gl.FramebufferRenderbuffer(
            FramebufferTarget.Framebuffer,
            FramebufferAttachment.DepthStencilAttachment,
            RenderbufferTarget.Renderbuffer,
            _depthStencil
        );
        var status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        // Unbound before the check can throw, so the default framebuffer is left bound either way.
        gl.BindFramebuffer(FramebufferTarget.Framebuffer, 0);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"A multisampled {width} x {height} view is incomplete: {status}.");
    }

    public int Width { get; }
    public int Height { get; }
    public uint Framebuffer { get; }

    /// <summary>Averages the samples into a place in another framebuffer of the same size.</summary>
    public void ResolveInto(uint framebuffer, ViewFrame place)
    {
        _gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, Framebuffer);
        _gl.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        // A blit is clipped by the scissor rectangle, which would cut the picture; the test stays
        // off afterwards.
        _gl.Disable(EnableCap.ScissorTest);
        // Only the place's corner is used: an 800 x 600 view at (100, 50) fills up to (900, 650).
        // Resolving samples allows no scaling, so both rectangles are equal in size.
        _gl.BlitFramebuffer(
            0,
            0,
            Width,
            Height,
            place.X,
            place.Y,
            place.X + Width,
            place.Y + Height,
            ClearBufferMask.ColorBufferBit,
            BlitFramebufferFilter.Nearest
        );
        // Binds the destination for reading and drawing alike, so later draws land over the
        // resolved picture.
        _gl.BindFramebuffer(FramebufferTarget.Framebuffer, framebuffer);
    }

    public void Dispose()
    {
        _gl.DeleteFramebuffer(Framebuffer);
        _gl.DeleteRenderbuffer(_colour);
        _gl.DeleteRenderbuffer(_depthStencil);
    }

    uint Storage(InternalFormat format)
    {
        var buffer = _gl.GenRenderbuffer();
        _gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, buffer);
        // Both attachments take the same sample count and size here, as a complete framebuffer
        // needs matching samples.
        _gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, Samples, format, (uint)Width, (uint)Height);
        return buffer;
    }
}
