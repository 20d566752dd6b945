using Silk.NET.OpenGL;

namespace Desktop;

static class GlStates
{
    /// <summary>Colours leave the shaders multiplied by their alpha.</summary>
    public static void Blend(GL gl, Blend blend)
    {
        if (blend == Engine.Blend.Opaque)
        {
            gl.Disable(EnableCap.Blend);
            return;
        }
        gl.Enable(EnableCap.Blend);
        gl.BlendFunc(
            BlendingFactor.One,
            blend == Engine.Blend.Additive ? BlendingFactor.One : BlendingFactor.OneMinusSrcAlpha
        );
    }

    public static DepthFunction Depth(DepthTest test) =>
        test switch
        {
            DepthTest.Greater => DepthFunction.Greater,
            DepthTest.Always => DepthFunction.Always,
            _ => DepthFunction.Lequal,
        };
}

/// <summary>The count of masks that cover a pixel lives in the stencil's low bits; outlines keep the top one.</summary>
static class StencilBits
{
    public const uint Masks = 0x7f;
    public const uint Outline = 0x80;
}
