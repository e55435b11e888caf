namespace TideLark.Rewards;

partial class EventLoginBonusPopup
{
    const int SlotsPerRow = 5;

    [ViewTemplate(ViewId.LoginBonusEventPopup)]
    static void Build(SceneObject root, EventLoginBonusPopup popup)
    {
        var loaders = new ItemLoader[CONST_FRAME_NUM];
        var stamps = new Image[CONST_FRAME_NUM];
        var days = new CommonTextUI[CONST_FRAME_NUM];
        var slots = Kit.Grid(
            SlotsPerRow,
            new(SlotWidth, SlotHeight),
            Theme.Gap,
            Kit.Repeat(CONST_FRAME_NUM, i => Slot(out loaders[i], out stamps[i], out days[i]))
        );
        (popup.m_itemLoaders, popup.m_imgStampOffs, popup.m_txtDays) = (loaders, stamps, days);
        // The card closes as a popup does; the tap anywhere reaches the same close as its button.
        Card(popup, popup.Window(CardWidth, CardHeight), TapToContinue(popup, popup.OnClickClose), slots.At(0, -24));
    }
}
