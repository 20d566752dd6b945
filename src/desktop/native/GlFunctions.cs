using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Finds the entry points of the graphics driver behind the context that the window made current.</summary>
static partial class GlFunctions
{
    static nint _openGl;

    public static nint Find(string name)
    {
        if (OperatingSystem.IsWindows())
        {
            var address = wglGetProcAddress(name);
            // The oldest functions are only exported by the system library itself.
            return address is > 3 or < -1 ? address : Export("opengl32.dll", name);
        }
        if (OperatingSystem.IsMacOS())
            return Export("/System/Library/Frameworks/OpenGL.framework/OpenGL", name);
        return glXGetProcAddressARB(name);
    }

    static nint Export(string library, string name)
    {
        if (_openGl == 0)
            _openGl = NativeLibrary.Load(library);
        return NativeLibrary.TryGetExport(_openGl, name, out var address) ? address : 0;
    }

    [LibraryImport("libGL.so.1", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint glXGetProcAddressARB(string name);

    [LibraryImport("opengl32.dll", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint wglGetProcAddress(string name);
}
