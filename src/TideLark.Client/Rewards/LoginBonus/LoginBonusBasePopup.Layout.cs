namespace TideLark.Rewards;

// The parts that both cards are made of.
partial class LoginBonusBasePopup
{
    public const float CardWidth = 1040;
    public const float CardHeight = 600;
    protected const float SlotWidth = 124;
    protected const float SlotHeight = 172;
    const float IconSize = 84;

    /// <summary>The card's background, title, tap guard and today frame around the given content.</summary>
    protected static SceneObject Card(LoginBonusBasePopup popup, SceneObject window, params SceneObject[] content)
    {
        window
            .With<AlphaGroup>(out popup.m_canvasGroup, group => group.Alpha = 0)
            .Children(
                Kit.Image(out popup.m_rawImgBg).Cover().Rounded().Fill(),
                Kit.Box(Theme.Ink).Alpha(0.45f).Rounded().Fill(),
                Kit.Title(out popup.m_txtTitle).Outline().OneLine().Align(Anchor.Left).Dock(Anchor.Top, 56, (32, 24))
            )
            .Children(content)
            .Children(
                // The glow hugs today's tile, within half the gap to the tiles beside it, at whatever scale.
                Kit.Image(Skins.Glow)
                    .Tint(Theme.Glass)
                    .Size(SlotWidth + Theme.SmallGap, SlotHeight + Theme.SmallGap)
                    .At(0, 0)
                    .Named("TodayFrame")
                    .As(out popup.m_imgTodayFrame)
                    .Pulsing(),
                Kit.Blocker().As(out popup.m_imgTapGard)
            );
        return window;
    }

    /// <summary>The whole card as a tap area that closes it, with the word that says so at its foot.</summary>
    /// <remarks>
    /// The word lies on a dark band of its own that holds still and hides the card's picture, so that it reads on any
    /// picture: a faint band that blinked with it let the festival's floating lanterns show through the word.
    /// </remarks>
    protected static SceneObject TapToContinue(LoginBonusBasePopup popup, Action close) =>
        Kit.TapArea(close)
            .Sound("")
            .Children(
                Kit.Group()
                    .Size(280, 40)
                    .At(Anchor.Bottom, 0, 24)
                    .Named("TapToContinue")
                    .With<AlphaGroup>(out popup.m_tapToContinue)
                    .Children(
                        Kit.Box(Theme.Ink).Alpha(BandAlpha).Rounded().Fill(),
                        Kit.Caption("LOGINBONUS_TAP_CLOSE").TextColor(Theme.Foam).Fill().Blinking()
                    )
            );

    /// <summary>Dark enough that no picture shows through the band.</summary>
    public const float BandAlpha = 0.92f;

    /// <summary>
    /// The stamp's size: it sits on the corner of the icon's frame, over the frame's rim and the tile beside it, so that
    /// the reward's picture is whole under it; on the picture's corner it hid much of a coin or a shell.
    /// </summary>
    public const float StampSize = 32;

    /// <summary>How far out past the frame's corner the stamp's middle stands, so that only its rim lies on the frame.</summary>
    const float StampOut = 2;

    const float StampX = IconSize / 2 + StampOut;
    const float StampY = IconY + IconSize / 2 + StampOut;
    const float IconY = -4;

    /// <summary>Where the day's name begins, at the tile's left, so that the longest, "Day 28", ends clear of the stamp.</summary>
    const float DayX = Theme.SmallGap;

    /// <summary>One day: its number, the reward and the stamp of a day already collected.</summary>
    protected static SceneObject Slot(out ItemLoader loader, out Image stamp, out CommonTextUI day)
    {
        var cell = Kit.Group()
            .Size(SlotWidth, SlotHeight)
            .Children(
                Kit.Plate().Fill(),
                // The day's name keeps to the left, clear of the stamp and its glitter on the icon's right corner.
                Kit.Note(out day).Bold().TextColor(Theme.Brass).At(Anchor.TopLeft, DayX, -10),
                Kit.ItemIcon(out loader, IconSize).At(0, IconY),
                Kit.Note(out var count).Bold().TextColor(Theme.Foam).At(Anchor.Bottom, 0, 12),
                Kit.Image(out stamp, Glyph.Check.Sprite()).Tint(Theme.Coral).Size(StampSize).At(StampX, StampY)
            );
        loader.NumText = count;
        stamp.Enabled = false;
        return cell;
    }
}
