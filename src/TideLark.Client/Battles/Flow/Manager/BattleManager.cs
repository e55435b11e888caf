namespace TideLark.Battles.Flow;

/// <summary>The state and the clock of the current battle, kept until the next one starts.</summary>
public sealed partial class BattleManager
{
    /// <summary>The scripted first battle of a new player.</summary>
    public const int FirstTutorialId = 1;

    /// <summary>The tutorial battle that only explains the controls.</summary>
    public const int ControlsTutorialId = 2;

    readonly BattleCriticalSkillLog m_criticalSkillLog = new();
    readonly BattleQuestData m_questData = new();
    CheckBattleData m_checkBattleData = new();
    int m_questId;
    int m_waveScenarioText;
    bool m_isSkillLogDisp = true;

    public static BattleManager Instance => World.Current.Get<BattleManager>();

    /// <summary>What the digest of the clear request is computed from.</summary>
    public string Challenge { get; set; } = "";

    /// <summary>Absent before the view has initialised, and again once the result has taken its place.</summary>
    public BattleView? BattleView
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The raid that the clear answer reported, if any.</summary>
    public RaidAppend? RaidEncount { get; set; }

    /// <summary>The blurred field behind the result screens.</summary>
    public Sprite? BattlePauseTex { get; set; }
    public Battle.BattleType BattleType { get; set; }
    public int TutorialId { get; set; }

    /// <summary>Whether the story after this quest had been completed before the battle.</summary>
    public bool IsQuestClear { get; set; }
    public bool IsComeBackBattle { get; set; }

    /// <summary>The wave, from 1, before which the battle's story plays; 0 while undecided.</summary>
    public int IsScenarioText
    {
        get => m_waveScenarioText;
        set => m_waveScenarioText = value;
    }

    public bool IsSkillLogDisp
    {
        get => m_isSkillLogDisp;
        set => m_isSkillLogDisp = value;
    }

    public int GetQuestID => m_questId;
    public BattleQuestData GetQuestData => m_questData;
    public string MaterialPropertyID => Material.ColorKey;
    public string MaterialTintPropertyID => Material.TintKey;
    public BattleQuestResultData ResultData { get; } = new();
    public BattleCriticalSkillLog CriticalSkillLog => m_criticalSkillLog;
    public CheckBattleData CheckBattleData => m_checkBattleData;
    public bool IsArena => BattleType == Battle.BattleType.Arena;
    public bool IsTutorial => BattleType == Battle.BattleType.Tutorial;
    public bool IsTutorial01 => IsTutorial && TutorialId == FirstTutorialId;
    public bool IsTutorial02 => IsTutorial && TutorialId == ControlsTutorialId;

    /// <summary>The first seed drives every rule, the second only presentation.</summary>
    public void InitializeRandomSeed(uint seed1, int seed2)
    {
        XorShift.Initialize(seed1);
        EngineRandom.Seed(seed2);
    }

    public void Initialize(int questId, Battle.BattleType type, int tutorialId, bool isQuestClear, bool isComeBack)
    {
        ResetClock();
        ResultData.Clear();
        m_criticalSkillLog.Clear();
        m_resultPoint.Clear();
        m_resultPointEnemy.Clear();
        m_checkBattleData = new();
        (IsQuestClear, IsComeBackBattle, IsScenarioText) = (isQuestClear, isComeBack, 0);
        if (questId == 0)
            return;

        m_questId = questId;
        SetQuestData(MasterQuestDataService.Instance.GetQuestMaster(questId)?.GetQuestData(questId));
        (BattleType, TutorialId) = (type, tutorialId);
        SetIsBanSpecialSkill(tutorialId == FirstTutorialId);
    }

    /// <summary>An unknown quest leaves no stage behind, so that its loading fails instead of replaying the last.</summary>
    public void SetQuestData(IMasterQuestDataEntity? quest)
    {
        quest ??= new MasterMainQuestDataEntity();
        var (data, stories) = (m_questData, MasterStoryDataService.Instance);
        data.battle_wave_time = quest.BattleWaveTime;
        data.battle_location_wave_1 = quest.BattleLocationWave1;
        data.battle_location_wave_2 = quest.BattleLocationWave2;
        data.battle_location_wave_3 = quest.BattleLocationWave3;
        data.battle_music = quest.BattleMusic;
        data.map_model = quest.MapModel;
        data.location_time = MasterMapDataService.Instance.GetLocationTime(quest.BattleLocationWave1);
        data.story_id_battle = stories.GetStoryScript(quest.StoryIdBattle);
        data.story_id_after = stories.GetStoryScript(quest.StoryIdAfter);
        data.floor = quest.Floor;
        data.loading_bg = quest.LoadingBg;
    }

    /// <param name="wave">Counted from 0.</param>
    public string GetMapLocation(int wave) =>
        wave switch
        {
            1 => m_questData.battle_location_wave_2,
            2 => m_questData.battle_location_wave_3,
            _ => m_questData.battle_location_wave_1,
        };

    /// <summary>What a battle needs of its quest's row.</summary>
    public sealed class BattleQuestData
    {
        /// <summary>The time limit of each wave, in seconds.</summary>
        public int battle_wave_time;
        public string battle_location_wave_1 = "";
        public string battle_location_wave_2 = "";
        public string battle_location_wave_3 = "";
        public string battle_music = "";
        public string map_model = "";
        public int location_time;

        /// <summary>A script's name, like <see cref="story_id_after"/>; empty when there is no story.</summary>
        public string story_id_battle = "";
        public string story_id_after = "";
        public int floor;
        public string loading_bg = "";
    }
}
