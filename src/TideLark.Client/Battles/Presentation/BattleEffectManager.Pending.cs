/*
 * Accepts requests for effects and creates none: one CreateEffect does nothing and the other
 * returns null.
 */
namespace TideLark.Battles.Presentation;

/// <summary>Places effects on the field.</summary>
// Pending: everything but what the units call.
public sealed partial class BattleEffectManager
{
    /// <summary>
    /// Looked up in the current world at each access, so a reference kept across a change of world
    /// could be stale.
    /// </summary>
    public static BattleEffectManager Instance => World.Current.Get<BattleEffectManager>();

    public void CreateEffect(
        string name,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        float seconds,
        int number,
        int ownerBattleId,
        bool destroyOnTime
    ) { }

    /// <summary>
    /// The result is null, so callers have to test it before they place or destroy the effect.
    /// </summary>
    public SceneObject? CreateEffect(
        string name,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        SceneObject? lookAt,
        Vector3 offsetLookAt,
        bool isBillUpdate,
        float duration,
        int effectNum,
        int ownerId,
        bool autoDestroy
    ) => null;

    public void Init() { }

    public void Destroy() { }
}
