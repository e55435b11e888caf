namespace TideLark.Rewards;

partial class DailyLoginBonusPopup
{
    const int Weeks = 4;

    [ViewTemplate(ViewId.LoginBonusDailyPopup)]
    static void Build(SceneObject root, DailyLoginBonusPopup popup)
    {
        var loaders = new ItemLoader[CONST_FRAME_NUM];
        var stamps = new Image[CONST_FRAME_NUM];
        var days = new CommonTextUI[CONST_FRAME_NUM];
        var slots = Kit.Row(
            Theme.SmallGap,
            Kit.Repeat(CONST_FRAME_NUM, i => Slot(out loaders[i], out stamps[i], out days[i]))
        );
        (popup.m_itemLoaders, popup.m_imgStampOffs, popup.m_txtDays) = (loaders, stamps, days);

        var tabs = Kit.Row(
            Theme.Gap,
            Kit.Repeat(Weeks, out popup.m_tabButtons, i =>
                Kit.PageTab(out _, $"LOGINBONUS_WEEK_{i + 1}", () => popup.OnClickTabButton(i)).Size(168, 48)
            )
        );
        var window = popup.Window(CardWidth, CardHeight);
        Card(
            popup,
            window,
            TapToContinue(popup, popup.OnClickTapGardClose),
            Kit.Column(
                    2,
                    Kit.Caption("LOGINBONUS_DAYS_LEFT"),
                    Kit.Title(out popup.m_txtDaysLeft).TextColor(Theme.Brass).Outline()
                )
                .At(Anchor.TopRight, -96, -20),
            Kit.Column(Theme.Gap, tabs, slots).At(0, -10)
        );
    }
}
