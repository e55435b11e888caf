/*
 * Takes effect copies from BattleEffectPoolManager, places them, and hands each its driving
 * values. Free effects go through Free and lie under the scene's root object, while attached ones
 * go through Attach and hang from their target. Both paths end in Drive, which fills the copy's
 * BattleParticleBase and settles its team and layer. The root is found by Init, so that call has
 * to come before free effects are expected to lie under it.
 */
namespace TideLark.Battles.Presentation;

/// <summary>Places copies of effect templates on the field. Each operation gives null for a template that was not loaded.</summary>
public sealed class BattleEffectManager
{
    /// <summary>The name of the scene's object that free effects lie under.</summary>
    public const string RootName = "EffectManager";

    public const int NoOwner = -1;

    const string LayerExceptionTag = "ExceptLayerChange";

    SceneObject? m_rootTransform;

    public static BattleEffectManager Instance => World.Current.Get<BattleEffectManager>();

    /// <summary>
    /// Null until Init has found the root.
    /// </summary>
    public SceneObject? RootTransform => m_rootTransform.OrNull();

    /// <summary>
    /// With isAdd false the result is null for an object that carries no such part; with isAdd true
    /// the part is added when missing.
    /// </summary>
    public static BattleParticleBase? GetParticleBase(SceneObject obj, bool isAdd) =>
        isAdd ? obj.GetOrAdd<BattleParticleBase>() : obj.Get<BattleParticleBase>();

    /// <summary>Puts an effect on its owner's layer, so that it shows wherever the owner does.</summary>
    public static void SetLayer(SceneObject obj, BattleCharacter? owner)
    {
        // Without an owner the effect keeps the layer it came with.
        if (owner.Exists())
            BattleUtility.ChangeLayer(obj, owner.Object.Layer);
    }

    public void Init()
    {
        m_rootTransform = World.Current.FindObject(RootName);
        BattleRemainEffectManager.Instance.Initialize();
    }

    /// <summary>
    /// Puts a fresh manager in the world in place of this one, so Instance then gives one whose
    /// root is unset until its own Init. Effects already on the field are not removed here.
    /// </summary>
    public void Destroy() => World.Current.Set(new BattleEffectManager());

    /// <summary>
    /// Starts from the root of the free effects; attached ones hang from their targets instead.
    /// </summary>
    public void ChangeLayer(int layer) => BattleUtility.ChangeLayer(RootTransform, layer, LayerExceptionTag);

    public SceneObject? CreateEffect(
        string name,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        float duration,
        int effectNum,
        int ownerId,
        bool autoDestroy
    ) => Free(name, position, rotation, scale, Driving.Unturned(duration, effectNum, ownerId, autoDestroy));

    /// <summary>A free effect at a place in the world; the rotation is in Euler degrees.</summary>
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
    ) =>
        Free(
            name,
            position,
            rotation,
            scale,
            new(lookAt, offsetLookAt, isBillUpdate, duration, effectNum, ownerId, autoDestroy)
        );

    /// <summary>
    /// Gives the attached effect's object and faces nothing; CreateEffectTargetPB gives the driving
    /// part instead.
    /// </summary>
    public SceneObject? CreateEffectTarget(
        string name,
        SceneObject target,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        float duration,
        int effectNum,
        int ownerId,
        bool autoDestroy
    ) =>
        Attach(
            name,
            target,
            position,
            rotation,
            scale,
            Driving.Unturned(duration, effectNum, ownerId, autoDestroy)
        )?.Object;

    public SceneObject? CreateEffectTarget(
        string name,
        SceneObject target,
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
    ) =>
        Attach(
            name,
            target,
            position,
            rotation,
            scale,
            new(lookAt, offsetLookAt, isBillUpdate, duration, effectNum, ownerId, autoDestroy)
        )?.Object;

    /// <summary>An effect that moves with a target. Place and rotation are the target's own; the scale is the world's.</summary>
    public BattleParticleBase? CreateEffectTargetPB(
        string name,
        SceneObject target,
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
    ) =>
        Attach(
            name,
            target,
            position,
            rotation,
            scale,
            new(lookAt, offsetLookAt, isBillUpdate, duration, effectNum, ownerId, autoDestroy)
        );

    SceneObject? Free(string name, Vector3 position, Vector3 rotation, Vector3 scale, Driving driving)
    {
        // The copy arrives with its scale set and no parent, so the values assigned next are its
        // place in the world.
        if (Take(name, scale) is not { } copy)
            return null;
        (copy.Position, copy.EulerAngles) = (position, rotation);
        // Keeping the world placement stops the root's own position, turn or scale from shifting
        // the effect. With no root the copy stays at the top of the world.
        copy.SetParent(RootTransform, keepWorldPlacement: true);
        return Drive(copy, driving).Object;
    }

    static BattleParticleBase? Attach(
        string name,
        SceneObject target,
        Vector3 position,
        Vector3 rotation,
        Vector3 scale,
        Driving driving
    )
    {
        // The target is checked first, so that no copy leaves the pool for a target that is gone.
        if (!target.Exists() || Take(name, scale) is not { } copy)
            return null;
        // Parenting comes before the local place is set, and keeps the world scale: under a target
        // scaled by 2, an effect asked for at scale 1 still shows at 1. Place and turn are then
        // overwritten in the target's space, so position (0, 1, 0) on an unturned, unscaled target
        // at (10, 0, 0) lands at (10, 1, 0). Set before parenting, they would be kept as world
        // values.
        copy.SetParent(target, keepWorldPlacement: true);
        (copy.LocalPosition, copy.LocalEulerAngles) = (position, rotation);
        return Drive(copy, driving);
    }

    /// <summary>
    /// Null both when there is no pool and when the pool has no template of that name; callers pass
    /// that null on.
    /// </summary>
    static SceneObject? Take(string name, Vector3 scale) =>
        BattleEffectPoolManager.IsInstance ? BattleEffectPoolManager.Instance.Take(name, scale) : null;

    static BattleParticleBase Drive(SceneObject copy, Driving driving)
    {
        // A pooled copy may be played many times, so each of the driving values is written on
        // every use, and none is left from an earlier one.
        var effect = GetParticleBase(copy, isAdd: true)!;
        effect.AutoDestroy = driving.AutoDestroy;
        effect.Duration = driving.Duration;
        effect.EffectNum = driving.EffectNum;
        effect.LookAt = driving.LookAt;
        effect.OffsetLookAt = driving.OffsetLookAt;
        effect.IsBillUpdate = driving.IsBillUpdate;
        effect.OwnerId = driving.OwnerId;
        // Owner is read only after OwnerId has been set. An effect without an owner gets team 0.
        effect.OwnerType = effect.Owner?.Team ?? 0;
        SetLayer(copy, effect.Owner);
        return effect;
    }

    /// <summary>What an effect's part is told: whom it faces, how long it lives and whose it is.</summary>
    readonly record struct Driving(
        SceneObject? LookAt,
        Vector3 OffsetLookAt,
        bool IsBillUpdate,
        float Duration,
        int EffectNum,
        int OwnerId,
        bool AutoDestroy
    )
    {
        /// <summary>Faces nothing in particular.</summary>
        public static Driving Unturned(float duration, int effectNum, int ownerId, bool autoDestroy) =>
            new(null, Vector3.Zero, true, duration, effectNum, ownerId, autoDestroy);
    }
}
