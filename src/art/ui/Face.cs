namespace Art;

/// <summary>
/// One weight of the game's typeface, in the two forms the game needs: baked for interface text, and as outlines
/// for lettering painted into pictures. Both come from the same TrueType file, copied beside the game at build time.
/// </summary>
public sealed class Face
{
    const string Folder = "fonts";

    /// <summary>The size the interface's atlas is baked at; it draws sharp well above and below it.</summary>
    const int BakeSize = 96;

    /// <summary>How far beyond its letters the baked field reaches, as a share of the text's size.</summary>
    public const float FieldReach = 1f / 8f;

    /// <summary>Everything the game writes: plain text, numbers, prices and a few signs.</summary>
    const string Characters =
        " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~×•…";

    /// <summary>Titles, buttons and numbers.</summary>
    public static readonly Face ExtraBold = new("OpenSans-ExtraBold.ttf");

    /// <summary>Body text and small print.</summary>
    public static readonly Face Bold = new("OpenSans-Bold.ttf");

    readonly Deferred<byte[]> _bytes;
    readonly Deferred<Typeface> _outlines;

    Face(string file)
    {
        _bytes = new(() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, Folder, file)));
        _outlines = new(() => new Typeface(_bytes.Value));
        Font = Font.FromTrueType(() => _bytes.Value, BakeSize, Characters);
    }

    /// <summary>The TrueType file as it is.</summary>
    public ReadOnlySpan<byte> Bytes => _bytes.Value;

    /// <summary>For the interface's text.</summary>
    public Font Font { get; }

    /// <summary>For lettering painted into pictures.</summary>
    public Typeface Outlines => _outlines.Value;
}
