/*
 * Fills a row from a cached quest of one of three types and opens that quest's map when asked.
 * UpdateView stores the type and id, then calls ShowMain, ShowSP or ShowTower. Each of these sets
 * the texts, works out access for ShowAccess and leaves in m_sendParam a function that makes the
 * map's parameter. OnClickGo picks the scene by the stored type and calls that function.
 */
namespace TideLark.Cards;

/// <summary>A quest that drops a sphere, with the button that opens it on its map.</summary>
public sealed class SphereStageScrollableUI : UpdatableScrollItem<MasterQuestDataService.SphereDropQuestCache>
{
    const string Uncleared = "CARD_DETAIL_SPHERE_STAGE_UNCLEAR";

    [Wired]
    CommonTextUI m_textTitle = null!,
        m_textInfo = null!,
        m_textUnlock = null!;

    [Wired]
    CommonButtonUI m_buttonGo = null!;
    QuestType m_type;
    int m_questId;

    /// <summary>Made only on leaving, since an SP map's parameter stores its time limit as it is made.</summary>
    Func<ITransitionTakeOverParameter>? m_sendParam;

    static MasterTextDataService Texts => MasterTextDataService.Instance;
    static UserQuestDataService Progress => UserQuestDataService.Instance;

    /// <summary>
    /// The type and id are stored before the branches, because ShowMain and ShowSP look up progress
    /// by m_questId.
    /// </summary>
    public override void UpdateView(MasterQuestDataService.SphereDropQuestCache param)
    {
        (m_type, m_questId) = (param.Type, param.Id);
        if (param is { Type: QuestType.Main, Main: { } main })
            ShowMain(main);
        else if (param is { Type: QuestType.SP, Sp: { } sp })
            ShowSP(sp);
        else if (param is { Type: QuestType.Tower, Tower: { } tower })
            ShowTower(tower);
    }

    public void OnClickGo()
    {
        SceneId? map = m_type switch
        {
            QuestType.Main => SceneId.QuestAreaMap,
            QuestType.SP => SceneId.SPQuestAreaMap,
            QuestType.Tower => SceneId.QuestTowerAreaMap,
            _ => null,
        };
        var screens = TLTransitionManager.Instance;
        // Leaves before the history is touched, so a type without a map keeps the player on the
        // current screen.
        if (map is null)
            return;
        // The popup that holds this list is an entry of its own, above the card screen: both go.
        screens.ClearOverlayHistory();
        // Read only after the overlays are cleared, so that it gives the screen beneath and not
        // the popup.
        if (screens.CurrentHistory is { } screen)
            screens.RemoveHistory(screen.Id);
        screens.LoadSceneAsync(map.Value, m_sendParam?.Invoke(), TransitionOption.SceneChange);
    }

    [Template]
    static void Build(SceneObject root, SphereStageScrollableUI row) =>
        root.Cell(height: 104, width: 480)
            .Children(
                Kit.Column(
                        0,
                        Kit.Note(out row.m_textTitle).Tint(Theme.Mist).OneLine().Align(Anchor.Left),
                        Kit.Text(out row.m_textInfo).FontSize(22).OneLine().Align(Anchor.Left),
                        Kit.Note(out row.m_textUnlock).Tint(Theme.Coral).OneLine().Align(Anchor.Left)
                    )
                    .Flex(),
                Kit.Button(out row.m_buttonGo, "CARD_DETAIL_SPHERE_GO", row.OnClickGo).Small().Width(120)
            );

    void ShowMain(MasterMainQuestDataEntity quest)
    {
        // Reads m_questId when it is called, not here. UpdateView sets the id and this function in
        // the same pass, so they belong to the same quest.
        m_sendParam = () => new QuestAreaMapBase.TakeOverParam(m_questId);
        m_textTitle.Text = Texts.Format("CARD_DETAIL_SPHERE_STAGE_NAME", quest.season_id);
        m_textInfo.Text = Texts.Format("CARD_DETAIL_SPHERE_STAGE_DESCRIPTION", quest.chapter_id, quest.episode_id);
        // A main quest can be entered from here only once it is cleared, so one value settles both
        // the label and the button.
        var isCleared = Progress.IsQuestClear(m_questId);
        ShowAccess(isCleared, isCleared, Uncleared);
    }

    void ShowSP(MasterSPQuestDataEntity quest)
    {
        var group = MasterQuestDataService.Instance.GetSPQuestMainData(m_questId);
        var (isOpen, isCleared) = (Progress.IsSPQuestOpening(m_questId), Progress.GetSPQuestClearStar(m_questId) > 0);
        // The limit stays at MinValue if the quest is closed, has no user data, or has both of its
        // end times behind it.
        var (limit, usesKey) = (DateTime.MinValue, false);
        if (
            isOpen
            && Progress.GetSPQuestUserMainData(UserQuestDataService.QuestIDToSPQuestMainID(m_questId)) is { } period
        )
        {
            // The ticket's end wins while it is still ahead: if it is an hour away and end_ts
            // three days away, the limit is the one in an hour. Once it has passed, end_ts is used
            // and usesKey is false.
            usesKey = IsAhead(period.open_ticket_end_ts);
            if (usesKey || IsAhead(period.end_ts))
                limit = DateTimeUtility.FromUnixTime(usesKey ? period.open_ticket_end_ts : period.end_ts);
        }
        // Captures usesKey and limit as worked out in this update, even though the parameter is
        // made only on the click.
        m_sendParam = () => new SPQuestAreaMapView.SPQuestParam(group.type_id, group.stage_id, usesKey, limit);
        m_textTitle.Text = group.title_1;
        m_textInfo.Text = Texts.Format("CARD_DETAIL_SPHERE_SP_STAGE_DESCRIPTION", group.title_2, quest.difficulty);
        // Open and cleared lets the player in. Open but uncleared keeps the "go" label on a
        // disabled button and gives the uncleared reason. Closed shows the lock label, and the
        // reason is out of term if the quest was cleared before, or uncleared if not.
        ShowAccess(isOpen, isOpen && isCleared, isCleared ? "CARD_DETAIL_SPHERE_STAGE_OUT_OF_TERM" : Uncleared);

        static bool IsAhead(long end) => DateTimeUtility.GetTimeLeftNow(end) > TimeSpan.Zero;
    }

    /// <summary>
    /// The title is set to empty text, not skipped, because the row may have shown a quest of
    /// another type before.
    /// </summary>
    void ShowTower(MasterTowerQuestDataEntity quest)
    {
        m_sendParam = () => new QuestTowerAreaMapView.TakeOverParameter(quest.floor);
        (m_textTitle.Text, m_textInfo.Text) = (
            "",
            Texts.Format("CARD_DETAIL_SPHERE_TOWER_STAGE_DESCRIPTION", quest.floor)
        );
        // Floors below the arrival floor count as reached without a look at the clear record. With
        // an arrival floor of 10, floor 9 can be entered, but floor 10 only if it has been
        // cleared.
        var isReached = quest.floor < Progress.GetTowerArrivalFloor() || Progress.IsTowerClear(quest.quest_id);
        ShowAccess(isReached, isReached, Uncleared);
    }

    /// <summary>
    /// Only canEnter decides whether the button works and the reason is hidden; isOpen merely picks
    /// the button's label. The two differ for an SP quest that is open but uncleared.
    /// </summary>
    void ShowAccess(bool isOpen, bool canEnter, string reasonKey)
    {
        m_textUnlock.LabelId = reasonKey;
        m_textUnlock.Object.SetActive(!canEnter);
        m_buttonGo.Interactable = canEnter;
        m_buttonGo.LabelId = isOpen ? "CARD_DETAIL_SPHERE_GO" : "CARD_DETAIL_SPHERE_LOCK";
    }
}
