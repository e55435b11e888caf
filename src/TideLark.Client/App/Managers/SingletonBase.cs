namespace TideLark.App;

/// <summary>A component of which one instance exists, found on first use.</summary>
public abstract class SingletonBase<T, TPolicy> : Component
    where T : SingletonBase<T, TPolicy>
    where TPolicy : SingletonPolicy
{
    static T? s_instance;

    /// <summary>The instance, searched for if it has not registered yet. Test <see cref="IsInstance"/> where there may be none.</summary>
    public static T Instance => (s_instance = s_instance.OrNull() ?? World.Current.FindComponent<T>())!;

    /// <summary>Whether an instance is known; never searches.</summary>
    public static bool IsInstance => s_instance.Exists();

    public bool IsDontDestoryOnLoad { get; } = typeof(TPolicy) == typeof(SingletonDontDestroyPolicy);

    /// <summary>Runs once, right after this object became the instance.</summary>
    protected virtual void OnAwaked() { }

    protected virtual void OnDestroyed() { }

    protected sealed override void Created()
    {
        if (CheckInstance())
            OnAwaked();
    }

    protected sealed override void Destroyed()
    {
        OnDestroyed();
        if (s_instance == this)
            s_instance = null;
    }

    bool CheckInstance()
    {
        if (IsInstance && s_instance != this)
        {
            Remove();
            return false;
        }
        s_instance = (T)this;
        Object.SurvivesLevels |= IsDontDestoryOnLoad;
        return true;
    }
}
