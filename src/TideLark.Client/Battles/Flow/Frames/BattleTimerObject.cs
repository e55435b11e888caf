namespace TideLark.Battles.Flow;

/// <summary>Calls back after a number of logic frames, once it has been added to the container manager.</summary>
public sealed class BattleTimerObject(int frames, Action? callback) : IBattleUpdateContainer
{
    bool m_isEnd;

    public static BattleTimerObject Create(int frames, Action? callback) => new(frames, callback);

    public static BattleTimerObject Create(float seconds, Action? callback) =>
        new(BattleUtility.Seconds2Frame(seconds), callback);

    public void UpdateContainer()
    {
        if (m_isEnd || frames-- > 1)
            return;
        m_isEnd = true;
        callback?.Invoke();
    }

    public bool IsEndContainer() => m_isEnd;
}
