/*
 * Keeps the shared colours in one place, so that a change here reaches the item icons, gacha
 * banners and labels that use them.
 */
namespace TideLark.Content;

/// <summary>The colours of the harbour hotel, as the generated art uses them.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x0B1730);
    public static readonly Color Deep = Color.Hex(0x16305A);
    public static readonly Color Glass = Color.Hex(0x3FD0C9);
    public static readonly Color Brass = Color.Hex(0xE8B85C);
    public static readonly Color Coral = Color.Hex(0xFF6F61);
    public static readonly Color Foam = Color.Hex(0xF3F7FA);
    public static readonly Color Mist = Color.Hex(0x9FB4CF);
    public static readonly Color Violet = Color.Hex(0xB78CFF);
    public static readonly Color Lamplight = Color.Hex(0xFFE2A0);

    /// <summary>
    /// Hearts reuse Coral, so changing Coral also recolours that suit. A value outside the four
    /// suits falls back to Glass instead of throwing.
    /// </summary>
    public static Color Of(CardType suit) =>
        suit switch
        {
            CardType.Spade => Color.Hex(0x7C8CFF),
            CardType.Heart => Coral,
            CardType.Club => Color.Hex(0x5FD68B),
            CardType.Dia => Color.Hex(0xFFB347),
            _ => Glass,
        };
}
