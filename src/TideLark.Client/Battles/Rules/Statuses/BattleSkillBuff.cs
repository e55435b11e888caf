/*
 * Applies one attack's buff or debuff to the unit on the same object, counts its frames down and
 * takes the change back. SetUp works out the amount and adds it to two places: this component's
 * own record and the unit's running totals. UpdateBuff runs the countdown, and Delete subtracts
 * from the totals what the record holds. SetUp has to run first, as it finds the unit and
 * registers the component. The static SetEffect and IsEffect use none of this state and serve the
 * display alone.
 */
using static TideLark.Const.Battle;
using MoveType = TideLark.Battles.Screen.BattleUISkillTexture.MoveType;
using Word = TideLark.Battles.Screen.BattleUISkillTexture.EffectType;

namespace TideLark.Battles.Rules;

/// <summary>One application of a buff or debuff: it remembers what it added and takes just that back.</summary>
public sealed class BattleSkillBuff : Component
{
    /// <summary>
    /// Holds this buff's change alone, so that overlapping buffs on one unit can each end without
    /// disturbing the others' share of the totals.
    /// </summary>
    readonly BattleCharacterVariableParam m_param = new();
    BattleCharacter? m_battleCharacter;

    /// <summary>The logic frames left; a buff that starts with none never runs out.</summary>
    public int DurationTime { get; set; }
    /// <summary>
    /// Set from the sign of the attack's parameter in SetParam; zero counts as a buff.
    /// </summary>
    public bool IsBuff { get; set; }

    /// <summary>Whether a change of this number has a word to show.</summary>
    public static bool IsEffect(BuffEffectId buffId) => WordsOf(buffId) is not null;

    /// <summary>Shows a buff, or for a negative parameter a debuff, landing on a unit.</summary>
    public static void SetEffect(BattleCharacter target, int param, BuffEffectId buffId)
    {
        if (param == 0 || buffId == BuffEffectId.None || !RuleEffects.CanShowWords)
            return;
        // A number without words skips this block but still gets the effect from ShowBuff below.
        if (WordsOf(buffId) is var (up, down))
        {
            if (param < 0 && down is { } lowered)
                RuleEffects.ShowWord(target, lowered, MoveType.DownPassive);
            else
                RuleEffects.ShowWord(target, up, MoveType.UpPassive);
        }
        RuleEffects.ShowBuff(target, isRaised: param > 0);
    }

    /// <summary>Applies an attack's buff to the unit on this object, and returns the status icon that it raised.</summary>
    public BattleUIStatusIcon.IconType SetUp(BattleAttack attack, int duration, int skillLevel, BattleCharacter owner)
    {
        m_battleCharacter = Object.Get<BattleCharacter>();
        // Without a unit there is nothing to change, so the component removes itself before it is
        // registered or has touched any numbers.
        if (m_battleCharacter is null)
        {
            Remove();
            return BattleCharacterVariableParam.NoIcon;
        }
        BattleComponentCollection.Instance.Add(this);
        DurationTime = duration;
        var icon = SetParam(m_battleCharacter, attack.Param, skillLevel, owner.CharacterData);
        if (!IsBuff)
            BattleUtility.PlaySE(SE_PUT_DEBUFF_NAME);
        return icon;
    }

    /// <summary>Runs one logic frame.</summary>
    public void UpdateBuff()
    {
        // Paused frames do not count. A duration of 3 lasts three counted calls, and the third one
        // deletes the buff.
        if (BattleManager.Instance.IsPause || DurationTime < 1 || BattleWaveManager.Instance.IsTimePause)
            return;
        if (--DurationTime == 0)
            Delete();
    }

    /// <summary>Ends the buff now.</summary>
    public void Delete()
    {
        // A second call would subtract the same amounts from the unit again.
        if (IsDestroyed)
            return;
        BattleUtility.PlaySE(SE_ERASE_SP_NAME);
        Unregister();
        if (m_battleCharacter is not null)
            DeleteParam(m_battleCharacter);
        Remove();
    }

    /// <summary>
    /// Covers removal by other routes than Delete; it leaves the unit's numbers as they are.
    /// </summary>
    protected override void Destroyed() => Unregister();

    void Unregister()
    {
        if (BattleComponentCollection.IsInstance)
            BattleComponentCollection.Instance.Remove(this);
    }

    BattleUIStatusIcon.IconType SetParam(
        BattleCharacter unit,
        DataAttack attack,
        int skillLevel,
        BattleCharacterData giver
    )
    {
        IsBuff = attack.BuffParam >= 0;
        // The giver's psychic defence scales a buff, and its psychic attack scales a debuff.
        var strength = IsBuff ? giver.PsyDef : giver.PsyAtk;
        var value = BattleUtility.CalcBuffParam(attack.BuffParam, attack.BuffLvValue, skillLevel, strength);
        // The unit and the duration go to the first call, whose icon is returned; the second call
        // adds the same value to the unit's totals with neither.
        var icon = m_param.CalcBuffEffect(attack.BuffTargetParam, value, add: true, unit, attack.DurationTime);
        unit.CharacterData.VariableParam.CalcBuffEffect(attack.BuffTargetParam, value, add: true, unit: null, 0);
        return icon;
    }

    void DeleteParam(BattleCharacter unit)
    {
        // The record is not asked which number it changed: the walk takes back its entry for each
        // id, both ends included.
        for (var id = BuffEffectId.None; id <= BuffEffectId.NumOfBuffEffectType; id++)
            unit.CharacterData.VariableParam.CalcBuffEffect(id, m_param[id], add: false, unit, 0);
    }

    /// <summary>
    /// A null pair means no word at all; a null Down means that the number has a word for a rise
    /// but none for a fall.
    /// </summary>
    static (Word Up, Word? Down)? WordsOf(BuffEffectId id) =>
        id switch
        {
            BuffEffectId.Atk => (Word.BuffAtk, Word.DebuffAtk),
            BuffEffectId.Def => (Word.BuffDef, Word.DebuffDef),
            BuffEffectId.PsyAtk => (Word.BuffPsyAtk, Word.DebuffPsyAtk),
            BuffEffectId.PsyDef => (Word.BuffPsyDef, Word.DebuffPsyDef),
            BuffEffectId.Agi => (Word.BuffAgi, Word.DebuffAgi),
            BuffEffectId.DamageBonusGeneral => (Word.DamageUp, null),
            BuffEffectId.EnergyAutoRegen => (Word.BuffEnergyCharge, Word.DebuffEnergyCharge),
            BuffEffectId.HitAvoidanceBonusHit => (Word.BuffAccuracy, Word.DebuffAccuracy),
            BuffEffectId.HitAvoidanceBonusAvoidance => (Word.BuffDodge, Word.DebuffDodge),
            BuffEffectId.ShieldPhysical => (Word.BuffPhysicalResist, Word.DebuffPhysicalResist),
            BuffEffectId.ShieldPsy => (Word.BuffPsychicResist, Word.DebuffPsychicResist),
            BuffEffectId.AbnormalStatusNegate_Versatilely => (Word.BadStatusRegist, null),
            _ => null,
        };
}
