/*
 * Answers whether a display can give the window its graphics: Problem returns null once a trial
 * context has been made, or a sentence naming the first step that failed. It swaps the process's X
 * error handler, picks a framebuffer configuration, looks up the context-making function at run
 * time and calls it. Nested finally blocks then free the configurations and put the handler back,
 * on early returns too.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Makes, and at once destroys, a context of the kind the window asks for: OpenGL 3.3 core with 8 stencil bits.</summary>
static unsafe partial class GlxProbe
{
    // Attribute names and values of the GLX API.
    const int XRenderable = 0x8012;
    const int DrawableType = 0x8010;
    const int WindowBit = 0x1;
    const int RenderType = 0x8011;
    const int RgbaBit = 0x1;
    const int DoubleBuffer = 5;
    const int DepthSize = 12;
    const int StencilSize = 13;
    const int MajorVersion = 0x2091;
    const int MinorVersion = 0x2092;
    const int ProfileMask = 0x9126;
    const int CoreProfile = 0x1;

    public static string? Problem(nint display)
    {
        // A refused context is reported as an X error, whose default handler would end the process.
        var previous = XSetErrorHandler(&IgnoreError);
        try
        {
            // Name and value pairs, ended by a lone 0. The depth and stencil sizes are minimums,
            // so a configuration with more bits also passes.
            int* framebuffer = stackalloc int[]
            {
                XRenderable,
                1,
                DrawableType,
                WindowBit,
                RenderType,
                RgbaBit,
                DoubleBuffer,
                1,
                DepthSize,
                24,
                StencilSize,
                8,
                0,
            };
            var configs = glXChooseFBConfig(display, XDefaultScreen(display), framebuffer, out var count);
            if (configs == 0 || count == 0)
                return "No usable graphics: the display offers no double-buffered framebuffer with 24 depth and 8 stencil bits.";
            try
            {
                var create = (delegate* unmanaged[Cdecl]<nint, nint, nint, int, int*, nint>)
                    GlFunctions.Find("glXCreateContextAttribsARB");
                if (create is null)
                    return "No usable graphics: the driver cannot make a modern OpenGL context.";
                // Pairs again, closed by 0: version 3.3, core profile.
                int* version = stackalloc int[] { MajorVersion, 3, MinorVersion, 3, ProfileMask, CoreProfile, 0 };
                // Takes the first configuration, which GLX sorts as the best match; 0 shares no
                // other context, and 1 asks for direct rendering.
                var context = create(display, *(nint*)configs, 0, 1, version);
                // X errors arrive asynchronously. Waiting for the server here makes a refusal land
                // while IgnoreError is still installed, not after the old handler is back.
                XSync(display, 0);
                if (context == 0)
                    return "No usable graphics: the driver does not offer OpenGL 3.3.";
                glXDestroyContext(display, context);
                return null;
            }
            finally
            {
                // Frees only the array that GLX allocated; the display stays the caller's.
                XFree(configs);
            }
        }
        finally
        {
            // The old handler comes back as a raw pointer, hence the second overload; 0 restores
            // Xlib's default.
            XSetErrorHandler(previous);
        }
    }

    /// <summary>
    /// Xlib calls this from native code, so it must keep the C convention and let no exception out.
    /// </summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static int IgnoreError(nint display, nint error) => 0;

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(delegate* unmanaged[Cdecl]<nint, nint, int> handler);

    [LibraryImport("libX11.so.6")]
    private static partial nint XSetErrorHandler(nint handler);

    [LibraryImport("libX11.so.6")]
    private static partial int XDefaultScreen(nint display);

    [LibraryImport("libX11.so.6")]
    private static partial int XSync(nint display, int discard);

    [LibraryImport("libX11.so.6")]
    private static partial int XFree(nint data);

    [LibraryImport("libGL.so.1")]
    private static partial nint glXChooseFBConfig(nint display, int screen, int* attributes, out int count);

    [LibraryImport("libGL.so.1")]
    private static partial void glXDestroyContext(nint display, nint context);
}
