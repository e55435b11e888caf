/*
 * Shows the name, icon and count of one reward in the shared mission window, with an optional note
 * about the send box. Show packs its arguments into a Takeover, which OnInitialize reads to fill
 * the controls that Build wired. OK closes the popup, and the caller's callback runs from
 * OnFinished.
 */
namespace TideLark.Rewards;

/// <summary>Shows the reward that a mission has just paid.</summary>
public sealed class MissionRewardPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_titleText = null!;

    [Wired]
    CommonTextUI m_normaText = null!;

    [Wired]
    CommonTextUI m_itemName = null!;

    [Wired]
    CommonTextUI m_itemCount = null!;

    [Wired]
    ItemLoader m_itemIcon = null!;

    [Wired]
    SceneObject m_sendBoxText = null!;

    /// <summary>
    /// Null until OnInitialize copies it from the Takeover, and still null when the caller passed
    /// none, as MissionScrollItem does; OnFinished then does nothing.
    /// </summary>
    Action? finishCallback;

    public string NormaText => m_normaText.Text;
    public string ItemCount => m_itemCount.Text;

    public static int Show(
        string titleKey,
        string normaText,
        int itemType,
        int itemId,
        int itemCount,
        bool isSendBox,
        Action? finishCallback
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.MissionRewardPopup,
            new Takeover(titleKey, normaText, itemType, itemId, itemCount, isSendBox, finishCallback),
            TransitionOption.AddHistroy
        );

    public void OnPushClose() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<Takeover>();
        finishCallback = param.FinishCallback;
        // The name also decides whether the icon shows: an empty one means there is no item to
        // picture.
        var name = MasterItemDataService.Instance.GetItemName((ItemType)param.ItemType, param.ItemId);
        // The caller's text key replaces the default title set in Build, while the mission's name
        // arrives as finished text and is shown as it is.
        m_titleText.LabelId = param.TitleLabel;
        m_normaText.Text = param.NormaText;
        m_itemName.Text = name;
        m_itemCount.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
            param.ItemCount
        );
        // Build leaves this note hidden, so it appears only when the caller says the reward went
        // to the box.
        m_sendBoxText.SetActive(param.IsSendBox);
        // With an empty name the icon is switched off and nothing is loaded, though the count is
        // still written.
        m_itemIcon.Object.SetActive(name.Length > 0);
        if (name.Length > 0)
        {
            // The hook goes in before the load starts, so that a picture that is ready at once is
            // still brought to its native size.
            m_itemIcon.OnLoadComplete = () => m_itemIcon.Image.SetNativeSize();
            m_itemIcon.LoadIcon(param.ItemType, param.ItemId);
        }
        yield return Wait.Frame;
    }

    protected override void OnFinished() => finishCallback?.Invoke();

    /// <summary>
    /// Fill puts the mission's name first and the OK button last, so the reward well and the note
    /// passed here land between them in this order.
    /// </summary>
    [ViewTemplate(ViewId.MissionRewardPopup)]
    static void Build(SceneObject root, MissionRewardPopup popup) =>
        MissionPopupFrame.Fill(
            popup.Window(MissionPopupFrame.Width),
            out popup.m_titleText,
            "MISSION_POPUP_TITLE",
            out popup.m_normaText,
            popup.OnPushClose,
            Kit.Well(
                    Kit.Row(
                        Theme.Gap,
                        RewardIcon.Boxed(out popup.m_itemIcon, 112),
                        Kit.Column(
                                4,
                                Kit.Text(out popup.m_itemName).Align(Anchor.Left),
                                Kit.Heading(out popup.m_itemCount).Align(Anchor.Left)
                            )
                            .Flex()
                    )
                )
                .Wide(),
            Kit.Caption("MISSION_SEND_BOX").TextColor(Theme.Coral).As(out popup.m_sendBoxText).Hidden()
        );

    /// <summary>What was received, and what follows.</summary>
    public sealed record Takeover(
        string TitleLabel,
        string NormaText,
        int ItemType,
        int ItemId,
        int ItemCount,
        bool IsSendBox,
        Action? FinishCallback
    ) : ITransitionTakeOverParameter;
}
