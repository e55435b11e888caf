/*
 * Translates story paths into bundle addresses, and resource lists into the names to download.
 * Split chooses the bundle type by the start of the directory and passes models to ModelBundleOf
 * and scenarios to SplitScenarioPath, which consults the table of kinds. ListedFiles works on its
 * own, and nothing here keeps state between calls.
 */
using static TideLark.Story.StoryDefine;

namespace TideLark.Story;

/// <summary>Where the files of stories lie among the bundles.</summary>
public static class StoryPaths
{
    const string ScenarioFolder = "scenario";
    const string ImageFolder = "image";
    const string ImageBundleFolder = "images/";

    /// <summary>The "_01" by which the episodes that share a list differ.</summary>
    const int EpisodeSuffixLength = 3;

    /// <summary>
    /// The first kind whose word occurs in the name wins, so the order matters for a name that
    /// holds two of the words.
    /// </summary>
    static readonly ScenarioKind[] s_scenarioKinds =
    [
        new(MainStoryScriptPrefix, IdLength: 2),
        new(AnotherStoryScriptPrefix, IdLength: 2),
        new(CardStoryScriptPrefix, IdLength: 4, SharesList: true),
        new(CharaStoryScriptPrefix, IdLength: 4, SharesList: true),
        new(EventStoryScriptPrefix, IdLength: 5, SharesList: true),
        new(TestStoryScriptPrefix, HasList: false),
        new(TutorialStoryScriptPrefix, SharesList: true),
        new(BattleStoryScriptPrefix, HasList: false, Folder: "battle"),
    ];

    /// <summary>Turns a story path into the address of its asset, all in lower case.</summary>
    public static (string Type, string Bundle, string Asset) Split(string path)
    {
        path = path.ToLowerInvariant().Replace('\\', '/');
        var slash = path.LastIndexOf('/');
        // Without a slash, LastIndexOf gives -1: the directory is then empty and the whole path is
        // the asset.
        var (directory, asset) = (path[..Math.Max(slash, 0)], path[(slash + 1)..]);
        if (directory.StartsWith(StoryCharaSrc.RootDir, StringComparison.Ordinal))
            return (FileUtil.AssetBundle_Chara2d, ModelBundleOf(directory), asset);
        if (directory.StartsWith(ScenarioFolder, StringComparison.Ordinal))
            return SplitScenarioPath(directory, asset);
        if (!directory.StartsWith(ImageFolder, StringComparison.Ordinal))
            return (FileUtil.AssetBundle_Chara2d, directory, asset);
        // Each image name has its own bundle, without subfolders or extension: "image/bg/sky.png"
        // gives the bundle "images/sky" and the asset "sky".
        asset = Path.GetFileNameWithoutExtension(asset);
        return (FileUtil.AssetBundle_Images, ImageBundleFolder + asset, asset);
    }

    /// <summary>The downloads that a resource list names: files by their last segment, bundles by their whole path.</summary>
    public static IEnumerable<(string Name, bool IsFileName)> ListedFiles(string list)
    {
        foreach (var entry in list.Split(["\r\n", "\n", ","], StringSplitOptions.RemoveEmptyEntries))
        {
            var isModel =
                entry.EndsWith("_front", StringComparison.Ordinal) || entry.EndsWith("_back", StringComparison.Ordinal);
            // The second part of the type, split at underscores, serves as the folder, so both
            // types need an underscore. Entries with an extension skip this and are returned
            // unchanged.
            var type = isModel ? FileUtil.AssetBundle_Chara2d : FileUtil.AssetBundle_Images;
            yield return Path.HasExtension(entry) ? (entry, true) : ($"{type}/{type.Split('_')[1]}/{entry}", false);
        }
    }

    /// <summary>
    /// Motions and expressions share the bundle of their model: "1001/front/motions" after the
    /// prefix becomes "1001_front".
    /// </summary>
    static string ModelBundleOf(string directory) =>
        directory
            .Replace(StoryCharaSrc.CharaDirPrefix, "")
            .Replace("/front", "_front")
            .Replace("/back", "_back")
            .Replace("/motions", "")
            .Replace("/expressions", "");

    static (string, string, string) SplitScenarioPath(string directory, string asset)
    {
        var list = asset.IndexOf(ResourceListSuffix, StringComparison.Ordinal);
        // A list, whose name holds the suffix, cannot match a kind without lists; if no other kind
        // fits, the plain directory is its bundle.
        var kind = Array.Find(s_scenarioKinds, kind => asset.Contains(kind.Word) && (list < 0 || kind.HasList));
        if (kind is null)
            return (FileUtil.AssetBundle_Scenario, directory, asset);

        var bundle = $"{directory}/{kind.Folder ?? kind.Word}";
        // The extra 1 steps over the separator. In "story_card_1001_01" the word ends at 10, so
        // the id starts at 11 and "1001" is added to the bundle. A name too short for its id stays
        // in the kind's folder.
        var id = asset.IndexOf(kind.Word, StringComparison.Ordinal) + kind.Word.Length + 1;
        if (kind.IdLength > 0 && id + kind.IdLength <= asset.Length)
            bundle += "/" + asset.Substring(id, kind.IdLength);
        // Cuts the episode out of a list's name: "story_card_1001_01_list" becomes
        // "story_card_1001_list". Names without the suffix have -1 here and keep their episode.
        if (kind.SharesList && list >= EpisodeSuffixLength)
            asset = asset.Remove(list - EpisodeSuffixLength, EpisodeSuffixLength);
        return (FileUtil.AssetBundle_Scenario, bundle, asset);
    }

    /// <summary>A kind of scenario: the word in its name, and how many characters after it choose the bundle.</summary>
    sealed record ScenarioKind(
        string Word,
        int IdLength = 0,
        bool SharesList = false,
        bool HasList = true,
        string? Folder = null
    );
}
