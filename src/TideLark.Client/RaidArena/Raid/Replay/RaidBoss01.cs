namespace TideLark.RaidArena;

/// <summary>
/// The performance of the one raid boss: it walks in while the party strikes, reels twice, turns to the attacked side
/// and ends on an attack whose last moment freezes the replay. Its motion and joint names are those of its model.
/// </summary>
public sealed class RaidBoss01 : IRaidBoss
{
    public const string SE_RAIDBOSSFOOTSTEPS_NAME = "se_raidbossfootsteps";
    public const string SE_RAIDBOSSBARK_NAME = "se_raidbossbark";

    public const string BlowHitEffect = "eff_0000001_Blow_Hit99";
    public const string SlashHitEffect = "eff_0000002_Slash_Hit99";
    public const string BlowSound = "se_hit_blow_2";
    public const string SlashSound = "se_hit_cut_2";

    /// <summary>The walk from the first locator to the second lasts 17/3 s.</summary>
    public const float WalkSeconds = 5.6666665f;

    /// <summary>The attack's normalised time from which the replay stops.</summary>
    public const float StopTime = 0.995f;
    public const int BarkFrame = 509;
    public const int FramesPerFootstep = 50;

    /// <summary>The shell below a part's joint, which falls away when the part breaks.</summary>
    public const string ArmourName = "Armour";

    public const string BreakSound = "se_blast";

    const float BreakEffectScale = 3;
    const float ShardSeconds = 2;
    const float FalterStartSeconds = 0.5f;
    const float HitDuration = 0.5f;
    const string Blow = "Blow";
    const string Slash = "Slash";

    // Locators of the boss on the stage.
    const int WalkStart = 0;
    const int WalkEnd = 1;
    const int FalterPlace = 2;
    const int TurnPlace = 3;
    const int AttackPlace = 4;

    /// <summary>Loop of the walk, the reaction, the turns to parts 0, 1 and 2, and the attack.</summary>
    public static readonly string[] m_motionName =
    [
        "c701-Atk1-Loop",
        "c701-Atk2",
        "c701-Atk4",
        "c701-Atk5",
        "c701-Atk3",
        "c701-Atk7",
    ];

    /// <summary>Where the hits of each attacked part land; the model's joints are spelled so.</summary>
    public static readonly string[] m_damageNodeName = ["LeftHand1", "Nose", "ReftHand1"];

    Animator? m_animator;
    BossState m_state = BossState.Walk;
    float m_moveTime;
    int m_footStepCount;
    int m_startFrameCount;
    bool m_isBark;
    bool m_isShattered;
    SceneObject? m_bossObject;

    /// <summary>What the boss does during each camera motion.</summary>
    public enum BossState
    {
        Walk = 0,
        Falter1 = 1,
        Falter2 = 2,
        Turn = 3,
        Attack = 4,
        Other = 5,
    }

    public BossState State => m_state;

    public SceneObject? BossObject
    {
        get => m_bossObject;
        set => m_bossObject = value;
    }

    static float Speed => RaidPauseManager.Instance.AnimationSpeed;

    SceneObject? Root => m_bossObject.OrNull()?.Parent;

    /// <summary>The generic effect that stands in for a hit effect, or the effect itself.</summary>
    public static string EffectNameOf(string hitEffectId) =>
        hitEffectId.Contains(Blow, StringComparison.Ordinal) ? BlowHitEffect
        : hitEffectId.Contains(Slash, StringComparison.Ordinal) ? SlashHitEffect
        : hitEffectId;

    /// <summary>The sound of a hit effect; none for one that is neither a blow nor a slash.</summary>
    public static string? SoundOf(string effectName) =>
        effectName.Contains(Blow, StringComparison.Ordinal) ? BlowSound
        : effectName.Contains(Slash, StringComparison.Ordinal) ? SlashSound
        : null;

    /// <summary>The state of a camera motion: 1 and 2 walk, 3 and 4 reel, 5 turn, 6 attack.</summary>
    public static BossState StateOf(int cameraMotionNo) =>
        cameraMotionNo switch
        {
            1 or 2 => BossState.Walk,
            3 => BossState.Falter1,
            4 => BossState.Falter2,
            5 => BossState.Turn,
            6 => BossState.Attack,
            _ => BossState.Other,
        };

    public void SetAnimator(Animator? animator) => m_animator = animator;

    /// <summary>Parts broken before this attack show without their shells from the start.</summary>
    public void Start()
    {
        m_footStepCount = 0;
        m_startFrameCount = FrameClock.Frame;
        if (RaidManager.Instance.TakeoverParam?.Param is { } raid)
            ShedBrokenShells(m_bossObject.OrNull(), raid);
    }

    /// <summary>Takes the shell off every part of the raid that is broken, wherever the boss's model is shown.</summary>
    public static void ShedBrokenShells(SceneObject? model, RaidCaseParam raid)
    {
        for (var part = 0; part < m_damageNodeName.Length; part++)
        {
            if (raid.GetPartsHpRemaining(part) < 1)
                ShellOf(model, part)?.SetActive(false);
        }
    }

    /// <summary>The shell of a part, below the joint where the part's hits land.</summary>
    public static SceneObject? ShellOf(SceneObject? model, int part) =>
        BattleUtility.FindObject(BattleUtility.FindObject(model, m_damageNodeName[part]), ArmourName);

    public BossState GetState() => m_state = StateOf(RaidCameraManager.Instance?.CameraMotionNo ?? 0);

    public void ChangeState()
    {
        var before = m_state;
        if (GetState() == before)
            return;
        switch (m_state)
        {
            case BossState.Falter1:
                if (m_animator?.Find(m_motionName[1]) is { Length: > 0 } falter)
                    m_animator.Play(falter.Name, FalterStartSeconds / falter.Length);
                PlaceAt(FalterPlace);
                break;
            case BossState.Falter2:
                m_animator?.SetTrigger(m_motionName[1]);
                PlaceAt(FalterPlace);
                break;
            case BossState.Turn:
                Shatter();
                m_animator?.SetTrigger(m_motionName[Math.Clamp(RaidManager.Instance.PartsID, 0, 2) + 2]);
                PlaceAt(TurnPlace);
                break;
            case BossState.Attack:
                m_animator?.SetTrigger(m_motionName[5]);
                PlaceAt(AttackPlace);
                break;
        }
    }

    public void Update()
    {
        if (Speed <= 0)
            return;
        if (m_state == BossState.Attack)
            UpdateAttack();
        else if (m_state == BossState.Walk)
            UpdateWalk();
    }

    /// <summary>One player hit: an effect near the attacked part, the next of the server's values, and a sound.</summary>
    public void SetDamageEffect(string hitEffectId)
    {
        var node = BattleUtility.FindObject(
            m_bossObject.OrNull(),
            m_damageNodeName[Math.Clamp(RaidManager.Instance.PartsID, 0, 2)]
        );
        if (node is null)
            return;
        var towardsParty = (RaidStageManager.Instance.GetPlayerPosition(0)?.Position ?? node.Position) - node.Position;
        var position =
            node.Position
            + towardsParty
                * new Vector3(EngineRandom.Range(-1f, 1f), EngineRandom.Range(-1f, 1f), EngineRandom.Range(0.1f, 0.2f));
        var effect = EffectNameOf(hitEffectId);
        BattleEffectManager.Instance.CreateEffect(
            effect,
            position,
            node.EulerAngles,
            node.LocalScale,
            HitDuration,
            1,
            BattleEffectManager.NoOwner,
            autoDestroy: true
        );
        if (BattleDamageDataManager.IsInstance)
            BattleDamageDataManager.Instance.SetDamage(
                RaidManager.Instance.GetDamage(),
                BattleUIDamageData.EffectType.Normal,
                position,
                0,
                BattleEffectManager.NoOwner,
                BattleDamageDataManager.Size.S,
                false,
                RaidCameraManager.Instance?.MainCamera,
                node
            );
        if (SoundOf(effect) is { } sound)
            BattleUtility.PlaySE(sound);
        m_bossObject.OrNull()?.Get<RaidBossCharacter>()?.Flash();
        RaidCameraManager.Instance?.Shake();
        if (RaidManager.Instance.RemainingDamageCount == 0)
            Shatter();
    }

    /// <summary>When this attack broke the part, its shell bursts away, once: at the last hit, or at the turn if no hit showed it.</summary>
    void Shatter()
    {
        if (m_isShattered || RaidManager.Instance.TakeoverParam is not { IsBroken: true })
            return;
        m_isShattered = true;
        var part = Math.Clamp(RaidManager.Instance.PartsID, 0, 2);
        if (BattleUtility.FindObject(m_bossObject.OrNull(), m_damageNodeName[part]) is not { } node)
            return;
        ArmourOf(part)?.SetActive(false);
        BattleEffectManager.Instance.CreateEffect(
            BlowHitEffect,
            node.Position,
            node.EulerAngles,
            new Vector3(BreakEffectScale),
            HitDuration * 2,
            1,
            BattleEffectManager.NoOwner,
            autoDestroy: true
        );
        var shards = new SceneObject("BreakShards", BattleEffectManager.Instance.RootTransform)
        {
            Position = node.Position,
        };
        shards.Add<ParticleEmitter>(burst =>
        {
            (burst.Burst, burst.Look, burst.Color, burst.Additive) = (36, ParticleLook.Shard, Theme.Brass, false);
            (burst.Speed, burst.Acceleration, burst.Lifetime, burst.Size) = (
                (3, 9),
                new(0, -12, 0),
                (0.8f, 1.4f),
                (0.2f, 0.5f)
            );
            burst.Spin = (-360, 360);
        });
        shards.Destroy(ShardSeconds);
        BattleUtility.PlaySE(BreakSound);
    }

    SceneObject? ArmourOf(int part) => ShellOf(m_bossObject.OrNull(), part);

    /// <summary>
    /// The end of the attack stops the replay. Lowering the speed gradually would also slow this very clip, whose time
    /// then never reaches its end, so the speed drops to 0 at once.
    /// </summary>
    void UpdateAttack()
    {
        if (m_animator.Exists() && m_animator.NormalizedTime >= StopTime)
            RaidPauseManager.Instance.AnimationSpeed = 0;
        if (!m_isBark && FrameClock.Frame - m_startFrameCount >= BarkFrame)
        {
            m_isBark = true;
            PlaySound(SE_RAIDBOSSBARK_NAME);
        }
    }

    void UpdateWalk()
    {
        var stage = RaidStageManager.Instance;
        if (
            Root is { } root
            && stage.GetEnemyPosition(WalkStart) is { } from
            && stage.GetEnemyPosition(WalkEnd) is { } to
        )
        {
            var f = Math.Clamp(m_moveTime / WalkSeconds, 0, 1);
            root.Position = Vector3.Lerp(from.Position, to.Position, f);
            root.Rotation = Quaternion.Normalize(Quaternion.Lerp(from.Rotation, to.Rotation, f));
        }
        m_moveTime += FrameClock.Delta;
        if (m_footStepCount < (FrameClock.Frame - m_startFrameCount) / FramesPerFootstep)
        {
            PlaySound(SE_RAIDBOSSFOOTSTEPS_NAME);
            m_footStepCount++;
        }
    }

    void PlaceAt(int locator)
    {
        if (Root is { } root && RaidStageManager.Instance.GetEnemyPosition(locator) is { } place)
            (root.Position, root.Rotation) = (place.Position, place.Rotation);
    }

    static void PlaySound(string cue) => SoundManager.Instance.OrNull()?.Play(SoundConfig.SoundType.SE, cue);
}
