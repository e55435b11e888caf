/*
 * Builds the row of difficulty or level buttons, fills it with the player's progress and reports
 * the choice through OnClick. A template supplies the labels; the caller then sets the layout,
 * creates the buttons, attaches its handler and calls SetParams, in that order, because creating
 * reads the layout and SetParams fills existing buttons. For SP quests SetParams also makes the
 * first choice through Select, so a handler attached later would miss it. Buttons, unlock states
 * and SP rows share an index from 0, while the chosen number counts from 1.
 */
namespace TideLark.Quests;

/// <summary>The difficulties or levels of an SP group or an event chapter, one button for each label.</summary>
public sealed class QuestSelectMenuParts : ChapterModulePartsBase
{
    public const string DifficultyTemplate = nameof(QuestSelectMenuParts) + "Difficulty";
    public const string LevelTemplate = nameof(QuestSelectMenuParts) + "Level";
    const float ConditionSeconds = 1;
    const int LevelCount = 5;
    const float ButtonGap = 8;

    readonly List<StageSelectMenuItem> m_levelButtons = [];
    readonly List<bool> m_unlcokStates = [];
    List<MasterSPQuestDataEntity> m_dataEntities = [];
    (Sprite Sprite, string Label)[] m_levelSprites = [];
    int currentSelectButton = NoSelection;
    QuestLayoutType m_layoutType;
    QuestType m_questType;

    [Wired]
    SceneObject m_buttonRoot = null!;

    /// <summary>The chosen button's number, from 1, or <see cref="ChapterModulePartsBase.NoSelection"/>.</summary>
    public int Chosen => currentSelectButton;

    static string m_levelButton => nameof(StageSelectMenuItem);
    static MasterUnlockDataService Unlocks => MasterUnlockDataService.Instance;
    static UserQuestDataService Progress => UserQuestDataService.Instance;

    /// <summary>One button for each label; a menu that starts at Normal skips the first.</summary>
    public override void CreateButtons(int count)
    {
        // With five labels and a skip of 1, four buttons come out: button 0 shows label 1 and
        // button 3 shows label 4. The buttons themselves are still numbered from 0.
        var skip = m_layoutType == QuestLayoutType.DifficultyStartNormal ? 1 : 0;
        for (var index = 0; index + skip < m_levelSprites.Length; index++)
        {
            var button = Templates.Instantiate<StageSelectMenuItem>(m_levelButton, m_buttonRoot);
            button.Initialize(index, this);
            button.SetLevelSprite(m_levelSprites[index + skip].Sprite, m_levelSprites[index + skip].Label);
            m_levelButtons.Add(button);
        }
    }

    public override void SetLayoutType(QuestLayoutType layout) => m_layoutType = layout;

    /// <summary>
    /// The two ids are type and stage for SP quests, and event and chapter otherwise. The states
    /// are cleared first because both fillers append to them.
    /// </summary>
    public override void SetParams(QuestType type, int majorId, int minorId)
    {
        m_questType = type;
        m_unlcokStates.Clear();
        if (type == QuestType.SP)
            SetSPParams(majorId, minorId);
        else
            SetEventParams(majorId, minorId);
    }

    public override void Select(int index, bool skip)
    {
        var number = index + 1;
        if (number == currentSelectButton)
            return;
        if (index >= NoSelection)
        {
            if (OnClick is not null)
            {
                // The handler runs before the field changes, so Chosen still gives the earlier
                // choice during the call. With no handler the field stays as it was.
                OnClick(number);
                currentSelectButton = number;
            }
            // A locked SP quest can still be chosen; a short notice then tells its unlock
            // condition, if there is one. The type is tested because only SP quests fill the rows.
            if (
                m_questType == QuestType.SP
                && m_dataEntities.ElementAtOrDefault(index) is { } row
                && !m_unlcokStates.ElementAtOrDefault(index)
                && Unlocks.UnlockConditionForSpQuestType(
                    (MasterUnlockDataService.SpQuestType)row.type_id,
                    row.difficulty
                )
                    is { } condition
            )
                TLTransitionManager.Instance.ShowToastNotify(condition.str_condition, ConditionSeconds);
        }
        // Repaints the buttons that have a state, marking only the chosen place. There are fewer
        // states than buttons when there are fewer quests than labels, so the loop ends at the
        // shorter list.
        for (var place = 0; place < m_unlcokStates.Count && place < m_levelButtons.Count; place++)
            m_levelButtons[place].SetState(m_unlcokStates[place], place == index);
    }

    public override void OnClickButton(int index)
    {
        Select(index, false);
        OnClick?.Invoke(index);
    }

    void SetSPParams(int typeId, int stageId)
    {
        m_dataEntities = MasterQuestDataService.Instance.GetSPQuestDatas(typeId, stageId);
        // A single quest leaves nothing to choose, so it is selected at once and the buttons are
        // hidden. Select must come before OnClick is cleared, or the handler would not hear of the
        // choice.
        if (m_dataEntities is [var only])
        {
            m_unlcokStates.Add(
                Unlocks.IsUnlockedSpQuestType((MasterUnlockDataService.SpQuestType)typeId, only.difficulty)
            );
            Select(0, true);
            m_levelButtons.ForEach(button => button.Object.SetActive(false));
            OnClick = null;
            return;
        }
        // Ends as the last quest both unlocked and played, or the first if there is none. With
        // quests 0 to 2 unlocked and only 0 and 1 played it is 1, and the handler gets 2.
        var chosen = 0;
        foreach (var (index, button) in m_levelButtons.Index())
        {
            button.Object.SetActive(index < m_dataEntities.Count);
            if (index >= m_dataEntities.Count)
                continue;
            var row = m_dataEntities[index];
            var unlocked = Unlocks.IsUnlockedSpQuestType((MasterUnlockDataService.SpQuestType)typeId, row.difficulty);
            var played = Progress.IsSPQuestPlayed(row.id);
            button.SetStars(Progress.GetSPQuestClearStar(row.id));
            button.SetState(unlocked, false);
            button.SetNewIcon(unlocked && !played);
            m_unlcokStates.Add(unlocked);
            if (unlocked && played)
                chosen = index;
        }
        // Comes after the loop because Select reads the unlock states and marks the chosen button,
        // which the loop drew as not chosen.
        Select(chosen, true);
    }

    /// <summary>
    /// Event quests all count as unlocked, and no first choice is made here.
    /// </summary>
    void SetEventParams(int eventId, int chapter)
    {
        var rows = MasterQuestDataService.Instance.GetEventQuestDatas(eventId, chapter);
        for (var index = 0; index < m_levelButtons.Count && index < rows.Count; index++)
        {
            var record = Progress.GetEventQuestUserData(rows[index].id);
            m_levelButtons[index].SetStars(record?.max_star ?? 0);
            m_levelButtons[index].SetState(true, false);
            // The mark needs a record with a play count of 0; a quest with no record gets neither
            // mark nor stars.
            m_levelButtons[index].SetNewIcon(record is { play_count: 0 });
            m_unlcokStates.Add(true);
        }
        // A chapter with fewer quests than labels offers only its own.
        for (var index = rows.Count; index < m_levelButtons.Count; index++)
            m_levelButtons[index].Object.SetActive(false);
    }

    static SceneObject Menu(SceneObject root, QuestSelectMenuParts menu, (Sprite, string)[] labels)
    {
        menu.m_levelSprites = labels;
        return root.Fill().Children(Kit.Row(ButtonGap).Fill().As(out menu.m_buttonRoot));
    }

    static Sprite Badge(string name, Color color, Glyph glyph, int count) => Brush.Skin(name, 64, 64, 0, brush =>
        {
            var disc = brush
                .Round(32)
                .Fill(Color.Lerp(color, Color.White, 0.2f), Color.Lerp(color, Color.Black, 0.3f))
                .Edge(3, Theme.Brass);
            for (var i = 0; i < count; i++)
                glyph.Paint(brush.Canvas, disc.Inset(14).Area, Theme.Foam);
        });

    [Template(DifficultyTemplate)]
    static void BuildDifficulty(SceneObject root, QuestSelectMenuParts menu) =>
        Menu(
            root,
            menu,
            [
                (Badge("difficulty_1", Theme.Club, Glyph.Star, 1), "QUEST_DIFFICULTY_EASY"),
                (Badge("difficulty_2", Theme.Spade, Glyph.Star, 1), "QUEST_DIFFICULTY_NORMAL"),
                (Badge("difficulty_3", Theme.Diamond, Glyph.Flame, 1), "QUEST_DIFFICULTY_HARD"),
                (Badge("difficulty_4", Theme.Coral, Glyph.Skull, 1), "QUEST_DIFFICULTY_EXPERT"),
                (Badge("difficulty_5", Theme.Jewel, Glyph.Crown, 1), "QUEST_DIFFICULTY_MASTER"),
            ]
        );

    /// <summary>
    /// The badge colour moves from Deep toward Glass by 0.15 a level, from 0.15 at level 1 to 0.75
    /// at level 5.
    /// </summary>
    [Template(LevelTemplate)]
    static void BuildLevel(SceneObject root, QuestSelectMenuParts menu) =>
        Menu(
            root,
            menu,
            [
                .. Enumerable
                    .Range(1, LevelCount)
                    .Select(level =>
                        (
                            Badge(
                                $"quest_level_{level}",
                                Color.Lerp(Theme.Deep, Theme.Glass, 0.15f * level),
                                Glyph.Bolt,
                                1
                            ),
                            $"QUEST_LEVEL_{level}"
                        )
                    ),
            ]
        );
}
