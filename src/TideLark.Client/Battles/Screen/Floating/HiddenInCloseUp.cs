namespace TideLark.Battles.Screen;

/// <summary>
/// Keeps a unit's floating number, word or HP bar, or a portrait's speech bubble, out of sight while a special skill's
/// camera shows the unit up close.
/// </summary>
/// <remarks>Only the drawing is held back: the widget goes on running its phases, so it reappears where it would be.</remarks>
public sealed class HiddenInCloseUp : Component
{
    AlphaGroup m_group = null!;

    protected override void Created() => m_group = Object.GetOrAdd<AlphaGroup>();

    protected override void Tick() =>
        m_group.Alpha = BattleCameraManager.IsInstance && BattleCameraManager.Instance.IsSpecialCamera ? 0 : 1;
}
