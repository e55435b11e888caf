namespace TideLark.App;

/// <summary>Says how long a <see cref="SingletonBase{T, TPolicy}"/> lives.</summary>
public abstract class SingletonPolicy;

/// <summary>The instance lives and dies with its level.</summary>
public sealed class SingletonDefaultPolicy : SingletonPolicy;

/// <summary>The instance survives level loads.</summary>
public sealed class SingletonDontDestroyPolicy : SingletonPolicy;
