namespace TideLark.Engine;

/// <summary>Stands in for the system's game services: a sign-in and achievements that last as long as the world.</summary>
public sealed class GameServices
{
    readonly Dictionary<string, double> m_progress = [];

    public static GameServices Current => World.Current.Get<GameServices>();

    /// <summary>Whether there is a player to sign in; a desktop has none.</summary>
    public bool HasPlayer { get; set; }

    /// <summary>The percentage reached of each reported achievement.</summary>
    public IReadOnlyDictionary<string, double> Progress => m_progress;
    public int TimesShown { get; private set; }

    public void Authenticate(Action<bool> answer) => Answer(answer);

    public void Report(string achievementId, double percent, Action<bool> answer)
    {
        if (HasPlayer)
            m_progress[achievementId] = percent;
        Answer(answer);
    }

    public void ResetAchievements(Action<bool> answer)
    {
        m_progress.Clear();
        Answer(answer);
    }

    public void ShowAchievements() => TimesShown++;

    void Answer(Action<bool> answer) => answer(HasPlayer);
}
