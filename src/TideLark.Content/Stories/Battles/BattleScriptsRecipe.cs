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
                ContentFiles.Read(file)
            );
    }
}
