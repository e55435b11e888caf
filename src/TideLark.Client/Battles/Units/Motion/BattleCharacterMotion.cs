/*
 * Passes each motion request on to the costume's animator and then to the weapons' animators, so
 * that they change state together. Initialize has to run first, as it sorts the animators under
 * the object into those two roles. The costume leads: questions about states go to it alone, and
 * without it no request reaches a weapon.
 */
namespace TideLark.Battles.Units;

/// <summary>Keeps a model's costume and weapons playing the same motion.</summary>
public class BattleCharacterMotion : Component
{
    readonly List<BattleCharacterAnimator> m_weaponsAnimator = [];
    BattleCharacterAnimator? m_characterAnimator;
    bool m_isPause;

    public BattleCharacterAnimator? CharacterAnimator => m_characterAnimator;

    /// <summary>The animator on an object, or else the first below it.</summary>
    public static Animator? FindAnimator(SceneObject target) => target.GetInChildren<Animator>(includeInactive: true);

    /// <summary>
    /// Meant to run once: the list is not emptied first, so a second pass would add each weapon
    /// again and apply every request to it twice.
    /// </summary>
    public void Initialize()
    {
        foreach (var part in Object.GetAllInChildren<BattleCharacterAnimator>())
        {
            // Of several costumes the last one found is kept. A weapon with no animator or no
            // clips is neither listed nor initialized.
            if (UnitParts.IsCostume(part.Object))
                m_characterAnimator = part;
            else if (UnitParts.IsWeapon(part.Object) && FindAnimator(part.Object) is { Clips.Count: > 0 })
                m_weaponsAnimator.Add(part);
            else
                continue;
            part.Initialize();
            part.SetCullModeAlways();
        }
    }

    public virtual bool IsExistState(int stateHash) => m_characterAnimator?.IsExistState(stateHash) ?? false;

    /// <summary>Accepts every request: the rules go on whether or not the model has anything to show.</summary>
    public virtual bool RequestState(int stateId, int battleId)
    {
        ForEachPart(stateId, static (part, id) => part.RequestState(id));
        return true;
    }

    public virtual void ResetState(int stateId) => ForEachPart(stateId, static (part, id) => part.ResetTrigger(id));

    public virtual void SetSpeed(float speed)
    {
        // A speed given during a pause is dropped, not stored for Resume.
        if (!m_isPause)
            ForEachPart(speed, static (part, value) => part.SetSpeed(value));
    }

    public virtual void Pause() => SetPaused(true);

    public virtual void Resume() => SetPaused(false);

    public virtual bool IsInTransition() => m_characterAnimator?.IsInTransition() ?? false;

    protected override void Destroyed() => m_weaponsAnimator.Clear();

    void SetPaused(bool isPause)
    {
        // Pauses are not counted: one Resume ends any number of Pause calls.
        if (m_isPause == isPause)
            return;
        m_isPause = isPause;
        ForEachPart(isPause, isPause ? static (part, _) => part.Pause() : static (part, _) => part.Resume());
    }

    void ForEachPart<T>(T value, Action<BattleCharacterAnimator, T> apply)
    {
        if (m_characterAnimator is null)
            return;
        apply(m_characterAnimator, value);
        foreach (var weapon in m_weaponsAnimator)
            apply(weapon, value);
    }
}
