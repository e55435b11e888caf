namespace TideLark.Battles.Rules;

/// <summary>What the rules show on a unit. Nothing here affects the outcome of a battle.</summary>
static class RuleEffects
{
    public const int NoEffect = -1;

    const float ShortSeconds = 0.5f;
    const float LongSeconds = 1f;

    public static bool CanShowWords => BattleSkillTextureManager.IsInstance;

    /// <summary>Floats a word such as "Poison" over a unit.</summary>
    public static void ShowWord(
        BattleCharacter unit,
        BattleUISkillTexture.EffectType word,
        BattleUISkillTexture.MoveType move = BattleUISkillTexture.MoveType.Up
    )
    {
        if (!CanShowWords)
            return;
        // Over the head, not at mid-body: a tall chimera's words would otherwise sit on its model.
        var position = unit.GetHeadPosition();
        BattleSkillTextureManager.Instance.SetSkillTexture(move, word, position, unit.UIViewCounter(), unit.Id);
    }

    public static void ShowBuff(BattleCharacter unit, bool isRaised) =>
        Show(
            isRaised ? Battle.BUFFHIT_EFFECT_NAME : Battle.DEBUFFHIT_EFFECT_NAME,
            unit,
            unit.GetPosition(),
            ShortSeconds
        );

    public static void ShowChainTrigger(BattleCharacter unit, string effect)
    {
        Show(effect, unit, unit.GetPosition() + HalfHeight(unit), ShortSeconds);
        BattleUtility.PlaySE(Battle.SE_CHAINTRIGGRT_NAME);
    }

    /// <summary>Shows a bad status taking hold, in front of the body so that the model does not hide it.</summary>
    public static void ShowBadStatusHit(BattleCharacter unit, string? effect)
    {
        if (string.IsNullOrEmpty(effect))
            return;
        var position = unit.GetEffectBasePosition();
        if (BattleCameraManager.IsInstance && BattleCameraManager.Instance.MainCamera.OrNull() is { } camera)
            position += (camera.Object.Position - position).Normalized * unit.CharacterData.BodyRadius;
        Show(effect, unit, position, LongSeconds);
    }

    public static void ShowDrain(BattleCharacter owner, BattleCharacter target)
    {
        BattleEffectManager.Instance.CreateEffect(
            Battle.DRAINHIT01_EFFECT_NAME,
            target.GetEffectBasePosition(),
            target.GetRotation(),
            Vector3.One,
            owner.CenterJoint,
            Vector3.Zero,
            true,
            LongSeconds,
            1,
            owner.Id,
            true
        );
        target.AddHitSe(Battle.SE_DRAIN_HP_NAME, BattleHitSeController.Priority.Drain);
    }

    /// <summary>Starts an effect that stays on the unit, and returns its number.</summary>
    public static int StartLingering(BattleCharacter unit, string? effect) =>
        effect is null ? NoEffect : BattleRemainEffectManager.Instance.CreateEffect(effect, unit, unit.CenterJoint);

    public static void StopLingering(int number)
    {
        if (number != NoEffect)
            BattleRemainEffectManager.Instance.Remove(number);
    }

    static Vector3 HalfHeight(BattleCharacter unit) => Vector3.Up * (unit.GetHeight() / 2);

    static void Show(string effect, BattleCharacter unit, Vector3 position, float seconds) =>
        BattleEffectManager
            .Instance.CreateEffect(effect, position, unit.GetRotation(), Vector3.One, seconds, 1, unit.Id, true)
            ?.Get<BattleParticleBase>()
            ?.IsStatus = true;
}
