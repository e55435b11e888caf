namespace TideLark.Content;

/// <summary>A scenario for each screenplay, named after its file, with the resource lists.</summary>
sealed class ScenariosRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        var scenarios = ContentFiles
            .Under("Stories/Scripts/", ".txt")
            .ToDictionary(
                path => $"scenario/{Path.GetFileNameWithoutExtension(path)}",
                path => Screenplay.Compile(ContentFiles.Read(path))
            );
        foreach (var (path, scenario) in scenarios)
            Add(StoryPaths.Split($"{path}.json"), scenario.ToJson());

        // The episodes of a card, a character, an event or the tutorial share one list; test scenarios have none.
        var listed = scenarios.Where(pair => !pair.Key.Contains(StoryDefine.TestStoryScriptPrefix));
        foreach (var list in listed.GroupBy(pair => StoryPaths.Split(pair.Key + StoryDefine.ResourceListSuffix)))
            Add(list.Key, string.Join('\n', list.SelectMany(pair => pair.Value.Resources).Distinct()));

        void Add((string Type, string Bundle, string Asset) address, string text) =>
            output.TextAsset(address.Type, address.Bundle, address.Asset, text);
    }
}
