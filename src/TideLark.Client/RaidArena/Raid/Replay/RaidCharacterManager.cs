/*
 * Holds the state of one replay's units from deck to last strike. Initialize reads the deck,
 * LoadCharacter requests the models, and once IsLoadCharacters is true the stage registration
 * methods turn them into units in the lists here. InitializeCharacters then starts the strike
 * timers, while Update steps the units each frame. The skip flag is shared by the timers, Update
 * and the boss's state changes.
 */
namespace TideLark.RaidArena;

/// <summary>
/// The replay's roster: the raid deck's models and the boss, placed on the stage, and the fixed order in which each
/// player strikes once.
/// </summary>
public sealed partial class RaidCharacterManager
{
    public const int RAID_PLAYER_COUNT = 10;
    public const int RAID_ENEMY_COUNT = 1;

    /// <summary>
    /// Indexed by deck slot, with null where a card has no data; slot 0 also supplies the boss's
    /// card.
    /// </summary>
    readonly DataCard?[] m_playerInfos = new DataCard?[RAID_PLAYER_COUNT];
    /// <summary>
    /// Holds one unit per costume child of a model, so it can be longer than the deck.
    /// </summary>
    readonly List<RaidCharacter> m_playerObjects = [];
    readonly List<RaidCharacter> m_playerUpdateList = [];
    readonly List<RaidCharacter> m_enemyObjects = [];
    readonly List<RaidCharacter> m_enemyUpdateList = [];
    readonly List<int> m_playerCardIds = [];
    SceneObject? m_managerObject;
    RaidBossCharacter? m_bossObject;
    bool m_isSkip;

    public static RaidCharacterManager Instance => World.Current.Get<RaidCharacterManager>();

    /// <summary>The player models that have loaded.</summary>
    public int PlayerCount => m_playerLoadCount;

    public bool IsSkip => m_isSkip;

    public RaidBossCharacter? Boss => m_bossObject.OrNull();

    public IReadOnlyList<RaidCharacter> Players => m_playerObjects;

    /// <summary>The master card of each card of the deck, in deck order.</summary>
    public List<int> PlayerCardIds =>
        [.. m_playerCardIds.Select(id => MasterCardDataService.Instance.GetMasterCardDataEntity(id)?.id ?? id)];

    /// <summary>The deck's model files, then the boss's.</summary>
    public List<string> CharacterAssets =>
        [
            .. m_playerCardIds.Select(id =>
                MasterCardDataService.Instance.GetMasterCardDataEntity(id)?.unit_model_id ?? ""
            ),
            BossModelName,
        ];

    /// <summary>
    /// A model id of "boss_prefab" is loaded as "boss"; a raid or card without a master row gives
    /// an empty name.
    /// </summary>
    static string BossModelName =>
        MasterCardDataService
            .Instance.GetMasterCardDataEntity(BossCardId)
            ?.unit_model_id.Replace(ModelSuffix, "", StringComparison.Ordinal)
        ?? "";

    static int BossCardId =>
        MasterRaidDataService.Instance.GetRaidDataEntity(RaidManager.Instance.RaidID)?.card_id ?? 0;

    public void Initialize()
    {
        // Must come first: the deck is appended below, so ids from an earlier replay would
        // otherwise stay in front of it.
        Reset();
        m_managerObject = World.Current.FindObject(BattleCharacterManager.ManagerObjectName);
        m_playerLoadCount = m_enemyLoadCount = 0;
        var deck = UserDeckDataService.Instance.GetDeckAt(UserDeckDataService.DeckType.Raid) ?? [];
        // The cap keeps each slot number inside the arrays of RAID_PLAYER_COUNT entries that
        // loading fills by slot.
        m_playerCardIds.AddRange(deck.Take(RAID_PLAYER_COUNT).Select(entry => entry.card_id));
    }

    /// <summary>
    /// Dropping the model arrays also cancels loads still under way: Arrive compares the array it
    /// was started with to the current one, and on a mismatch only releases the resource.
    /// </summary>
    public void Reset()
    {
        m_isSkip = false;
        (m_playerModels, m_enemyModels) = (null, null);
        m_playerObjects.Clear();
        m_playerUpdateList.Clear();
        m_enemyObjects.Clear();
        m_enemyUpdateList.Clear();
        m_playerCardIds.Clear();
        m_bossObject = null;
    }

    /// <summary>
    /// Swaps in a fresh manager, so later reads of Instance find empty lists and a cleared skip
    /// flag.
    /// </summary>
    public void Destroy() => World.Current.Set(new RaidCharacterManager());

    /// <summary>Steps the units once a frame; a skipped replay stands still.</summary>
    public void Update()
    {
        if (m_isSkip)
            return;
        foreach (var unit in m_playerUpdateList)
        {
            // Units can be destroyed with their scene objects while still listed here.
            if (unit.Exists())
                unit.UpdateCharacter();
        }
        if (m_bossObject.Exists())
            m_bossObject.UpdateCharacter();
    }

    /// <summary>Ends the replay's motion at once; timers that have not fired yet find the flag and do nothing.</summary>
    public void Skip()
    {
        m_isSkip = true;
        // Zero speed also drives RaidCameraManager, whose Tick then ends one camera motion per
        // frame: a skip during motion 3 reaches the end number 7 after four ticks.
        RaidPauseManager.Instance.AnimationSpeed = 0;
    }

    public void RaidBossChangeState()
    {
        // The camera manager calls this two frames after a motion ends, by which time a skip may
        // have frozen the replay.
        if (!m_isSkip && m_bossObject.Exists())
            m_bossObject.ChangeState();
    }

    public void RaidBossSetDamageEffect(string hitEffectId)
    {
        // Reached from a unit's Attack; OnTimer has already turned away strikes that fall after a
        // skip.
        if (m_bossObject.Exists())
            m_bossObject.SetDamageEffect(hitEffectId);
    }

    public void UnregistCharacters()
    {
        // Releases the voice sheets that InitializeData registered. Call it before Reset, which
        // empties both lists and would leave nothing to unregister.
        foreach (var unit in m_playerObjects.Concat(m_enemyObjects))
        {
            if (unit.Exists())
                unit.UnregistData();
        }
    }

    public void RegistPlayer(RaidCharacter unit) => m_playerObjects.Add(unit);

    public void RegistUpdatePlayer(RaidCharacter unit) => m_playerUpdateList.Add(unit);

    public void RegistEnemy(RaidCharacter unit) => m_enemyObjects.Add(unit);

    public void RegistUpdateEnemy(RaidCharacter unit) => m_enemyUpdateList.Add(unit);

    /// <summary>Registers the effect groups of the deck's normal attacks, and the bundles of their effects.</summary>
    public void SetCardEffectName(Dictionary<string, string> effects, List<string> bundles)
    {
        var roster = BattleCharacterManager.Instance;
        // Reads the ids that Initialize took from the deck, so before that call it adds nothing.
        foreach (var cardId in m_playerCardIds)
        {
            foreach (var skillId in roster.GetCardSkillIDs(BattleUtility.ConvertCardID(cardId)) ?? [])
            {
                // Passes over skills that are missing, are not normal attacks or have no effect
                // group records; past this test both skill and records are set.
                if (
                    MasterCardSkillDataService.Instance.GetSkillByBattleId(skillId)
                        is not { skill_type: (int)Battle.SkillTypeMaster.Normal } skill
                    || roster.EffectGroup.GetEffectGroupRecord(skill.effect_group_id) is not { } records
                )
                    continue;
                Battle.AddEffectGroup(new() { EffectGroupID = skill.effect_group_id, Records = records });
                foreach (var record in records)
                    BattleUtility.AddBundleName(record.TemplateName, effects, bundles);
            }
        }
    }
}
