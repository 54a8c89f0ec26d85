/// <summary>The game's colours. The drawings in content/art use the same ones.</summary>
public static class Palette
{
    public static readonly Color SkyBlue = Color.FromHex(0x3358AE);

    /// <summary>Bars and wells on the sky.</summary>
    public static readonly Color Midnight = Color.FromHex(0x0B1638);

    /// <summary>The face of a panel.</summary>
    public static readonly Color Parchment = Color.FromHex(0xEBE1D1);

    /// <summary>Solved blocks, and the disc behind a portrait.</summary>
    public static readonly Color Ice = Color.FromHex(0xC2EBFF);

    /// <summary>Text on panels.</summary>
    public static readonly Color Ink = Color.FromHex(0x560E0A);

    /// <summary>Text on panels that is locked or matters less.</summary>
    public static readonly Color FadedInk = Color.FromHex(0x87736B);

    public static readonly Color GoGreen = Color.FromHex(0x35B02F);
    public static readonly Color NeutralBlue = Color.FromHex(0x2672D1);
    public static readonly Color RibbonRed = Color.FromHex(0xBD1F2D);
    public static readonly Color Gold = Color.FromHex(0xFFC83D);

    /// <summary>What lies over a screen while something in front of it wants attention.</summary>
    public static readonly Color Dusk = Color.FromHex(0x03061A).WithAlpha(0.74f);

    public static readonly Color TextShadow = Color.FromHex(0x050B22).WithAlpha(0.35f);
}
