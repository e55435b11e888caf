using System.Globalization;

namespace TideLark.Battles.Units;

/// <summary>One fighter of a quest, arena or tutorial battle; it sits on the model root below its agent's object.</summary>
public sealed partial class BattleCharacter : BattleCharacterBase
{
    /// <summary>The offset of a unit's centre, in hundredths.</summary>
    public const int CENTER_POS_OFFSET = 50;

    const string RootJointName = "Root";
    const int VoiceIdLength = 4;

    /// <summary>A leaving unit's last line may still be playing.</summary>
    const float VoiceSheetReleaseSeconds = 5f;

    SceneObject? m_rootObject;
    BattleHitSeController m_hitSeController = null!;
    BattleCharacterSpringBoneSetting? m_springBoneSetting;
    BattleSkillEffect? m_skillEffect;
    bool m_isVoiceResist;

    public BattleCharacter? AttackTarget
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The object that the unit walks to.</summary>
    public SceneObject? MoveTarget
    {
        get => field.OrNull();
        set;
    }

    /// <summary>The seconds for which the field camera still waits for this unit to step in.</summary>
    public float SupportCameraWait { get; set; }

    public bool HasHP => m_characterData.HP > 0;
    public SceneObject RootObject => m_rootObject ?? Object;

    // Units exist only inside a battle scene, which holds these for longer than them.
    static BattleCharacterManager Roster => BattleCharacterManager.Instance;
    static BattleWaveManager Wave => BattleWaveManager.Instance;
    static BattleActionManager Actions => BattleActionManager.Instance;

    static BattleView? View => BattleManager.Instance.BattleView.OrNull();
    static bool IsArena => BattleManager.Instance.BattleType == Battle.BattleType.Arena;
    static bool IsFighting => Wave.CurrentRoutine == Battle.Routine.Loop;

    /// <summary>Enemies of a quest have thumbnails and vanish in smoke; arena opponents are shown as players are.</summary>
    bool IsQuestEnemy => !IsPlayer && !IsArena;
    List<BattleCharacter> Mates => IsPlayer ? Roster.GetPlayerObjects() : Roster.GetEnemyObjects();

    /// <summary>The first step of the set-up; the skills are added next, and <see cref="Initialize"/> ends it.</summary>
    public void InitializeData(int type, int index, int battleId, DataCard dataCard)
    {
        if ((type & BattleCharacterManager.TeamPlayer) != 0)
        {
            Roster.RegistPlayer(this);
            Roster.RegistUpdatePlayer(this);
        }
        else
        {
            Roster.RegistEnemy(this);
            Roster.RegistUpdateEnemy(this);
        }
        InitializeCharacterData(type, index, battleId, dataCard);
        InitializeModelData();
        InitializeCollision();
        InitializeFace();
    }

    public override void Initialize()
    {
        base.Initialize();
        InitlaizeMoveControl();
        InitializeMotion();
        InitializeMotionKeyList();
        SetSkills();
        SetReactionSkills();
        SetCriticalSkillName();
        SkillChangeExecution();
        CreateRoutineList();
        InitializeVoice();
        m_skillEffect = new BattleSkillEffect();
        InitializeGauges();
        IsLogicExecute = false;
        m_springBoneSetting = Object.Add<BattleCharacterSpringBoneSetting>();
        StartBossAura();
    }

    /// <summary>Takes the unit out of the battle; a second call finds nothing left to do.</summary>
    public void RemoveCharacter()
    {
        if (m_characterData is null)
            return;
        ResetFaceMaterial();
        DestroyFaceMaterial();
        IsLogicExecute = false;
        DestroySpecialStundby();
        ReleaseVoice();
        if (BattleCharacterManager.Instance is not { } roster)
            return;
        if (IsPlayer)
        {
            roster.RemovePlayer(this);
            roster.RemoveUpdatePlayer(this);
        }
        else
        {
            roster.RemoveEnemy(this);
            roster.RemoveUpdateEnemy(this);
        }
    }

    public void destroy()
    {
        RemoveCharacter();
        Object.Destroy();
    }

    // The model's clips raise these events by name.
    public void OnMotionStart() { }

    public void OnMotionEnd() { }

    public void OnEffectStart() { }

    protected override void Created()
    {
        m_materialPropertyID = BattleManager.Instance.MaterialPropertyID;
        base.Created();
        m_rootObject = BattleUtility.FindObject(Object, RootJointName);
        m_hitSeController = Object.Add<BattleHitSeController>();
    }

    protected override void Destroyed() => RemoveCharacter();

    void InitializeVoice()
    {
        m_voiceId = Head(Card.CardParameter.CardId, VoiceIdLength);
        if (BattleVoiceManager.Instance is not { } voices || VoiceSheet() is not { } sheet)
            return;
        voices.RegistCueSheet(sheet);
        m_isVoiceResist = true;
    }

    void ReleaseVoice()
    {
        if (m_isVoiceResist && VoiceSheet() is { } sheet)
            BattleVoiceManager.Instance?.UnregistCueSheet(sheet, VoiceSheetReleaseSeconds);
        m_isVoiceResist = false;
    }

    /// <summary>A voice id is a letter and the character's number.</summary>
    string? VoiceSheet() =>
        m_voiceId is [_, .. var digits] && int.TryParse(digits, CultureInfo.InvariantCulture, out var character)
            ? SoundManager.Instance?.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Battle, character)
            : null;
}
