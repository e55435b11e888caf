using System.Globalization;

namespace TideLark.Battles.Flow;

/// <summary>Plays the short story of a battle from a script of ':'-separated command lines.</summary>
public sealed partial class BattleScenarioManager : SingletonBase<BattleScenarioManager, SingletonDefaultPolicy>
{
    public const string ClickSeName = "hit_return";

    /// <summary>The field of a script's name, split at '_', that may give the wave before which it plays.</summary>
    const int WaveNameField = 4;

    string m_scenarioData = "";
    string[] m_battleScenarioCommand = [];
    bool m_isLoadEnd = true;
    int m_scenarioLine;
    float m_scenarioTextWait;
    float m_scenarioWait;
    bool m_isWaitLoadMovie;
    bool m_isLoadMovie;
    bool m_isWaitPlayMovie;
    bool m_isPlayMovie;
    BattleView? m_screen;

    public bool IsBattleScenario => m_scenarioData.Length > 0;
    public bool IsLoadEnd => m_isLoadEnd;

    /// <summary>The path of a script; it holds plain text, whatever its extension says.</summary>
    public static string PathOf(string scriptName) => $"Scenario/{scriptName}.json";

    /// <param name="scriptName">Empty for a battle without a story.</param>
    public void Initialize(string? scriptName)
    {
        var name = m_scenarioData = scriptName ?? "";
        if (!IsBattleScenario)
            return;
        Reset();
        m_screen = BattleManager.Instance.BattleView;
        m_screen?.ResetStory();
        m_isLoadEnd = false;
        if (int.TryParse(name.Split('_').ElementAtOrDefault(WaveNameField), CultureInfo.InvariantCulture, out var wave))
            BattleManager.Instance.IsScenarioText = wave;

        var (folder, bundle, asset) = StoryManager.SplitFilePath(PathOf(name));
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceTextAsset>(
            folder,
            bundle,
            asset,
            script =>
            {
                if (name == m_scenarioData)
                    SetScript(script.Get<StoredFile>()?.Text ?? "");
                script.Release();
            },
            useManifest: false
        );
    }

    public void Reset() => m_scenarioLine = 0;

    public void Destroy() => Reset();

    /// <summary>Takes one engine frame's step, and tells whether the script has ended.</summary>
    public bool IsScenarioFunc()
    {
        // Without a view the story cannot be shown, and waiting for one would hold the battle up for good.
        if (!m_screen.Exists())
            return true;
        if (!m_isLoadEnd)
            return false;
        m_scenarioWait -= FrameClock.Delta;
        m_screen.SetActive(false);
        if (WaitsForPlayer(m_screen) || WaitsForMovie() || m_screen.IsReserveText || m_screen.IsTextBusy)
            return false;
        if (m_scenarioLine < m_battleScenarioCommand.Length)
        {
            Run(m_screen, m_battleScenarioCommand[m_scenarioLine++].Split(':'));
            return false;
        }

        // The last line's text has ended once nothing is typing or reserved. The window's own end test also asks
        // for a shown line, which a script without dialogue never has, so it would never end.
        m_screen.VisibleImages(false);
        m_screen.SetVisibleTextWindow(false);
        m_screen.SetActiveTap(false);
        m_screen.ClearDisplayText();
        m_screen.SetActive(true);
        return true;
    }

    void SetScript(string text)
    {
        m_battleScenarioCommand = text.Replace("\r", "").Split('\n');
        m_isLoadEnd = true;
    }

    bool WaitsForPlayer(BattleView screen)
    {
        var waitsForLine = m_scenarioTextWait > 0;
        if (!waitsForLine && m_scenarioWait <= 0)
            return false;
        if (!UserInput.WasPressed)
            return true;

        // A tap on a line still typing only finishes it: the line waits on, and so does its marker for the tap after.
        if (waitsForLine && screen.IsTextBusy)
        {
            PressLog.HeardWhole("the battle's story window: the line shows whole");
            screen.QuickDisplayText();
        }
        else
        {
            PressLog.HeardWhole("the battle's story window: goes on");
            screen.SetActiveTap(false);
            m_scenarioTextWait = m_scenarioWait = 0;
            SoundManager.Instance.Play(SoundConfig.SoundType.SE, ClickSeName);
        }
        return true;
    }

    bool WaitsForMovie()
    {
        m_isWaitLoadMovie &= m_isLoadMovie;
        m_isWaitPlayMovie &= m_isPlayMovie;
        return m_isWaitLoadMovie || m_isWaitPlayMovie;
    }
}
