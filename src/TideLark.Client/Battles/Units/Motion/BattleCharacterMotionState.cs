namespace TideLark.Battles.Units;

/// <summary>One timed state of a unit, such as airborne or cooling down; its bit stays set while it lives.</summary>
public sealed partial class BattleCharacterMotionState : Component
{
    BattleCharacter? m_battleCharacter;

    public ActionState State { get; set; }

    /// <summary>Logic frames left; below 1 the state lasts until it is removed.</summary>
    public int Duration { get; set; }

    public int BattleId { get; set; }

    /// <summary>Neither the count-down nor the unit's bit begins before the state is released.</summary>
    public bool IsStartWait { get; set; }

    public void Initialize()
    {
        BattleComponentCollection.Instance?.Add(this);
        m_battleCharacter = Object.Get<BattleCharacter>();
    }

    public void UpdateMotionState()
    {
        if (Duration < 1 || IsStartWait || m_battleCharacter is { IsPause: true })
            return;
        if (--Duration == 0)
            destroy();
    }

    public void ReleaseStartWait() => IsStartWait = false;

    public void destroy()
    {
        Leave();
        Remove();
    }

    protected override void Destroyed() => Leave();

    void Leave()
    {
        BattleComponentCollection.Instance?.Remove(this);
        // The unit counts its states, so it must hear of each end just once.
        var owner = m_battleCharacter;
        m_battleCharacter = null;
        owner?.DelState(this);
    }
}
