namespace TideLark.Story;

// The scenario's text, the files that it needs, and its cue sheets.
partial class StoryManager
{
    /// <summary>The scenario comes from the bundles, not from the server.</summary>
    public static readonly bool IsLocal = true;

    const int SimpleNameLength = 4;

    readonly List<string> m_cueSheet = [];
    readonly List<string> m_resChara2D = [];
    readonly List<string> m_resImage = [];
    readonly List<string> m_resSoundQueue = [];
    readonly List<string> m_resVoiceCueSheet = [];
    readonly List<string> m_resMovie = [];
    readonly List<string> m_resAssetBundle = [];

    string scriptName = "";
    string? m_script;

    public bool IsReady => m_script is not null;

    /// <summary>Whether the scenario, or its title card, has begun to show since it was asked for.</summary>
    public bool IsStarted { get; private set; }

    /// <summary>
    /// Whether the story stands still for what it is about to show: its text, figures still loading, or its first
    /// picture behind the black cover that every story opens under, which would otherwise stand bare but for Skip.
    /// </summary>
    public bool IsWaitingToShow =>
        !IsEnd && (!IsStarted || Charas.IsLoadBusy() || IsOpeningCovered() || IsCoveredBare());

    /// <summary>
    /// Whether the black cover hides the stage with nothing on it to read or watch, as between two parts while the next
    /// one readies its pictures: the black would stand bare but for Skip.
    /// </summary>
    bool IsCoveredBare() =>
        StoryFadeManager.Instance.HidesStage
        && storyTitle is null
        && !(textManager?.DisplayText.Length > 0)
        && !IsWaitMovie
        && !IsWaitFin
        && !IsWaitToBeContinued;

    /// <summary>
    /// Whether the cover has lifted wholly off the stage once since the story began, or words have shown on it: a long
    /// frame in the window can carry the fade far before the first picture is drawn.
    /// </summary>
    bool m_hasOpened;

    bool IsOpeningCovered()
    {
        // The title card shows over the cover and is sign enough that the story is under way.
        if (m_hasOpened || storyTitle is not null)
            return false;
        m_hasOpened = !StoryFadeManager.Instance.CoversStage || textManager?.DisplayText.Length > 0;
        return !m_hasOpened;
    }

    public bool IsPlayFromStoryList { get; private set; }

    /// <summary>The part of a figure's name that names the character, without the costume.</summary>
    public static string GetSimpleCharaName(string charaName) =>
        charaName[..Math.Min(charaName.Length, SimpleNameLength)];

    public static string GetVoiceCueName(string charaName, string voiceName)
    {
        if (voiceName == "" || voiceName.Contains('@'))
            return voiceName;
        var chara = GetSimpleCharaName(charaName).ToLowerInvariant();
        return $"{chara}_story@{voiceName}_{chara}";
    }

    /// <summary>Downloads the scenario's bundle and then whatever its list names. A missing list names nothing.</summary>
    public IEnumerator<Wait> CheckResource(string script)
    {
        var downloads = MissingFileDownloadManager.Instance;
        var (type, bundle, _) = SplitFilePath($"scenario/{script}");
        yield return downloads.Fetch(_ =>
            downloads.AddRequestData($"{type}/{bundle}", useManifest: false, fileNameOnly: false)
        );

        var list = "";
        yield return Wait.For(
            LoadStringAsync($"scenario/{script}{StoryDefine.ResourceListSuffix}", 0, (_, text) => list = text ?? "")
        );
        yield return downloads.Fetch(_ =>
        {
            foreach (var (name, isFileName) in StoryPaths.ListedFiles(list))
                downloads.AddRequestData(name, useManifest: false, isFileName);
        });
    }

    /// <summary>Starts loading the text. A missing scenario arrives empty, and ends as soon as it is played.</summary>
    public void LoadScenario(string script, bool isTutorial, bool fromStoryList)
    {
        if (!IsStable)
            return;
        (scriptName, m_script, state, late, IsStarted) = (script, null, null, null, false);
        (IsPlayFromStoryList, m_isTutorial) = (fromStoryList, isTutorial);
        if (IsLocal)
            StartTask(LoadStringAsync($"Scenario/{script}.json", 0, (_, text) => m_script = text ?? ""));
        else
            GameApiManager.Instance.APICall_GetScenarioData(script, answer => m_script = answer.Content.body);
    }

    public void AddResourceImage(string name) => AddOnce(m_resImage, "Story/" + name);

    public void AddResourceItem(string name) => AddOnce(m_resImage, StoryItem.ResourcePath + name);

    public void AddResourceChara2D(string path) => AddOnce(m_resChara2D, path);

    public void AddResourceVoice(string charaName) => AddOnce(m_resVoiceCueSheet, charaName);

    public void AddResourceSound(string cueName) => AddOnce(m_resSoundQueue, cueName);

    public void AddResourceMovie(string name) => AddOnce(m_resMovie, name);

    public void AddResourceAssetBundle(string root, string bundle) => AddOnce(m_resAssetBundle, $"{root}/{bundle}");

    /// <summary>Registers a story cue sheet; a name that leads out of the sound folder counts as missing.</summary>
    public void LoadCueSheet(string name)
    {
        var file = $"Sound/{name}{SoundConfig.SheetExtension}";
        if (name != "" && FileUtil.StaysInFolder(name) && Sound.RegistCueSheetForStory(file))
            m_cueSheet.Add(file);
    }

    public void UnloadCueSeet()
    {
        foreach (var sheet in m_cueSheet)
            Sound.UnregistCueSheet(sheet);
        m_cueSheet.Clear();
    }

    static void AddOnce(List<string> list, string entry)
    {
        if (!list.Contains(entry))
            list.Add(entry);
    }

    void resetResourceList() =>
        Array.ForEach(
            [m_resChara2D, m_resImage, m_resSoundQueue, m_resVoiceCueSheet, m_resMovie, m_resAssetBundle],
            list => list.Clear()
        );

    void loadVoiceCueSheet()
    {
        foreach (var chara in m_resVoiceCueSheet.Select(GetSimpleCharaName))
            LoadCueSheet($"Voice/{chara}/{chara.ToLowerInvariant()}_story");
    }
}
