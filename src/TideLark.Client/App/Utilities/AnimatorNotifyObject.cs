namespace TideLark.App;

/// <summary>Receives the events of its object's animation clips, which call its methods by name.</summary>
public class AnimatorNotifyObject : Component
{
    protected Animator? m_animator;

    public Action<AnimatorNotifyObject, string>? Notify { get; set; }

    /// <summary>The animator that a template assigned, else the one on this object, if any.</summary>
    public Animator? Animator
    {
        get => m_animator.OrNull() ?? Object.Get<Animator>();
        set => m_animator = value;
    }

    public bool ExistAnimator => Animator is not null;

    public void PlaySe(string cueName)
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.Play(SoundConfig.SoundType.SE, cueName);
    }

    public void NotifyMessage(string message) => Notify?.Invoke(this, message);
}
