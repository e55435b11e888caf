/*
 * Tells the player what a receipt brought, or that nothing could be taken. Show packs the answers,
 * the receive type and the callback into a TakeOverParameter, which OnInitialize unpacks to choose
 * between the nothing-received notice and the merged list. SettingReceivedPresent drops the
 * answers flagged IsPresentDataExist, merges the rest by kind and id, and lays them out as two
 * text columns or, when there are many, as copied rows in a scroll. Closing reports to the
 * callback at most once.
 */
using System.Globalization;
using ReceiveType = TideLark.Rewards.PresentBoxView.ReceiveType;

namespace TideLark.Rewards;

/// <summary>Tells what one receipt, or one walk through a tab, brought, merged by item; or that nothing could be taken.</summary>
public sealed class PresentBoxReceivePopup : TLBasePopup
{
    public const float SCROLL_ITEM_HEIGHT = 40.0f;
    public const float SCROLL_ITEM_OFFSET_Y = 8.0f;
    /// <summary>
    /// Six merged entries still fit the text columns; a seventh switches to the scroll. It also
    /// sets the scroll's visible height: 6 * 40 + 8 = 248.
    /// </summary>
    public const int SUPPORT_LINE_WITHOUT_SCROLL = 6;

    [Wired]
    CommonTextUI m_labelTitle = null!;

    /// <summary>
    /// Gives way to the scroll panel for a long list and to the notice panel when nothing was
    /// received.
    /// </summary>
    [Wired]
    SceneObject m_objectPanelGettingItem = null!;

    [Wired]
    CommonTextUI m_labelPresentKind = null!;

    [Wired]
    CommonTextUI m_labelQuantity = null!;

    [Wired]
    SceneObject m_objectPanelScrollView = null!;

    [Wired]
    SceneObject m_scrollRect = null!;

    /// <summary>
    /// Stays hidden; SetScrollList copies it for each entry, and SetReceiveItem makes the copy
    /// visible.
    /// </summary>
    [Wired]
    PresentBoxReceiveListItem m_rowTemplate = null!;

    [Wired]
    SceneObject m_objectPanelGettingNot = null!;

    [Wired]
    CommonTextUI m_textPanelGettingNot = null!;

    [Wired]
    CommonTextUI m_textNotReceived = null!;

    [Wired]
    ItemLoader m_ItemImageLoader = null!;

    /// <summary>
    /// Held until the popup closes or is destroyed, and cleared in both cases.
    /// </summary>
    Action<Result>? m_callback;
    /// <summary>
    /// The type as the caller gave it; SettingReceivedPresent may switch to LimitOver in its own
    /// parameter, which leaves this field alone.
    /// </summary>
    ReceiveType m_receiveType;
    /// <summary>
    /// The caller's own list, not a copy; it is only read here, and merging works on new entries.
    /// </summary>
    List<ResponseItemsInfoData> m_receivedList = [];

    /// <summary>How the popup was closed.</summary>
    public enum Result
    {
        Close,
        Ok,
        Num,
    }

    /// <summary>The merged entries, in order of first appearance.</summary>
    public List<ReceiveItemList> Merged { get; } = [];

    /// <summary>The height of the longer list's content.</summary>
    public float ScrollContentHeight => m_scrollRect.Rect.Height;

    public static int Show(
        TransitionType type,
        List<ResponseItemsInfoData> receivedList,
        int tabIndex,
        ReceiveType receiveType,
        Action<Result>? callback
    ) =>
        OnShow(
            type,
            ViewId.PresentBoxReceivePopup,
            new TakeOverParameter(receivedList, tabIndex, receiveType, callback),
            TransitionOption.NewInstance
        );

    /// <summary>
    /// Wraps the callback so that it hears only Close or Ok: a Num, for example, arrives as Ok. A
    /// null callback is allowed.
    /// </summary>
    public static int ShowOneButton(
        TransitionType type,
        List<ResponseItemsInfoData> receivedList,
        int tabIndex,
        ReceiveType receiveType,
        Action<Result>? callback
    ) =>
        Show(type, receivedList, tabIndex, receiveType, result =>
            callback?.Invoke(result == Result.Close ? Result.Close : Result.Ok)
        );

    public override void OnClickClose() => OnClickClosePopup();

    /// <summary>
    /// Both the OK button and OnClickClose end here, so either one reports Result.Close.
    /// </summary>
    public void OnClickClosePopup()
    {
        // The field is emptied before the call, so a second click, or a callback that closes the
        // popup again, cannot report twice. The callback runs before OnClose.
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke(Result.Close);
        OnClose();
    }

    /// <summary>The display name of a reward; empty for an unknown kind.</summary>
    public static string GetItemName(int itemType, int itemId) =>
        MasterItemDataService.Instance.GetItemName((ItemType)itemType, itemId);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_callback, m_receivedList, m_receiveType) = (param.Callback, param.ReceivedList, param.ReceiveType);
        // A single flagged answer means that nothing was received. An empty list takes neither
        // branch and leaves the panels as Build set them.
        if (m_receivedList is [{ IsPresentDataExist: true }])
            ShowNothingReceived();
        else if (m_receivedList.Count > 0)
            SettingReceivedPresent(m_receivedList, m_receiveType);
        yield return Wait.Frame;
    }

    /// <summary>
    /// Drops the callback without calling it: a popup destroyed without a click reports nothing.
    /// </summary>
    protected override void OnDestroyed()
    {
        m_callback = null;
        m_receivedList = [];
    }

    /// <summary>
    /// Reached for a single flagged answer, or for several that are all flagged. The scroll panel
    /// and the warning line need no hiding, as Build starts them hidden and neither path has shown
    /// them yet.
    /// </summary>
    void ShowNothingReceived()
    {
        m_objectPanelGettingItem.SetActive(false);
        m_objectPanelGettingNot.SetActive(true);
        m_ItemImageLoader.Object.SetActive(false);
        m_textPanelGettingNot.LabelId = "PRESENT_BOX_POPUP_WARNING_GET_NOTHING";
        m_labelTitle.LabelId = "PRESENT_BOX_POPUP_TITLE_WARNING";
    }

    void SettingReceivedPresent(List<ResponseItemsInfoData> answers, ReceiveType receiveType)
    {
        var kept = answers.FindAll(answer => !answer.IsPresentDataExist);
        // Any dropped answer overrides the caller's type. With five answers of which two are
        // flagged, three are kept and the warning becomes the one for LimitOver, even if
        // NoLeftTime was passed.
        if (kept.Count < answers.Count)
            receiveType = ReceiveType.LimitOver;
        if (kept.Count == 0)
        {
            ShowNothingReceived();
            return;
        }
        // Counts answers, not merged entries: two answers with the same item get the collective
        // title, though they show as one line.
        m_labelTitle.LabelId =
            kept.Count == 1 ? "PRESENT_BOX_POPUP_TITLE" : "PRESENT_BOX_POPUP_TITLE_RECEIVE_COLLECTIVELY";

        // Merged outlives this call, so old entries would otherwise be added into the new sums.
        Merged.Clear();
        // Three of an item and later two of the same kind and id become one entry of five, at the
        // place of the first. Each entry is a new object, so summing leaves the answers' own
        // numbers unchanged.
        foreach (var answer in kept)
        {
            // Takes the first entry of the answer; a null or empty list adds nothing.
            if (answer.receive_item_list is not [var entry, ..])
                continue;
            // An item and a sphere may share an id: they are the same thing only when their kinds agree.
            if (
                Merged.Find(merged => merged.item_type == entry.item_type && merged.item_id == entry.item_id) is
                { } same
            )
                same.item_num += entry.item_num;
            else
                Merged.Add(
                    new ReceiveItemList
                    {
                        item_type = entry.item_type,
                        item_id = entry.item_id,
                        item_num = entry.item_num,
                    }
                );
        }
        if (Merged.Count > SUPPORT_LINE_WITHOUT_SCROLL)
            SetScrollList();
        else
            SetListWithoutScroll();

        // One icon can stand for only one thing, so it shows when everything merged into a single
        // entry, however many answers that took.
        m_ItemImageLoader.Object.SetActive(Merged.Count == 1);
        if (Merged is [var only])
            m_ItemImageLoader.LoadIcon(only.item_type, only.item_id);

        // A type without a case here leaves the warning line hidden, as Build made it.
        switch (receiveType)
        {
            case ReceiveType.NoLeftTime:
                m_textNotReceived.Object.SetActive(true);
                m_textNotReceived.LabelId = "PRESENT_BOX_POPUP_WARNING_GET_SOME_TIME";
                break;
            case ReceiveType.LimitOver:
                m_textNotReceived.Object.SetActive(true);
                m_textNotReceived.LabelId = "PRESENT_BOX_POPUP_WARNING_GET_SOME_LIMIT";
                break;
            case ReceiveType.CanNotReceiveCollectively:
                m_textNotReceived.Object.SetActive(false);
                break;
        }
    }

    /// <summary>
    /// Names and counts are two separate texts that line up only by line number, so each entry must
    /// add exactly one line to both.
    /// </summary>
    void SetListWithoutScroll()
    {
        m_objectPanelGettingItem.SetActive(true);
        m_objectPanelScrollView.SetActive(false);
        var texts = MasterTextDataService.Instance;
        var (names, counts) = ("", "");
        foreach (var entry in Merged)
        {
            names += texts.Format("PRESENT_BOX_POPUP_RECEIVE_ITEM", GetItemName(entry.item_type, entry.item_id)) + "\n";
            counts += entry.item_num.ToString("#,0", CultureInfo.InvariantCulture) + "\n";
        }
        // No break after the last line: the columns are centred, and an empty last line would lift them.
        (m_labelPresentKind.Text, m_labelQuantity.Text) = (names.TrimEnd('\n'), counts.TrimEnd('\n'));
    }

    /// <summary>
    /// Adds rows without removing earlier ones, so it is meant to run once per popup, after Merged
    /// is complete.
    /// </summary>
    void SetScrollList()
    {
        m_objectPanelGettingItem.SetActive(false);
        m_objectPanelScrollView.SetActive(true);
        foreach (var entry in Merged)
            m_rowTemplate
                .Copy(m_scrollRect)
                .SetReceiveItem(GetItemName(entry.item_type, entry.item_id), entry.item_num);
        // The list's column then fits the content to its rows and the kit's list margins, a few points taller.
        m_scrollRect.Rect.Size = new(m_scrollRect.Rect.Width, Merged.Count * SCROLL_ITEM_HEIGHT + SCROLL_ITEM_OFFSET_Y);
    }

    /// <summary>
    /// The setup methods rely on the starting state set here: the text columns are visible, while
    /// the icon, the scroll, the notice and the warning are hidden. m_scrollRect is the scroll's
    /// content, which grows with the rows, not its fixed frame.
    /// </summary>
    [ViewTemplate(ViewId.PresentBoxReceivePopup)]
    static void Build(SceneObject root, PresentBoxReceivePopup popup) =>
        popup
            .Window(640)
            .Titled(
                out popup.m_labelTitle,
                "PRESENT_BOX_POPUP_TITLE",
                Kit.ItemIcon(out popup.m_ItemImageLoader, 112).Hidden(),
                Kit.Well()
                    .Row(
                        Theme.Gap,
                        Kit.Text(out popup.m_labelPresentKind).Align(Anchor.Left).Flex(),
                        Kit.Number(out popup.m_labelQuantity).FontSize(26).TextColor(Theme.Glass).Align(Anchor.Right)
                    )
                    .Padding(Theme.Margin, Theme.Gap)
                    .Width(520)
                    .As(out popup.m_objectPanelGettingItem),
                Kit.Well(
                        Kit.ScrollColumn(out ScrollView list, 0, Templates.Draft(out popup.m_rowTemplate).Hidden())
                            .Size(504, SUPPORT_LINE_WITHOUT_SCROLL * SCROLL_ITEM_HEIGHT + SCROLL_ITEM_OFFSET_Y)
                            .Set<ScrollView>(view => popup.m_scrollRect = view.Content)
                    )
                    .Width(520)
                    .Hidden()
                    .As(out popup.m_objectPanelScrollView),
                Kit.Plate(Kit.Icon(Glyph.Alert, 56, Theme.Coral), Kit.Text(out popup.m_textPanelGettingNot))
                    .Width(520)
                    .Hidden()
                    .As(out popup.m_objectPanelGettingNot),
                Kit.Caption(out popup.m_textNotReceived).TextColor(Theme.Coral).Hidden(),
                Kit.Buttons(Kit.Primary("COMMON_OK", popup.OnClickClosePopup))
            );

    /// <summary>The answers to show and the callback that hears the close.</summary>
    public sealed record TakeOverParameter(
        List<ResponseItemsInfoData> ReceivedList,
        int TabIndex,
        ReceiveType ReceiveType,
        Action<Result>? Callback
    ) : ITransitionTakeOverParameter;
}

/// <summary>One line of the receive popup's longer list.</summary>
public sealed class PresentBoxReceiveListItem : Component
{
    [Wired]
    CommonTextUI m_textItemName = null!;

    [Wired]
    CommonTextUI m_textItemQuantity = null!;

    /// <summary>
    /// Activates the row last, because it is copied from a hidden template. The invariant culture
    /// writes 12500 as 12,500 whatever the device's language.
    /// </summary>
    public void SetReceiveItem(string name, int count)
    {
        m_textItemName.Text = MasterTextDataService.Instance.Format("PRESENT_BOX_POPUP_RECEIVE_ITEM", name);
        m_textItemQuantity.Text = count.ToString("#,0", CultureInfo.InvariantCulture);
        Object.SetActive(true);
    }

    /// <summary>
    /// The height is the same constant that SetScrollList multiplies by the number of rows, so the
    /// content's size follows when it changes.
    /// </summary>
    [Template]
    static void Build(SceneObject root, PresentBoxReceiveListItem item) =>
        root.Size(504, PresentBoxReceivePopup.SCROLL_ITEM_HEIGHT)
            .Row(
                Theme.Gap,
                Kit.Text(out item.m_textItemName).FontSize(22).OneLine().Align(Anchor.Left).Flex(),
                Kit.Number(out item.m_textItemQuantity).FontSize(22).TextColor(Theme.Glass)
            )
            .Padding(Theme.Gap, 0);
}
