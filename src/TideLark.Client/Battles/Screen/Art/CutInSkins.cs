/*
 * Draws the slanted plates as vector paths, each a full shape with a smaller one laid over it.
 */
using static TideLark.Engine.Color;
using static TideLark.UI.Theme;

namespace TideLark.Battles.Screen;

/// <summary>The slanted plates of cut-ins and banners.</summary>
static class CutInSkins
{
    /// <summary>
    /// The second path is inset by 4 above and below, which leaves the first as a rim. Both strips
    /// lean 36, like its right edge.
    /// </summary>
    public static readonly Sprite NamePlate = Brush.Skin(nameof(NamePlate), 680, 96, 0, b =>
        b.FillPath("M0 0H680L640 96H0z", Hex(0xFBE3A0), Hex(0xC08F3C))
            .FillPath("M0 4H672L636 92H0z", Hex(0x25659A), Deep, Ink)
            .FillPath("M640 4h14L618 92h-14zM620 4h6L590 92h-6z", Glass.WithAlpha(0.8f))
    );

    /// <summary>White, to be tinted.</summary>
    public static readonly Sprite Ribbon = Brush.Skin(nameof(Ribbon), 280, 52, 0, b =>
        b.FillPath("M20 0H280L260 52H0z", White).FillPath("M24 3H274L256 49H6z", Hex(0x808080), Hex(0x303030))
    );
}
