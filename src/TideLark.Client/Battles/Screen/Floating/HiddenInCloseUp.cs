using System.Runtime.CompilerServices;

namespace TideLark.Battles.Screen;

/// <summary>
/// Keeps a unit's floating number, word or HP bar, a portrait's speech bubble, or the arena's auto-only band, out of
/// sight while a special skill's camera shows the unit up close, and a number that has faded out before its time out
/// of sight for the rest of it. A unit's word or bar is also out of sight while its unit stands unseen behind nearer
/// units (<see cref="IsBehindOthers"/>): over them it would read as one of theirs, a foe's "Stun" as the stun of the
/// member who hides the foe, and its bar as the member's HP. A number stays in sight, as every blow is shown.
/// </summary>
/// <remarks>Only the drawing is held back: the widget goes on running its phases, so it reappears where it would be.</remarks>
public sealed class HiddenInCloseUp : Component
{
    /// <summary>
    /// How much of a unit's drawn body nearer units cover before it counts as unseen behind them, and how little they
    /// must cover before it is seen again: between the two it stays as it was, so that what floats over a unit that
    /// sways at the edge of another does not blink.
    /// </summary>
    const float HiddenShare = 0.75f,
        SeenShare = 0.5f;

    /// <summary>Whether each unit stood unseen behind nearer units, and in which frame that was last worked out.</summary>
    static readonly ConditionalWeakTable<BattleCharacter, Behind> s_behind = [];

    AlphaGroup m_group = null!;

    /// <summary>
    /// The word or bar whose unit this widget follows, found once, as the widget's part is added after this; none for a
    /// number or anything else. Kept as parts, not as a function over them, so that finding it allocates nothing.
    /// </summary>
    (BattleUISkillTexture? Word, BattleUIUnitGauge? Gauge)? m_owner;

    /// <summary>Whether the widget is out of sight whatever the camera shows.</summary>
    public bool IsOut
    {
        get;
        set
        {
            field = value;
            Tick();
        }
    }

    protected override void Created() => m_group = Object.GetOrAdd<AlphaGroup>();

    protected override void Tick()
    {
        var isCloseUp = BattleCameraManager.IsInstance && BattleCameraManager.Instance.IsSpecialCamera;
        m_group.Alpha = IsOut || isCloseUp || OwnerUnit() is { } unit && IsBehindOthers(unit) ? 0 : 1;
    }

    BattleCharacter? OwnerUnit()
    {
        m_owner ??= (Object.Get<BattleUISkillTexture>(), Object.Get<BattleUIUnitGauge>());
        var battleId = m_owner.Value switch
        {
            ({ } word, _) => word.Owner,
            (_, { } gauge) => gauge.BattleId,
            _ => -1,
        };
        return battleId > 0 && BattleCharacterManager.IsInstance
            ? BattleCharacterManager.Instance.SearchByBattleId(battleId)
            : null;
    }

    /// <summary>
    /// Whether <paramref name="unit"/> stands unseen behind the bodies of nearer units of either side as the battle's
    /// camera draws them now (<see cref="UnitBodies.Covered"/>), once a frame for all its widgets.
    /// </summary>
    public static bool IsBehindOthers(BattleCharacter unit)
    {
        var behind = s_behind.GetValue(unit, static _ => new());
        if (behind.Frame == FrameClock.Frame)
            return behind.IsHidden;
        var covered = UnitBodies.Covered(unit);
        (behind.Frame, behind.IsHidden) = (FrameClock.Frame, covered >= (behind.IsHidden ? SeenShare : HiddenShare));
        return behind.IsHidden;
    }

    sealed class Behind
    {
        public int Frame = -1;
        public bool IsHidden;
    }
}
