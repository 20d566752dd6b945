using Silk.NET.OpenGL;
using Texture = Engine.Texture;

namespace Desktop;

/// <summary>A picture on the graphics card, its colours multiplied by alpha so that filtering leaves no dark fringe.</summary>
sealed class GpuTexture : IUploaded
{
    readonly GL _gl;

    public GpuTexture(GL gl, Texture texture)
    {
        _gl = gl;
        Handle = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, Handle);
        var pixels = texture.Pixels;
        if (pixels.Length < texture.Width * texture.Height)
            throw new InvalidOperationException(
                $"A {texture.Width} x {texture.Height} texture has only {pixels.Length} pixels."
            );
        var level = texture.IsDistanceField ? pixels : Premultiplied(pixels);
        var (width, height) = (texture.Width, texture.Height);
        gl.PixelStore(PixelStoreParameter.UnpackAlignment, 1);
        Upload(gl, 0, level, width, height);
        // Distance fields are sharpened per pixel by the shader; blurring them across levels would soften the edge.
        var mipmaps = texture.Smooth && !texture.IsDistanceField;
        for (var index = 1; mipmaps && (width, height) != (1, 1); index++)
        {
            level = MipChain.Half(level, width, height, out width, out height);
            Upload(gl, index, level, width, height);
        }
        SetSampling(gl, texture.Smooth, texture.Repeats, mipmaps);
        _hasCopies = _samplesCopies = mipmaps;
        OpaqueTexels.Note(texture, pixels);
        // The card's copy is the one drawn; should the cache give it back, the picture is painted again.
        texture.LetGo();
    }

    public uint Handle { get; }
    public long LastUse { get; set; }

    readonly bool _hasCopies;
    bool _samplesCopies;

    /// <summary>
    /// Drawn at its size or larger, a texture is never sampled from its smaller copies, and a software renderer
    /// samples it faster when it need not work out at every pixel whether to. Takes effect on the texture now bound.
    /// </summary>
    public void SampleSmallerCopies(bool smaller)
    {
        smaller &= _hasCopies;
        if (smaller == _samplesCopies || !_hasCopies)
            return;
        _samplesCopies = smaller;
        _gl.TexParameter(
            TextureTarget.Texture2D,
            TextureParameterName.TextureMinFilter,
            (int)(smaller ? GLEnum.LinearMipmapLinear : GLEnum.Linear)
        );
    }

    /// <summary>A new texture of the size given, its texels not yet drawn, bound and sampled without repeats or mipmaps.</summary>
    public static unsafe uint Blank(GL gl, int width, int height, bool smooth)
    {
        var texture = gl.GenTexture();
        gl.BindTexture(TextureTarget.Texture2D, texture);
        gl.TexImage2D(
            TextureTarget.Texture2D,
            0,
            InternalFormat.Rgba8,
            (uint)width,
            (uint)height,
            0,
            PixelFormat.Rgba,
            PixelType.UnsignedByte,
            null
        );
        SetSampling(gl, smooth, repeats: false, mipmaps: false);
        return texture;
    }

    public static void SetSampling(GL gl, bool smooth, bool repeats, bool mipmaps)
    {
        var magnify = smooth ? GLEnum.Linear : GLEnum.Nearest;
        var minify = mipmaps ? GLEnum.LinearMipmapLinear : magnify;
        var wrap = repeats ? GLEnum.Repeat : GLEnum.ClampToEdge;
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMagFilter, (int)magnify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureMinFilter, (int)minify);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapS, (int)wrap);
        gl.TexParameter(TextureTarget.Texture2D, TextureParameterName.TextureWrapT, (int)wrap);
    }

    public void Dispose() => _gl.DeleteTexture(Handle);

    static unsafe void Upload(GL gl, int level, Color32[] pixels, int width, int height)
    {
        fixed (Color32* data = pixels)
            gl.TexImage2D(
                TextureTarget.Texture2D,
                level,
                InternalFormat.Rgba8,
                (uint)width,
                (uint)height,
                0,
                PixelFormat.Rgba,
                PixelType.UnsignedByte,
                data
            );
    }

    static Color32[] Premultiplied(Color32[] pixels)
    {
        var result = new Color32[pixels.Length];
        for (var i = 0; i < pixels.Length; i++)
        {
            var p = pixels[i];
            result[i] = new(
                (byte)((p.R * p.A + 127) / 255),
                (byte)((p.G * p.A + 127) / 255),
                (byte)((p.B * p.A + 127) / 255),
                p.A
            );
        }
        return result;
    }
}
