/*
 * Shows and sounds what a hit or a heal does to the unit: effect, flash, number, word and cry.
 * Numbers go through ShowNumber, which takes the next display place from the counter that
 * UIViewCounter advances. Hit sounds are not played at once but handed to m_hitSeController;
 * PreUpdateCharacter clears that list and LateUpdateCharacter plays it, so a sound has to be added
 * between the two calls.
 */
namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    /// <summary>Numbers and texts over a unit take this many places in turn, so that they do not cover each other.</summary>
    const int DisplayPlaces = 11;
    /// <summary>
    /// Affects how large a critical number is drawn, not the damage it states.
    /// </summary>
    const float CriticalSizeFactor = 1.5f;
    const float HitEffectSeconds = 1f;

    int m_counter;

    /// <summary>
    /// Steps before it returns, so a new unit gets 1 first, and 10 is followed by 0. A call uses up
    /// a place even if its caller then draws nothing.
    /// </summary>
    public int UIViewCounter() => m_counter = (m_counter + 1) % DisplayPlaces;

    /// <summary>Announces a shield against the attack. The damage formula applies it, so this never blocks.</summary>
    public bool CheckDamageShield(BattleAttack attack)
    {
        var isPsy = IsPsychic(attack);
        // An attack of another element than PsyAtk counts as physical here, so only the shield of
        // the matching kind is announced.
        if ((isPsy ? m_characterData.ShiledPsy : m_characterData.ShiledPhysical) > 0)
            ShowText(
                isPsy ? BattleUISkillTexture.EffectType.ResistPsychic : BattleUISkillTexture.EffectType.ResistPhysical
            );
        return false;
    }

    public void DamageVoice(BattleSkill skill, BattleAttack attack, int damage, bool badStatus)
    {
        // The arms are tried from the top, so their order is the rule. A bad status cries even at
        // 0 damage, and otherwise damage below 1 is silent. The drive and chain test must precede
        // the attribute arms: a LightAttack for 50 that is a chain trigger gives Damage3, not
        // Damage1.
        BattleVoiceManager.Voice? cry = attack.Param.DamageParam.AttackAttribute switch
        {
            _ when badStatus => BattleVoiceManager.Voice.DamageBad,
            _ when damage < 1 => null,
            _ when IsDrive(skill.Param.SkillType) || attack.IsChainTrigger() => BattleVoiceManager.Voice.Damage3,
            Battle.AttackAttribute.Blow => BattleVoiceManager.Voice.Damage3,
            Battle.AttackAttribute.HardAttack or Battle.AttackAttribute.ReFloat => BattleVoiceManager.Voice.Damage2,
            Battle.AttackAttribute.LightAttack => BattleVoiceManager.Voice.Damage1,
            _ => null,
        };
        if (cry is { } voice)
            PlayVoice(BattleVoiceManager.Order.Damage, voice, m_voiceId, null, battle_id: 0);
    }

    public void PlayHitSe(string hitEffectName)
    {
        // The plain and PSY effects of a strength share one sound. An effect name that is not
        // listed gives null and adds no sound.
        var sound = hitEffectName switch
        {
            Battle.BLOWHIT01_EFFECT_NAME or Battle.BLOWPSYHIT01_EFFECT_NAME => Battle.SE_HIT_BLOW_1_NAME,
            Battle.BLOWHIT02_EFFECT_NAME or Battle.BLOWPSYHIT02_EFFECT_NAME => Battle.SE_HIT_BLOW_2_NAME,
            Battle.BLOWHIT03_EFFECT_NAME or Battle.BLOWPSYHIT03_EFFECT_NAME => Battle.SE_HIT_BLOW_3_NAME,
            Battle.SLASHHIT01_EFFECT_NAME or Battle.SLASHPSYHIT01_EFFECT_NAME => Battle.SE_HIT_CUT_1_NAME,
            Battle.SLASHHIT02_EFFECT_NAME or Battle.SLASHPSYHIT02_EFFECT_NAME => Battle.SE_HIT_CUT_2_NAME,
            Battle.SLASHHIT03_EFFECT_NAME or Battle.SLASHPSYHIT03_EFFECT_NAME => Battle.SE_HIT_CUT_3_NAME,
            _ => null,
        };
        if (sound is not null)
            AddHitSe(sound, BattleHitSeController.Priority.AttackHit);
    }

    public void AddHitSe(string curName, BattleHitSeController.Priority priority) =>
        m_hitSeController.Add(curName, priority);

    static bool IsPsychic(BattleAttack? attack) => attack?.Param.BasicElement == Battle.AttackElement.PsyAtk;

    /// <summary>The centre of the body, moved to the side that the camera sees.</summary>
    Vector3 HitPoint()
    {
        var center = GetEffectBasePosition();
        // Goes from the centre towards the camera by BodyRadius, so with a radius of 0.5 the point
        // lies 0.5 from the centre. Without a camera it stays at the centre.
        return BattleCameraManager.Instance?.MainCamera is { } camera
            ? center + (camera.Object.Position - center).Normalized * m_characterData.BodyRadius
            : center;
    }

    Vector3 Overhead(Vector3 point) => point with { Y = GetHeadPosition().Y };

    void ShowImpact(string? hitEffect, Vector3 point)
    {
        // A missing effect name also skips the flash and the sound, not just the effect.
        if (string.IsNullOrEmpty(hitEffect))
            return;
        ShowEffect(hitEffect, point, GetRotation(), HitEffectSeconds, BattleId);
        // Both fields are set together, so a hit during a running flash brings it back to its full
        // value.
        m_hitColor = m_hitColorMax = HitFlashSeconds;
        PlayHitSe(hitEffect);
    }

    void ShowHeal(int damage, BattleAttack? attack, Vector3 point)
    {
        ShowEffect(Battle.HEALHIT_EFFECT_NAME, Position, GetRotation(), HitEffectSeconds, BattleId);
        // The size follows the attack's power, not the amount healed. Abs drops the sign, and a
        // heal without an attack counts as power 0.
        var size = BattleDamageDataManager.GetHealSize(Math.Abs(attack?.Param.Damage ?? 0));
        ShowNumber(damage, BattleUIDamageData.EffectType.Heal, point, size, IsPsychic(attack));
    }

    void ShowDamage(int damage, BattleCharacter? owner, BattleAttack? attack, bool isCritical, Vector3 point)
    {
        var power = attack?.Param.Damage ?? 0;
        // The cast to float keeps the fraction of the bonus. A bonus of a quarter of TenThousand
        // gives 0.25 + 1.5 = 1.75, so power 200 is sized as 350. Without an owner the power stays
        // unscaled, though the number is still shown as critical.
        if (isCritical && owner is not null)
            power = (int)(power * (owner.CharacterData.CriticalDamageBonus / (float)TenThousand + CriticalSizeFactor));
        var type = isCritical ? BattleUIDamageData.EffectType.Critical : BattleUIDamageData.EffectType.Normal;
        ShowNumber(damage, type, Overhead(point), BattleDamageDataManager.GetDamageSize(power), IsPsychic(attack));
        if (owner is not null && attack?.IsChainTrigger() == true)
            View?.SetTrigger(owner);
    }

    /// <summary>
    /// Without a manager the arguments are not evaluated either, so the place counter does not
    /// move.
    /// </summary>
    void ShowNumber(
        int value,
        BattleUIDamageData.EffectType type,
        Vector3 point,
        BattleDamageDataManager.Size size,
        bool isPsy
    ) => BattleDamageDataManager.Instance?.SetDamage(value, type, point, UIViewCounter(), BattleId, size, isPsy, null);

    void ShowText(BattleUISkillTexture.EffectType text) => RuleEffects.ShowWord(this, text);
}
