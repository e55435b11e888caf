namespace TideLark.Content;

/// <summary>The short stories told in the middle of a battle: each text file of this folder is one script.</summary>
sealed class BattleScriptsRecipe : IRecipe
{
    const string Bundle = "scenario/battle";

    public void Make(RecipeOutput output)
    {
        foreach (var file in ContentFiles.Under("Stories/Battles/", ".txt"))
            output.TextAsset(
                FileUtil.AssetBundle_Scenario,
                Bundle,
                Path.GetFileNameWithoutExtension(file) + ".json",
                string.Join('\n', ContentFiles.Read(file).Split('\n').SelectMany(Paged))
            );
    }

    /// <summary>A spoken line becomes one line for each page of the text window.</summary>
    static IEnumerable<string> Paged(string line) =>
        line.Split(':') is ["serif", var speaker, var text, var time]
            ? TextPages.Of(text).Select(page => $"serif:{speaker}:{page}:{time}")
            : [line];
}
