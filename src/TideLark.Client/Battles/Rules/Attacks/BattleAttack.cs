using ActionState = TideLark.Battles.Units.BattleCharacterMotionState.ActionState;
using Knock = TideLark.Const.Battle.AttackAttribute;

namespace TideLark.Battles.Rules;

/// <summary>One attack of a skill: its targets, and what a hit does to one of them besides damage.</summary>
public sealed partial class BattleAttack : Component
{
    const int NoTimeLimit = -1;

    public DataAttack Param { get; set; } = new();

    /// <summary>Whether a hit of this attack decides between its skill's success and failure motions.</summary>
    public bool IsJudgment { get; set; }

    public void Initialize(DataAttack param) => (Param, IsJudgment) = (param, false);

    public bool IsChainTrigger() =>
        Param.DamageParam.AttackAttribute
            is Knock.Launch
                or Knock.Slam
                or Knock.Drilling
                or Knock.BindGround
                or Knock.BindAir;

    /// <summary>Knocks the target away from the owner, on an arc that lands when the reaction ends.</summary>
    public void CalcAddVelocity(BattleCharacter owner, BattleCharacter target)
    {
        var knock = Param.DamageParam;
        var frames = knock.Duration;
        if (frames < 1)
            return;
        var away = ((target.GetPosition() - owner.GetPosition()).Normalized with { Y = 0 }).Normalized;
        var velocity = away * (knock.HorizontalDistance / BattleUtility.LengthScale) / frames;

        // A knock-back of one frame rises for one frame, rather than under a gravity divided by zero.
        var riseFrames = Math.Max(frames / 2, 1);
        var gravity = MathF.Max(knock.VerticalDistance * 2 / BattleUtility.LengthScale / (riseFrames * riseFrames), 0);
        if (knock.VerticalDistance != 0)
            target.SetLocalGravity(new Vector3(0, -gravity, 0));
        target.SetWorldVelocity(velocity with { Y = gravity * (frames * frames) * 0.5f / frames });
        target.DamageReactionDuration = frames;
    }

    /// <summary>Launches, knocks down or binds the target, and offers the owner's allies a link onto it.</summary>
    public void SetChainState(BattleCharacter owner, BattleCharacter target)
    {
        if (!IsChainTrigger() || target.IsState(BattleCharacterMotionState.StateBindFlag))
            return;
        var knock = Param.DamageParam;
        switch (knock.AttackAttribute)
        {
            case Knock.Launch:
                target.DelState(ActionState.Down);
                target.AddState(ActionState.Air, NoTimeLimit, owner.Id, false);
                RuleEffects.ShowChainTrigger(target, Battle.AERIAL_TRIGGER_EFFECT_NAME);
                break;
            case Knock.Drilling or Knock.Slam:
                target.DelState(ActionState.Air);
                target.AddState(ActionState.Down, knock.Duration, owner.Id, true);
                RuleEffects.ShowChainTrigger(target, Battle.DOWN_TRIGGER_EFFECT_NAME);
                break;
            default:
                target.DelState(ActionState.Air);
                target.DelState(ActionState.Down);
                target.AddState(ActionState.Bind, knock.Duration, owner.Id, true);
                RuleEffects.ShowChainTrigger(target, Battle.BIND_TRIGGER_EFFECT_NAME);
                break;
        }

        var link = BattleActionPool.Instance.GetBattleLinkAction();
        link.TriggerBattleId = owner.Id;
        link.TargetBattleId = target.Id;
        link.WaitFrame = Param.ChainTriggerTime;
        link.TriggerResultPoint = Param.ResultTriggerPoint;
        link.ActivationWaiting = knock.AttackAttribute != Knock.Launch;
        BattleActionManager.Instance.LinkActionRequest(link);
    }

    /// <summary>Heals the owner by a part of the damage. Call it before the target loses the HP.</summary>
    public void DrainHP(int damage, BattleCharacter owner, BattleCharacter target)
    {
        long taken = Math.Max(Math.Min(damage, target.CharacterData.HP), 0);
        var healed = int.CreateSaturating(taken * owner.CharacterData.DrainHP / BattleUtility.FullRate);
        if (healed < 1)
            return;
        RuleEffects.ShowDrain(owner, target);
        owner.Damage(-healed, null, null, null, false, true);
    }

    /// <summary>Rolls for the attack's buff or debuff, if it has one; true when it was applied.</summary>
    public bool SetBuffDebuff(
        BattleCharacter owner,
        BattleCharacter target,
        int skillLevel,
        BattleSkillLogData? skillLogData
    )
    {
        if (Param.BuffTargetParam == Battle.BuffEffectId.None)
            return false;
        if (
            !BattleUtility.Roll(BattleUtility.AtLevel(Param.BuffRateParam, Param.BuffRateLvValue, skillLevel))
            || !target.Exists()
        )
            return false;

        var duration = BattleUtility.AtLevel(Param.DurationTime, Param.DurationTimeLvValue, skillLevel);
        var icon = target.Object.Add<BattleSkillBuff>().SetUp(this, duration, skillLevel, owner);
        if (icon != BattleCharacterVariableParam.NoIcon)
            skillLogData?.AddIconType(icon);
        BattleSkillBuff.SetEffect(target, Param.BuffParam, Param.BuffTargetParam);
        return true;
    }
}
