namespace Art;

/// <summary>The colours that mean the same thing everywhere in the game.</summary>
public static class Palette
{
    /// <summary>Edges, text outlines and shadows.</summary>
    public static readonly Color Ink = Color.Hex(0x1B1633);
    public static readonly Color Paper = Color.Hex(0xFFF6E3);

    // Buttons: green goes on, amber costs an ad, grey declines.
    public static readonly Color Go = Color.Hex(0x4FD337);
    public static readonly Color Ad = Color.Hex(0xFFB01F);
    public static readonly Color Decline = Color.Hex(0x8E97B0);

    public static readonly Color Common = Color.Hex(0x35A7FF);
    public static readonly Color Rare = Color.Hex(0xA55CFF);
    public static readonly Color Epic = Color.Hex(0xFFC531);

    // Kept for what kills.
    public static readonly Color Danger = Color.Hex(0xFF2D3D);
    public static readonly Color Hot = Color.Hex(0xFFE135);

    public static readonly Color Teal = Color.Hex(0x12C4B5);
    public static readonly Color Amber = Color.Hex(0xFFA41B);
    public static readonly Color Ooze = Color.Hex(0x7B35E0);
    public static readonly Color Lime = Color.Hex(0xB4F82E);
    public static readonly Color Ivory = Color.Hex(0xF8EFDB);
    public static readonly Color Coral = Color.Hex(0xFF6B5E);

    public static readonly Color EnemyRed = Color.Hex(0xE23B33);
    public static readonly Color EnemyOrange = Color.Hex(0xF57C20);
    public static readonly Color Steel = Color.Hex(0x9AA5B8);
    public static readonly Color Gunmetal = Color.Hex(0x454B63);
    public static readonly Color Wood = Color.Hex(0xC98644);
}
