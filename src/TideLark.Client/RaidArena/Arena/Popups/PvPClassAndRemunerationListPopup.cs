/*
 * Shows where a player stands on the arena ladder and what each class takes and pays. Show hands
 * the standing to a new instance, and OnInitialize fills the player's side, creates an icon for
 * each class and selects the player's own. Pressing an icon calls RefreshChosenClassInformation,
 * which moves the chosen mark and fills the rows from RowOf. Positions in the list start at 0,
 * while the class index that SetClassIcon takes is one higher.
 */
namespace TideLark.RaidArena;

/// <summary>The ten arena classes: the player's own and its points, and for a chosen class what each grade takes and pays.</summary>
public sealed partial class PvPClassAndRemunerationListPopup : TLBasePopup
{
    const int Rows = 3;
    /// <summary>
    /// These three are positions in the list, not class indices, so Master at 7 is drawn with class
    /// index 8.
    /// </summary>
    const int MasterClass = 7;
    const int ChampionClass = 8;
    const int LegendClass = 9;
    /// <summary>
    /// Ids of ladder steps that break the pattern 10 * index + 21 + row of the lower classes. For
    /// Master at position 7 the pattern would give 91, which is LegendId, so its rows count from 93
    /// to 95 instead.
    /// </summary>
    const int MasterFirstRank = 93;
    const int ChampionId = 92;
    const int LegendId = 91;
    /// <summary>
    /// Cancels the offset of 60 that Build gives the icon's group.
    /// </summary>
    static readonly Vector3 IconPlace = new(0, -60, 0);

    UserArenaDataEntity? m_userArenaData;
    int m_indexPlayerClass;
    ArenaClassIcon? m_arenaClassIconChosen;
    Action<Result>? m_callback;

    public enum Result
    {
        Close,
        Num,
    }

    static MasterArenaDataService Arena => MasterArenaDataService.Instance;
    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public static int Show(TransitionType type, UserArenaDataEntity userArenaData, Action<Result>? callback) =>
        OnShow(
            type,
            ViewId.PvPClassAndRemunerationListPopup,
            new TakeOverParameter(userArenaData, callback),
            TransitionOption.NewInstance
        );

    public static int ShowNoButton(TransitionType type, UserArenaDataEntity userArenaData, Action<Result>? callback) =>
        Show(type, userArenaData, _ => callback?.Invoke(Result.Close));

    public override void OnClickClose()
    {
        (var callback, m_callback) = (m_callback, null);
        callback?.Invoke(Result.Close);
        OnClose();
    }

    /// <summary>Shows a class's grades: their point ranges and rewards, or the ranking that the top classes ask.</summary>
    public void RefreshChosenClassInformation(int index)
    {
        // Scale and position are reset after the move, so the mark sits centred at its normal size
        // in whichever cell it enters.
        m_markChosen.SetParent(m_markChosenPositions[index]);
        (m_markChosen.LocalScale, m_markChosen.LocalPosition) = (Vector3.One, Vector3.Zero);
        m_markChosen.SetActive(true);
        // The glow is left out on the player's own class, where the player's mark already stands.
        m_markChosenBackground.SetActive(index != m_indexPlayerClass);

        // Created at the first choice and reused for later ones, so icons do not pile up.
        m_arenaClassIconChosen ??= Templates.Instantiate<ArenaClassIcon>(m_chosenIconPosition);
        m_arenaClassIconChosen.SetClassIcon(index + 1, 0, false, null);
        m_arenaClassIconChosen.setClassNameDisplay(true);

        for (var row = 0; row < Rows; row++)
        {
            // For position 2, rows 0 to 2 read the ids 41 to 43. The top two classes leave row 0
            // empty, put points and reward in row 1 and the ranking limit in row 2. Every part is
            // set on each pass, because the class shown before may have hidden it.
            var (range, reward, showsReward, showsGrade) = RowOf(index, row);
            m_textPtRange[row].Text = range;
            m_textRewardBerryQuantity[row].Text = reward;
            m_rewardImages[row].Object.SetActive(showsReward);
            m_gradeImages[row].Object.SetActive(showsGrade);
            // A row with nothing to say is left out rather than shown empty.
            m_textPtRange[row].Object.Parent!.SetActive(range.Length > 0);
        }
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Without a standing there is nothing to fill in, so the popup stays as Build left it.
        if (m_takeOverParam is not TakeOverParameter { UserArenaData: { } arena })
        {
            yield return Wait.Frame;
            yield break;
        }
        m_userArenaData = arena;
        var own = Templates.Instantiate<ArenaClassIcon>(m_playerIconPosition);
        own.SetClassIcon(arena.arena_class_id, true, null);
        own.setClassNameDisplay(true);
        m_textPlayerNowPoint.Text = Texts.Format("ARENA_CLASS_POINT", $"{arena.arena_point:#,0}");
        var upper = Arena.GetUpperLevelMasterArenaClassDataEntity(arena.arena_class_id);
        // With 6,400 points and a next border of 6,500 this gives 100; Max keeps it at 0 once the
        // points pass the border.
        var toNext = Math.Max(0, Border(upper?.id ?? 0) - arena.arena_point);
        m_textPlayerNextClassPoint.Text = Texts.Format("ARENA_CLASS_POINT", $"{toNext:#,0}");
        // A missing upper step, or one equal to the player's own, means the top of the ladder,
        // where no next class is shown.
        m_labelNextClass.SetActive(upper is not null && upper.id != arena.arena_class_id);

        // Class index 8 becomes position 7; Max holds an index of 0 at the first position, so the
        // arrays are not read below their start.
        m_indexPlayerClass = Math.Max(0, Arena.GetIndexArenaClass(arena.arena_class_id) - 1);
        m_markPlayer.SetParent(m_markPlayerPositions[m_indexPlayerClass]);
        // Must match the lift in Build: at position 4 both are 150.
        m_markPlayer.LocalPosition = new(0, 10 * m_indexPlayerClass + 110, 0);
        m_markPlayer.SetActive(true);
        for (var index = 0; index < ArenaArt.ClassCount; index++)
        {
            // Each icon needs its own copy. The lambdas would otherwise share the loop variable,
            // and every press would ask for ClassCount, one past the last position.
            var shown = index;
            var icon = Templates.Instantiate<ArenaClassIcon>(m_classListPositions[index]);
            icon.Object.LocalPosition = IconPlace;
            icon.SetClassIcon(index + 1, 0, false, () => RefreshChosenClassInformation(shown));
            icon.setClassNameDisplay(true);
            icon.setClassNameFontSize(CommonTextUI.Size_Type.XS);
            // The names of the top two classes are narrowed to 85 and 90 per cent of their width
            // at full height.
            if (index == LegendClass)
                icon.setClassNameFontScale(new(0.85f, 1, 1));
            else if (index == ChampionClass)
                icon.setClassNameFontScale(new(0.9f, 1, 1));
        }
        RefreshChosenClassInformation(m_indexPlayerClass);
        yield return Wait.Frame;
    }

    protected override void OnDestroyed() => m_callback = null;

    /// <summary>
    /// A step without an entry counts as a border of 0.
    /// </summary>
    static int Border(int classId) => Arena.GetMasterArenaRankDataEntity(classId)?.border_arena_point ?? 0;

    static int RankLimit(int classId) => Arena.GetMasterArenaRankDataEntity(classId)?.rank_limit ?? 0;

    /// <summary>
    /// At the top the step itself is returned, so callers get an id in either case.
    /// </summary>
    static int UpperOf(int classId) => Arena.GetUpperLevelMasterArenaClassDataEntity(classId)?.id ?? classId;

    /// <summary>
    /// A range ends one point below the next step's border, so borders of 6,500 and 7,000 give
    /// 6,500 to 6,999.
    /// </summary>
    static string Range(int classId) =>
        Texts.Format("ARENA_LABEL_POINT_RANGE", $"{Border(classId):#,0}", $"{Border(UpperOf(classId)) - 1:#,0}");

    /// <summary>
    /// Without a reward entry the text is empty.
    /// </summary>
    static string Reward(int classId) =>
        Arena.GetMasterArenaRewardDataEntity(classId) is { } reward
            ? Texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", reward.item_num)
            : "";

    /// <summary>The range text, reward text, and whether the reward and grade images show, of one row of a class.</summary>
    static (string Range, string Reward, bool ShowsReward, bool ShowsGrade) RowOf(int index, int row) =>
        (index, row) switch
        {
            (< MasterClass, _) => Graded(10 * index + 21 + row),
            (MasterClass, _) => Graded(MasterFirstRank + row),
            (ChampionClass or LegendClass, 0) => ("", "", false, false),
            (ChampionClass, 1) => (Range(ChampionId), Reward(ChampionId), true, false),
            (LegendClass, 1) => (
                Texts.Format("ARENA_CLASS_POINT_OVER", $"{Border(LegendId):#,0}"),
                Reward(LegendId),
                true,
                false
            ),
            _ => (
                Texts.Format("ARENA_RANKING_OVER", RankLimit(index == LegendClass ? LegendId : ChampionId)),
                "",
                false,
                false
            ),
        };

    /// <summary>
    /// Used for classes with three grades, where each row is a ladder step with its own range and
    /// reward.
    /// </summary>
    static (string, string, bool, bool) Graded(int classId) => (Range(classId), Reward(classId), true, true);

    /// <summary>The player's standing, and who hears the popup close.</summary>
    public sealed record TakeOverParameter(UserArenaDataEntity UserArenaData, Action<Result>? Callback)
        : ITransitionTakeOverParameter;
}
