/*
 * Turns one costume of a loaded model into a replay unit that can walk, strike once and fall back
 * to idle. RaidCharacterManager calls InitializeData first, then, for players only, EntryEffect
 * and AddSkill, and finally Initialize. Those calls store the effect, voice and cue sheet ids that
 * Attack and UnregistData read later. Attack sets a frame count which UpdateCharacter runs down to
 * end the motion.
 */
using System.Globalization;

namespace TideLark.RaidArena;

/// <summary>A unit of the replay: a battle unit used for its model, motions, voice and effects only.</summary>
public class RaidCharacter : BattleCharacterBase
{
    const int VoiceIdLength = 4;
    const float FlashSeconds = 0.08f;

    static readonly Color s_flash = new(1, 1, 1, 1);
    const int CharacterNumberStart = 1;
    const int CharacterNumberLength = 3;

    Renderer[] m_renderer = [];
    bool m_isSkillInit;
    /// <summary>
    /// Counts down only after Attack has set it; zero means no strike is waiting to be ended.
    /// </summary>
    int m_waitFrame;
    string m_hitEffectId = "";
    string m_attackVoiceId = "";
    string m_effectGroupId = "";
    string m_voiceSheet = "";
    BattleSkillEffect m_skillEffect = new();

    /// <summary>Frames left of the attack motion.</summary>
    public int WaitFrame => m_waitFrame;

    public void InitializeData(int team, int teamIndex, int battleId, DataCard? card)
    {
        // A missing card is replaced by an empty one whose CardParameter and MotionKeyName are
        // set, so code reading those members meets no null.
        InitializeCharacterData(
            team,
            teamIndex,
            battleId,
            card ?? new DataCard { CardParameter = new(), MotionKeyName = new() }
        );
        InitializeModelData();
        InitializeCollision();
        var cardId = Card.CardParameter.CardId;
        // Ids shorter than four characters are used whole, because slicing them would throw.
        m_voiceId = cardId.Length >= VoiceIdLength ? cardId[..VoiceIdLength] : cardId;
        // The character number is the second to fourth character of the card id: "1023456" gives
        // "023", so 23. A shorter id, a non-numeric part or an absent SoundManager leaves the
        // sheet name empty, and nothing is registered.
        if (
            cardId.Length >= CharacterNumberStart + CharacterNumberLength
            && int.TryParse(
                cardId.AsSpan(CharacterNumberStart, CharacterNumberLength),
                CultureInfo.InvariantCulture,
                out var character
            )
            && SoundManager.IsInstance
        )
        {
            m_voiceSheet = SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Battle, character);
            BattleVoiceManager.Instance?.RegistCueSheet(m_voiceSheet);
        }
    }

    public void UnregistData()
    {
        if (m_voiceSheet.Length > 0)
            BattleVoiceManager.Instance?.UnregistCueSheet(m_voiceSheet);
        // Clearing the name makes a second call harmless: the sheet is unregistered once per
        // registration.
        m_voiceSheet = "";
    }

    public override void Initialize()
    {
        base.Initialize();
        InitializeMotion();
        InitializeMotionKeyList();
        m_skillEffect = new BattleSkillEffect();
    }

    /// <summary>Finds the hit effect and the effect group of the card's normal attack.</summary>
    public void EntryEffect()
    {
        var skills = MasterCardSkillDataService.Instance;
        var cardId = Card.CardParameter.CardId;
        // The action row of the normal attack supplies the battle_skill_id that both later lookups
        // use. Whatever is not found leaves its id empty, and Attack then skips that part.
        if (
            skills.GetSkillActionDataListById(cardId).Find(row => row.skill_type == (int)Battle.SkillTypeMaster.Normal)
            is not { } normal
        )
            return;
        if (
            skills.GetSkillAttackDataListById(cardId).Find(row => row.battle_skill_id == normal.battle_skill_id) is
            { } hit
        )
            m_hitEffectId = hit.hit_effect.effect_hit_id;
        if (skills.GetSkillByBattleId(normal.battle_skill_id) is { } skill)
            m_effectGroupId = skill.effect_group_id;
    }

    /// <summary>Gives the model the card's skills, and takes the voice of its normal attack.</summary>
    public void AddSkill()
    {
        var cardId = Card.CardParameter.CardId;
        foreach (var row in MasterCardSkillDataService.Instance.GetSkillActionDataListById(cardId))
        {
            if (BattleUtility.GetBattleActionSkillData(row) is not { } skill)
                continue;
            if (skill.SkillType == Battle.SkillType.Normal)
                m_attackVoiceId = skill.VoiceID;
            // The model's existing BattleSkill components go only when the first usable row turns
            // up, so a card without usable rows keeps them. The flag stops later rows from
            // removing the skills just added.
            if (!m_isSkillInit)
            {
                m_isSkillInit = true;
                Object.GetAll<BattleSkill>().ForEach(old => old.Remove());
            }
            Object.Add<BattleSkill>().Initialize(skill);
        }
    }

    /// <summary>One strike: the attack motion and its effects, the voice, and the hit that the boss shows.</summary>
    public void Attack()
    {
        MotionRequest(BattleCharacterAnimator.AnimatorStateAttack, NoBattleId, forceRequest: true);
        // The length comes from the motion's key frames, or from the clip when there are none. If
        // both give zero, UpdateCharacter will not request idle after this strike.
        m_waitFrame = GetMotionKeyFrameNum();
        if (m_waitFrame < 1)
            m_waitFrame = ClipFrames(BattleCharacterAnimator.AnimatorStateAttack);
        if (m_effectGroupId.Length > 0)
            m_skillEffect.StartEffect(m_effectGroupId, BattleCharacterAnimator.AnimatorStateAttack, this, null, true);
        // Without a hit effect the strike is silent and the boss shows no damage; motion and group
        // effect have already started.
        if (m_hitEffectId.Length == 0)
            return;
        PlayVoice(
            BattleVoiceManager.Order.StrongSkill,
            BattleVoiceManager.AttackVoiceRandom(m_attackVoiceId) + "_" + VoiceId
        );
        RaidCharacterManager.Instance.RaidBossSetDamageEffect(m_hitEffectId);
    }

    public override void UpdateCharacter()
    {
        base.UpdateCharacter();
        // A count of 3 becomes 2, then 1, and the third update reaches 0 and requests idle.
        // Testing for less than 1 first keeps a finished unit from requesting idle every frame.
        if (m_waitFrame < 1 || --m_waitFrame > 0)
            return;
        MotionRequest(BattleCharacterAnimator.AnimatorStateIdle);
        m_skillEffect.EffectClear(immediate: false);
    }

    /// <summary>The length of a motion's clip in frames, for a motion that has no root-motion key.</summary>
    int ClipFrames(int stateId) =>
        BattleCharacterAnimator.MotionNameList.TryGetValue(stateId, out var name)
        && CharacterMotion.CharacterAnimator?.MyAnimator?.Find(name) is { } clip
            ? BattleUtility.Seconds2Frame(clip.Length)
            : 0;

    /// <summary>Lights the unit up for a moment, as a hit lands.</summary>
    public void Flash()
    {
        SetColor(s_flash);
        After(FlashSeconds, () => SetColor(RaidStageManager.Instance.StageAmbientColor));
    }

    /// <summary>Lights the unit as the stage does.</summary>
    public void SetColor(Color color)
    {
        foreach (var renderer in m_renderer)
        {
            // The list is gathered once, so a renderer may have been destroyed since or may lack a
            // material.
            if (renderer.Exists() && renderer.SharedMaterial is not null)
                renderer.OwnMaterial().Set(Material.ColorKey, color);
        }
    }

    protected override void Started()
    {
        // Inactive children are included so that parts shown later are lit too. Before this runs
        // the list is empty and SetColor changes nothing.
        m_renderer = [.. Object.GetAllInChildren<Renderer>(includeInactive: true)];
        SetColor(RaidStageManager.Instance.StageAmbientColor);
    }
}
