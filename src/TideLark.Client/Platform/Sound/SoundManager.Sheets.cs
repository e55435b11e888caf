using static TideLark.Platform.SoundConfig;

namespace TideLark.Platform;

// Where cue sheets lie, which of them are registered, and which one holds a cue.
partial class SoundManager
{
    const string BuiltInSoundFolder = "Sound";
    const char HintSeparator = '@';

    readonly List<string> m_soundCueSheetList = [];
    readonly List<string> m_cueSheetNameList = [];
    readonly Dictionary<string, IReadOnlyList<string>> m_cueListDictionary = [];
    readonly Dictionary<string, string> m_cueSheetDictionary = [];

    /// <summary>Music sheets read ahead of their turn, by path: registering one of them reads nothing.</summary>
    readonly Dictionary<string, CueSheet> m_preparedMusic = [];
    string m_rootDirectory = "";

    /// <summary>The registered sheets, each named by its path less the extension.</summary>
    public IReadOnlyList<string> CueSheetNameList => m_cueSheetNameList;

    public string MakeBGMCueSheetPath(string cueName) =>
        cueName == GetBGMCueName(BGMType.Title)
            ? Path.Combine(BuiltInSoundFolder, cueName + SheetExtension)
            : FileUtil.GetDownloadPath(FileUtil.FileType.BGM) + cueName + SheetExtension;

    public string MakeSECueSheetPath(SEType type) =>
        type == SEType.Default
            ? Path.Combine(BuiltInSoundFolder, GetSECueSheetName(type))
            : FileUtil.GetDownloadPath(FileUtil.FileType.SE) + GetSECueSheetName(type);

    public string MakeVoiceCueSheetPath(VoiceType type, int charaId)
    {
        var id = FileUtil.IntToCharaId(charaId);
        return $"{FileUtil.GetDownloadPath(FileUtil.FileType.Voice)}C{id}/c{id}{GetVoiceCueSheetName(type)}";
    }

    public string MakeCategoryVoiceCueSheetPath(CategoryVoiceType type) =>
        $"{FileUtil.GetDownloadPath(FileUtil.FileType.Voice)}Category/{GetCategoryVoiceCueSheetName(type)}";

    /// <summary>Adds the downloaded sheets to the list of files that may be registered.</summary>
    public void UpdateSoundCueSheetList()
    {
        m_rootDirectory = FileUtil.GetDownloadPath(FileUtil.FileType.Sound);
        if (!Directory.Exists(m_rootDirectory))
            return;
        var known = m_soundCueSheetList.ToHashSet();
        var files = Directory.EnumerateFiles(m_rootDirectory, "*" + SheetExtension, SearchOption.AllDirectories);
        m_soundCueSheetList.AddRange(files.Select(file => Path.GetFileName(file)).Where(known.Add));
    }

    /// <summary>False when the sheet is registered already or its file is not present.</summary>
    /// <param name="acbFilePath">The sheet's file; a relative path lies in the built-in folder.</param>
    /// <param name="awbFilePath">The stream file, which goes unread: our sheets carry their own samples.</param>
    public bool RegistCueSheet(string? acbFilePath, string? awbFilePath = null) => Register(acbFilePath, path => path);

    /// <summary>As <see cref="RegistCueSheet"/>, for the relative paths by which stories name downloaded sheets.</summary>
    public bool RegistCueSheetForStory(string? acbFileName, string? awbFileName = null) =>
        Register(acbFileName, LocateStorySheet);

    /// <summary>Takes a sheet's name or its path.</summary>
    public void UnregistCueSheet(string? cueSheetName)
    {
        if (string.IsNullOrEmpty(cueSheetName))
            return;
        var name = SheetName(cueSheetName);
        SoundSystem.Current.RemoveSheet(name);
        m_cueSheetNameList.Remove(name);
    }

    public void UnregistSoundTypeCueSheet(SoundType type) =>
        m_cueSheetNameList.FindAll(name => IsOfType(name, type)).ForEach(UnregistCueSheet);

    /// <summary>The registered sheet that holds a cue; those whose name contains the cue's hint are asked first.</summary>
    public string? GetCueSheetName(string? cueName)
    {
        if (string.IsNullOrEmpty(cueName))
            return null;
        if (m_cueSheetDictionary.TryGetValue(cueName, out var known))
            return known;
        return FindSheetOf(cueName) is { } found ? m_cueSheetDictionary[cueName] = found : null;
    }

    /// <summary>The names of a registered sheet's cues.</summary>
    public IReadOnlyList<string>? GetCueList(string? cueSheetName)
    {
        if (string.IsNullOrEmpty(cueSheetName))
            return null;
        if (m_cueListDictionary.TryGetValue(cueSheetName, out var known))
            return known;
        return SoundSystem.Current.FindSheet(cueSheetName) is { } sheet
            ? m_cueListDictionary[cueSheetName] = [.. sheet.Cues.Select(cue => cue.Name)]
            : null;
    }

    static string SheetName(string path) => Path.ChangeExtension(path, null);

    static string LocateStorySheet(string path)
    {
        var stem = Path.GetFileNameWithoutExtension(path);
        if (stem.Contains("BGM") || stem.Contains("SE"))
            return path;
        return stem.Contains("_se")
            ? Path.Combine(FileUtil.GetDownloadPath(FileUtil.FileType.SE), Path.GetFileName(path))
            : FileUtil.GetDownloadPlatformPath() + path;
    }

    /// <summary>The data folder is the player's choice and may hold any word, so only what lies below it counts.</summary>
    static bool IsOfType(string sheetName, SoundType type)
    {
        var root = FileUtil.GetDownloadRootPath();
        var name = sheetName.StartsWith(root, StringComparison.Ordinal) ? sheetName[root.Length..] : sheetName;
        return type switch
        {
            SoundType.BGM => name.Contains("BGM") && !name.Contains("BuiltIn"),
            SoundType.SE => name.Contains("SE") && !name.Contains("BuiltIn"),
            SoundType.Voice => name.Contains("Voice"),
            _ => false,
        };
    }

    string? FindSheetOf(string cueName)
    {
        var hint = cueName.Split(HintSeparator)[0];
        return m_cueSheetNameList
            .OrderBy(sheet => !sheet.Contains(hint))
            .FirstOrDefault(sheet => GetCueList(sheet)?.Contains(cueName) == true);
    }

    bool Register(string? path, Func<string, string> locate)
    {
        if (string.IsNullOrEmpty(path))
            return false;
        var name = SheetName(path);
        if (m_cueSheetNameList.Contains(name) || !m_soundCueSheetList.Exists(path.Contains))
            return false;
        if (m_preparedMusic.Remove(path, out var prepared))
            SoundSystem.Current.AddSheet(name, prepared);
        else
            SoundSystem.Current.AddSheet(name, locate(path));
        m_cueSheetNameList.Add(name);
        return true;
    }

    /// <summary>
    /// Reads the sheets of pieces that are to start later, such as a battle's fanfares, so that starting one reads
    /// and decodes no file in the middle of play. Music is large, so those prepared before and not played are let go.
    /// </summary>
    public void PrepareMusic(params ReadOnlySpan<string> cueNames)
    {
        m_preparedMusic.Clear();
        foreach (var cueName in cueNames)
        {
            var path = MakeBGMCueSheetPath(cueName);
            if (
                !m_cueSheetNameList.Contains(SheetName(path))
                && m_soundCueSheetList.Exists(path.Contains)
                && SoundSystem.ReadSheet(path) is { } sheet
            )
                m_preparedMusic[path] = sheet;
        }
    }

    /// <summary>Music is large, so only the piece about to play stays registered.</summary>
    void registBGMCueSheet(string cueName)
    {
        if (IsCurrentMusic(cueName))
            return;
        UnregistSoundTypeCueSheet(SoundType.BGM);
        RegistCueSheet(MakeBGMCueSheetPath(cueName));
    }
}
