using System.Globalization;

namespace TideLark.Cards;

/// <summary>
/// The player's five pools of experience points, the free pool first, beside a caption that names them; the card's own
/// suit stands out.
/// </summary>
public sealed class CardDetailSuitLayout : Component
{
    const float Pitch = 100;

    /// <summary>Where the free pool stands, from the row's centre.</summary>
    internal const float FreeX = -2 * Pitch;
    const float IconSide = 48;

    /// <summary>A pool's figure: as wide as a pool's place, less a little air from the next figure.</summary>
    const float FigureWidth = Pitch - 4;

    /// <summary>The caption's width: two short lines at the kit's smallest size, as a 4:3 window draws it too.</summary>
    const float CaptionWidth = 60;

    /// <summary>
    /// How far the caption's left edge stands from the row's centre: a small gap to the left of the free pool's figure,
    /// whose widest count still clears it.
    /// </summary>
    public const float CaptionReach = 2 * Pitch + FigureWidth / 2 + Theme.SmallGap + CaptionWidth;

    /// <summary>How far above its pool's place each icon stands, and the pool above the row's middle.</summary>
    const float Rise = 10;

    /// <summary>How far the icons' tops stand above the row's middle.</summary>
    internal const float IconTop = 2 * Rise + IconSide / 2;
    static readonly Glyph[] s_glyphs = [Glyph.Star, Glyph.Spade, Glyph.Heart, Glyph.Club, Glyph.Diamond];
    static readonly Color[] s_colors = [Theme.Foam, Theme.Spade, Theme.Heart, Theme.Club, Theme.Diamond];

    [Wired]
    CommonTextUI[] m_labels = null!;

    [Wired]
    Image[] m_icons = null!;

    SceneObject? effSuitAll;
    SceneObject? effSuit;

    public void Setup(CardType type, int count, CardType selectCardType)
    {
        var (label, icon) = (m_labels[(int)type], m_icons[(int)type]);
        label.Text = count.ToString("#,0", CultureInfo.InvariantCulture);
        var lit = type == CardType.Free || type == selectCardType;
        label.Color = lit ? Color.White : Theme.Mist.WithAlpha(0.6f);
        icon.Color = lit ? s_colors[(int)type] : Theme.Mist.WithAlpha(0.5f);
        if (effSuitAll is not null)
            return;
        effSuitAll = Kit.Light(Theme.Foam.WithAlpha(0.5f), 84).Enter(m_icons[0].Object.Parent);
        effSuitAll.MoveToFirstSibling();
        effSuit = Kit.Light(s_colors[(int)selectCardType].WithAlpha(0.6f), 84)
            .Enter(m_icons[(int)selectCardType].Object.Parent);
        effSuit.MoveToFirstSibling();
    }

    /// <summary>Puts a tap icon over the counter of a pool, to show that its points are flowing.</summary>
    public static SceneObject PlaceTapIcon(SceneObject icon, CardType type) =>
        icon.At(Pitch * ((int)type - 2) + 30, 30);

    /// <summary>The pools in a row, the free one centred 220 to the left of the row's centre.</summary>
    public static SceneObject Draft(out CardDetailSuitLayout layout, out SceneObject[] tapIcons)
    {
        var root = SceneObject.Draft(nameof(CardDetailSuitLayout)).Size(Pitch * 5, 80);
        var suits = root.Add<CardDetailSuitLayout>();
        suits.m_labels = new CommonTextUI[s_glyphs.Length];
        suits.m_icons = new Image[s_glyphs.Length];
        var taps = new SceneObject[2];
        for (var type = 0; type < s_glyphs.Length; type++)
        {
            Kit.Group(
                    Kit.Icon(s_glyphs[type], IconSide, s_colors[type]).As(out suits.m_icons[type]).At(0, Rise),
                    Kit.Number(out suits.m_labels[type]).FontSize(20).Size(FigureWidth, 26).At(0, -28)
                )
                .Size(70)
                .At(Pitch * (type - 2), Rise)
                .Named($"Pool{(CardType)type}")
                .Enter(root);
        }
        // The pools are named once, against the first, as the SP quests name the same points; what the caption's lines
        // leave of its width stays by the panel's edge.
        Kit.Caption("CARD_DETAIL_TOTAL_EXP_HELD")
            .AtLeast(CommonTextUI.SmallestSize)
            .Align(Anchor.Right)
            .Size(CaptionWidth, 2.8f * CommonTextUI.Units(CommonTextUI.SmallestSize))
            .At(CaptionWidth / 2 - CaptionReach, Rise)
            .Named("PoolsCaption")
            .Enter(root);
        taps[0] = PlaceTapIcon(Templates.Draft(nameof(TapIconAnimation)), CardType.Free).Hidden().Enter(root);
        taps[1] = PlaceTapIcon(Templates.Draft(nameof(TapIconAnimation)), CardType.Spade).Hidden().Enter(root);
        (layout, tapIcons) = (suits, taps);
        return root;
    }
}
