namespace TideLark.UI;

/// <summary>The game's colours and standard sizes: ink-blue night, brass edges, sea-glass light.</summary>
public static class Theme
{
    public static readonly Color Ink = Color.Hex(0x0B1730);
    public static readonly Color Deep = Color.Hex(0x16305A);
    public static readonly Color Glass = Color.Hex(0x3FD0C9);
    public static readonly Color Brass = Color.Hex(0xE8B85C);
    public static readonly Color Coral = Color.Hex(0xFF6F61);
    public static readonly Color Foam = Color.Hex(0xF3F7FA);
    public static readonly Color Mist = Color.Hex(0x9FB4CF);
    public static readonly Color Jewel = Color.Hex(0xC58CFF);
    public static readonly Color Spade = Color.Hex(0x7C8CFF);
    public static readonly Color Heart = Coral;
    public static readonly Color Club = Color.Hex(0x5FD68B);
    public static readonly Color Diamond = Color.Hex(0xFFB347);

    /// <summary>Dims what lies behind a popup.</summary>
    public static readonly Color Scrim = Color.Hex(0x050B18, 0.7f);

    /// <summary>
    /// The dim behind the popups: the screen behind is seen at 15% of its light, so that its gold, sea-glass and coral
    /// marks (the header's "+" buttons, gift and gear, the side buttons and their badges) read as out of play with the
    /// rest of it, not as lit buttons on a dark plate.
    /// </summary>
    public static readonly Color PopupDim = Scrim.WithAlpha(0.85f);

    public const float Gap = 16;
    public const float SmallGap = 8;
    public const float Margin = 24;
    public const float CornerRadius = 14;
    public const float WindowWidth = 720;
    public const float IconSize = 32;
    public const float RoundButtonSize = 64;
    public const float GaugeHeight = 16;
    public const float ScrollbarWidth = 8;

    public static readonly Vector2 ButtonSize = new(224, 64);

    /// <summary>The least side of anything to tap: a small button's height.</summary>
    public const float LeastTapSide = 48;

    public static readonly Vector2 SmallButtonSize = new(144, LeastTapSide);
    public static readonly Vector2 TabSize = new(176, 52);
}
