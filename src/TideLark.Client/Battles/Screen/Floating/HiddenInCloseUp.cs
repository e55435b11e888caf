namespace TideLark.Battles.Screen;

/// <summary>
/// Keeps a unit's floating number, word or HP bar, a portrait's speech bubble, or the arena's auto-only band, out of
/// sight while a special skill's camera shows the unit up close, and a number that has faded out before its time out
/// of sight for the rest of it.
/// </summary>
/// <remarks>Only the drawing is held back: the widget goes on running its phases, so it reappears where it would be.</remarks>
public sealed class HiddenInCloseUp : Component
{
    AlphaGroup m_group = null!;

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

    protected override void Tick() =>
        m_group.Alpha = IsOut || BattleCameraManager.IsInstance && BattleCameraManager.Instance.IsSpecialCamera ? 0 : 1;
}
