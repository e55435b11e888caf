namespace TideLark.Battles.Rules;

/// <summary>A pooled request in the action queue.</summary>
public abstract class BattleActionBase
{
    /// <summary>The value of a battle id or index that is not set.</summary>
    protected const int Unset = -1;

    /// <summary>Taken from the pool and not yet released.</summary>
    public bool IsUse { get; set; }
    public bool IsExecuted { get; set; }
    public int ElapsedFrame { get; set; }
    public int Duration { get; set; }

    public virtual void Initialize() => (IsExecuted, ElapsedFrame, Duration) = (false, 0, 0);

    internal void Start(int duration) => (IsExecuted, ElapsedFrame, Duration) = (true, 0, duration);
}

/// <summary>A request for a routine skill or a special skill.</summary>
public sealed class BattleAction : BattleActionBase
{
    readonly List<int> m_targetBattleIdList = [];

    public BattleAction() => Initialize();

    public List<int> TargetBattleIdList => m_targetBattleIdList;
    public int OwnerBattleID { get; set; }

    /// <summary>The skill's place among its owner's skills.</summary>
    public int RoutineIndex { get; set; }

    /// <summary>A reaction asked for this special action, so it uses the skill at <see cref="RoutineIndex"/>.</summary>
    public bool IsSpecialSkill { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        m_targetBattleIdList.Clear();
        (OwnerBattleID, RoutineIndex, IsSpecialSkill) = (Unset, 0, false);
    }
}

/// <summary>A chance for an ally to chain onto a unit that was launched, knocked down or bound.</summary>
public sealed class BattleLinkAction : BattleActionBase
{
    public BattleLinkAction() => Initialize();

    /// <summary>The unit whose hit opened the chain.</summary>
    public int TriggerBattleId { get; set; }

    /// <summary>The ally that follows up, chosen when the link starts.</summary>
    public int OwnerBattleId { get; set; }
    public int TargetBattleId { get; set; }
    public int TriggerResultPoint { get; set; }
    public int WaitFrame { get; set; }

    /// <summary>The countdown is held until the target is really down or bound.</summary>
    public bool ActivationWaiting { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        TriggerBattleId = OwnerBattleId = TargetBattleId = Unset;
        (TriggerResultPoint, WaitFrame, ActivationWaiting) = (0, 0, false);
    }
}

/// <summary>A request made by a reaction skill that has fired.</summary>
public sealed class BattleReactionAction : BattleActionBase
{
    readonly List<int> m_targetBattleIdList = [];

    public BattleReactionAction() => Initialize();

    public List<int> TargetBattleIdList => m_targetBattleIdList;
    public int OwnerBattleID { get; set; }

    /// <summary>The reaction plays a whole skill, rather than a passive or a single attack.</summary>
    public bool IsAction { get; set; }

    /// <summary>The reaction's place among its owner's reaction skills.</summary>
    public int SkillIndex { get; set; }

    public override void Initialize()
    {
        base.Initialize();
        m_targetBattleIdList.Clear();
        (OwnerBattleID, IsAction, SkillIndex) = (Unset, false, Unset);
    }
}
