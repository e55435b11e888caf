namespace TideLark.Party;

/// <summary>Lists the card stories that have just become readable.</summary>
public sealed class QuestResultCardStoryOpenPopup : TLBasePopup
{
    const string SE_OPEN = "jingle_mission_clear";

    /// <summary>It comes up after another popup of a chain, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    readonly Sprite m_texTitle = ResultArt.NewStory;

    [Wired]
    SceneObject m_titleNode = null!;

    [Wired]
    CommonTextUI m_textUnlockCount = null!;

    [Wired]
    CardStoryOpenScroll m_scroll = null!;

    [Wired]
    SceneObject m_listNode = null!;
    Action? m_callback;
    List<CardStoryOpenParam> m_list = [];

    /// <summary>Opens nothing without stories. The callback runs while the popup's closing is still under way.</summary>
    public static int Show(List<MasterStoryCardDataEntity>? stories, Action? finishCallback) =>
        stories is { Count: > 0 }
            ? OnShow(
                TransitionType.Overlay,
                ViewId.QuestResultCardStoryOpenPopup,
                new TakeOverParameter(stories, finishCallback),
                TransitionOption.NewInstance
            )
            : TransitionManager.Refused;

    public void OnClickOk() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        m_callback = param.FinishCallback;
        EffectCommonUpAnimation.Create(m_texTitle, m_titleNode);
        m_textUnlockCount.Text = MasterTextDataService.Instance.Format(
            "QUEST_RESULT_POPUP_MESSAGE_UNLOCK_COUNT",
            param.Story.Count
        );
        m_list = param.Story.ConvertAll(EntryOf);
        foreach (var story in param.Story)
            GameApiManager.Instance.APICall_PostLogStoryUnlock(story.id, StoryType.Card, _ => { });
        m_listNode.Height(Kit.ListHeight(Math.Min(m_list.Count, TallestList), CardStoryOpenScrollItem.Height));
        m_scroll.SetList(m_list);
        m_scroll.UpdateList();
        UISound.Play(SE_OPEN);
        yield return Wait.Frame;
    }

    protected override void OnFinished() => m_callback?.Invoke();

    static CardStoryOpenParam EntryOf(MasterStoryCardDataEntity story)
    {
        var card = UserCardDataService.Instance.GetUserCard(story.card_id);
        return new(
            story.card_id,
            card?.Lv ?? UserCardDataEntity.LEVEL_DEFAULT,
            card?.grade ?? UserCardDataEntity.GRADE_DEFAULT,
            story
        );
    }

    const int TallestList = 3;

    [ViewTemplate(ViewId.QuestResultCardStoryOpenPopup)]
    static void Build(SceneObject root, QuestResultCardStoryOpenPopup popup)
    {
        popup
            // The window grows upwards from its foot only as far as its list; more stories than fit scroll.
            .StandingWindow(760, ResultKit.OkWindowFoot)
            .Titled(
                out var title,
                "QUEST_RESULT_CARD_STORY_TITLE",
                Kit.Text(out popup.m_textUnlockCount),
                Kit.List(out popup.m_scroll, Templates.Draft(nameof(CardStoryOpenScrollItem)))
                    .Height(Kit.ListHeight(1, CardStoryOpenScrollItem.Height))
                    .As(out popup.m_listNode),
                // The start-up tutorial points at the button here, after a card's grade-up.
                ResultKit.OkButtonRoom(),
                ResultKit.OkButton(popup.OnClickOk),
                ResultKit.CheerSpot(out popup.m_titleNode)
            );
        ResultKit.AfterCheer(title);
    }

    /// <summary>The stories, and what follows the popup.</summary>
    public sealed record TakeOverParameter(List<MasterStoryCardDataEntity> Story, Action? FinishCallback)
        : ITransitionTakeOverParameter;
}
