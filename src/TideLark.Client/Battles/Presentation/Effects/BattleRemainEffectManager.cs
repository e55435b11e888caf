namespace TideLark.Battles.Presentation;

/// <summary>Keeps the effects that stay on a unit until they are removed by their number.</summary>
public sealed class BattleRemainEffectManager
{
    public const int NoEffect = -1;

    const int Limit = 30;
    const float FadeSeconds = 1;

    readonly Dictionary<BattleCharacterBase, List<string>> m_remainEffect = [];

    Dictionary<int, BattleParticleBase>? m_particleObject;
    int m_instanceCounter;

    public static BattleRemainEffectManager Instance => World.Current.Get<BattleRemainEffectManager>();

    public void Initialize()
    {
        m_particleObject = [];
        m_remainEffect.Clear();
        m_instanceCounter = 0;
    }

    public void Destory()
    {
        m_particleObject?.Clear();
        m_remainEffect.Clear();
        World.Current.Set(new BattleRemainEffectManager());
    }

    /// <summary>Gives the effect's number, or <see cref="NoEffect"/> when it is unknown or too many linger.</summary>
    public int CreateEffect(string name, BattleCharacterBase unit, SceneObject target)
    {
        if (m_particleObject is null)
            return NoEffect;
        // An effect that went with its unit is never removed by number, and must not keep its place.
        foreach (var (number, lingering) in m_particleObject)
            if (!lingering.Exists())
                m_particleObject.Remove(number);
        if (m_particleObject.Count >= Limit)
            return NoEffect;
        var effect = BattleEffectManager.Instance.CreateEffectTargetPB(
            name,
            target,
            Vector3.Zero,
            Vector3.Zero,
            Vector3.One,
            lookAt: null,
            Vector3.Zero,
            isBillUpdate: true,
            FadeSeconds,
            effectNum: 1,
            unit.BattleId,
            autoDestroy: false
        );
        if (effect is null)
            return NoEffect;
        effect.IsStatus = true;
        m_particleObject[m_instanceCounter] = effect;
        return m_instanceCounter++;
    }

    /// <summary>An effect that removes itself once a condition holds; a unit has only one such of each name.</summary>
    public int CreateEffect(string name, BattleCharacterBase unit, SceneObject target, Func<bool> isOver)
    {
        var number = IsCreated(name, unit) ? NoEffect : CreateEffect(name, unit, target);
        if (number == NoEffect)
            return NoEffect;
        AddRemainEffect(name, unit);
        FrameTimer? watch = null;
        watch = unit.Every(0, () =>
        {
            if (!isOver())
                return;
            watch?.Dispose();
            Remove(number);
            RemoveRemainEffect(name, unit);
        });
        return number;
    }

    /// <summary>Raises dust at a unit's feet for as long as it runs.</summary>
    public void CreateRunEffect(BattleCharacterBase unit)
    {
        if (unit.Object.Get<BattleCharacterAnimator>() is { } animator)
            CreateEffect(Battle.DASH_EFFECT_NAME, unit, unit.GetTransform(), () =>
                !animator.IsRequestState(BattleCharacterAnimator.AnimatorStateRun)
            );
    }

    public void Remove(int number)
    {
        if (m_particleObject is not null && m_particleObject.Remove(number, out var effect))
            effect.OrNull()?.End(immediate: false);
    }

    public bool IsCreated(string name, BattleCharacterBase unit) => NamesOn(unit).Contains(name);

    public void AddRemainEffect(string name, BattleCharacterBase unit) => NamesOn(unit).Add(name);

    public void RemoveRemainEffect(string name, BattleCharacterBase unit) => NamesOn(unit).Remove(name);

    List<string> NamesOn(BattleCharacterBase unit) =>
        m_remainEffect.TryGetValue(unit, out var names) ? names : m_remainEffect[unit] = [];
}
