using System.Runtime.InteropServices;
using Silk.NET.OpenGL;

namespace Desktop;

/// <summary>A compiled pair of shaders whose attributes sit at the locations the vertex layouts use.</summary>
sealed class ShaderProgram : IDisposable
{
    readonly GL _gl;
    readonly Dictionary<string, int> _uniforms = [];

    public ShaderProgram(GL gl, string vertex, string fragment, params ReadOnlySpan<string> attributes)
    {
        _gl = gl;
        Handle = gl.CreateProgram();
        var vertexShader = Compile(ShaderType.VertexShader, vertex);
        var fragmentShader = Compile(ShaderType.FragmentShader, fragment);
        gl.AttachShader(Handle, vertexShader);
        gl.AttachShader(Handle, fragmentShader);
        for (var i = 0; i < attributes.Length; i++)
            gl.BindAttribLocation(Handle, (uint)i, attributes[i]);
        gl.LinkProgram(Handle);
        gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus, out var linked);
        if (linked == 0)
            throw new InvalidOperationException($"A shader program did not link: {gl.GetProgramInfoLog(Handle)}");
        gl.DeleteShader(vertexShader);
        gl.DeleteShader(fragmentShader);
    }

    public uint Handle { get; }

    /// <summary>The location of a uniform, found once; -1 for one that the compiler removed, which GL ignores.</summary>
    public int this[string uniform]
    {
        get
        {
            if (!_uniforms.TryGetValue(uniform, out var location))
                _uniforms[uniform] = location = _gl.GetUniformLocation(Handle, uniform);
            return location;
        }
    }

    public void Use() => _gl.UseProgram(Handle);

    // What each uniform was last given: a program keeps its uniforms, and most of them hold the same from one draw to
    // the next, so only those that change are sent. A software renderer repacks its constants for every one sent.
    readonly Dictionary<string, Matrix4x4> _matrices = [];
    readonly Dictionary<string, Vector4> _vectors = [];
    readonly Dictionary<string, int> _integers = [];

    /// <summary>Whether a uniform last took another value, bit for bit, or none; notes the new one.</summary>
    static bool Changes<T>(Dictionary<string, T> known, string uniform, T value)
        where T : unmanaged
    {
        ref var last = ref CollectionsMarshal.GetValueRefOrAddDefault(known, uniform, out var existed);
        if (
            existed
            && MemoryMarshal
                .AsBytes(new ReadOnlySpan<T>(in last))
                .SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in value)))
        )
            return false;
        last = value;
        return true;
    }

    public unsafe void Set(string uniform, in Matrix4x4 matrix)
    {
        if (!Changes(_matrices, uniform, matrix))
            return;
        fixed (float* values = &matrix.M11)
            _gl.UniformMatrix4(this[uniform], 1, false, values);
    }

    public void Set(string uniform, Color color)
    {
        if (Changes(_vectors, uniform, new Vector4(color.R, color.G, color.B, color.A)))
            _gl.Uniform4(this[uniform], color.R, color.G, color.B, color.A);
    }

    public void Set(string uniform, Vector4 value)
    {
        if (Changes(_vectors, uniform, value))
            _gl.Uniform4(this[uniform], value.X, value.Y, value.Z, value.W);
    }

    public void Set(string uniform, Vector3 value)
    {
        if (Changes(_vectors, uniform, new Vector4(value, 0f)))
            _gl.Uniform3(this[uniform], value.X, value.Y, value.Z);
    }

    public void Set(string uniform, Vector2 value)
    {
        if (Changes(_vectors, uniform, new Vector4(value, 0f, 0f)))
            _gl.Uniform2(this[uniform], value.X, value.Y);
    }

    public void Set(string uniform, float value)
    {
        if (Changes(_vectors, uniform, new Vector4(value, 0f, 0f, 0f)))
            _gl.Uniform1(this[uniform], value);
    }

    public void Set(string uniform, int value)
    {
        if (Changes(_integers, uniform, value))
            _gl.Uniform1(this[uniform], value);
    }

    public void Dispose() => _gl.DeleteProgram(Handle);

    uint Compile(ShaderType type, string source)
    {
        var shader = _gl.CreateShader(type);
        _gl.ShaderSource(shader, source);
        _gl.CompileShader(shader);
        _gl.GetShader(shader, ShaderParameterName.CompileStatus, out var compiled);
        if (compiled == 0)
            throw new InvalidOperationException($"A {type} did not compile: {_gl.GetShaderInfoLog(shader)}");
        return shader;
    }
}
