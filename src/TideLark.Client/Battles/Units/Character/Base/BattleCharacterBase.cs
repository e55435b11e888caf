namespace TideLark.Battles.Units;

/// <summary>What every animated fighter shares: numbers, model, movement, motions, skills and a routine state.</summary>
public abstract partial class BattleCharacterBase : Component
{
    /// <summary>Motion counters count hundredths of a logic frame.</summary>
    public const int MOTION_COUNT_DIVIDE_VALUE = 100;
    public const int BASE_DISTANCE_LIMIT = 300;
    public const int TARGET_DISTANCE_FAR = 180;
    public const int TARGET_DISTANCE_FIT = 20;

    protected const int NoBattleId = -1;
    protected const int Percent = 100;

    /// <summary>Sizes, rates and root-motion distances are given per this many.</summary>
    protected const int TenThousand = 10000;

    /// <summary>A card's body and a skill's range are given in thousandths of a world unit.</summary>
    protected const float Thousand = 1000f;

    /// <summary>Places and collision sizes are given in hundredths of a world unit.</summary>
    protected const int Hundred = 100;
    protected const float HalfTurn = 180f;

    protected BattleCharacterData m_characterData = null!;
    protected string m_voiceId = "";
    int m_tmpMaxHP;

    public BattleCharacterData CharacterData
    {
        get => m_characterData;
        set => m_characterData = value;
    }

    public BattleCharacterModel ModelData { get; set; } = null!;
    public BattleCharacterMotion CharacterMotion { get; set; } = null!;
    public BattleCharacterPlacer CharacterPlacer { get; set; } = null!;
    public BattlePassiveSkill PassiveSkill { get; set; } = null!;
    public BattleCollision Collision { get; set; } = null!;

    /// <summary>The joint that effects and gauges attach to.</summary>
    public SceneObject CenterJoint { get; set; } = null!;

    public int Team { get; set; }
    public int TeamIndex { get; set; }

    /// <summary>The side that an attack last marked the unit as, seen from the attacker.</summary>
    public int TargettedTeam { get; set; }

    /// <summary>Set while the unit is held for another unit's skill.</summary>
    public bool IsPauseFlag { get; set; }

    public bool IsPause => IsPauseFlag || BattleManager.Instance.IsPause;
    public bool IsPlayer => (Team & BattleCharacterManager.TeamPlayer) != 0;
    public int BattleId => m_characterData.BattleId;
    public string VoiceId => m_voiceId;

    protected DataCard Card => m_characterData.BaseData;

    public float GetHeight() => Card.BodyHeight / Thousand;

    public bool IsSameTeam(BattleCharacterBase other) => (Team & other.Team) != 0;

    public void ResetTeamIndex(int index) => TeamIndex = index;

    public void InitParameter() => m_characterData.HP = m_characterData.MaxHP;

    public virtual void Initialize() => m_tmpMaxHP = m_characterData.MaxHP;

    /// <summary>The part of a logic frame that all fighters share.</summary>
    public virtual void UpdateCharacter()
    {
        if (IsPause)
            return;
        FollowMaxHP();
        PassiveSkill.UpdatePassiveSkill();
        var isMoving = NowAnimationSpeed > 0;
        if (isMoving)
            AdvanceMotion();
        // Also at a standstill, or a hit slow of rate 0 would never end.
        CountHitSlow();
        if (isMoving)
            CharacterAgent?.UpdateAgent();
    }

    protected override void Created()
    {
        PassiveSkill = Object.Add<BattlePassiveSkill>();
        OldPotision = GetPosition();
    }

    void FollowMaxHP()
    {
        var maxHP = m_characterData.MaxHP;
        if (m_tmpMaxHP == maxHP)
            return;
        m_characterData.HP = Math.Min(m_characterData.HP, maxHP);
        m_tmpMaxHP = maxHP;
    }
}
