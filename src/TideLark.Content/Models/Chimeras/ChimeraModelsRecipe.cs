/*
 * Builds one bundle for each chimera of the bestiary, named by its card id, with the chimeras
 * handled in parallel, so Build and output.Bundle may run on several threads at once.
 */
namespace TideLark.Content;

/// <summary>The model of every chimera of the quests.</summary>
sealed class ChimeraModelsRecipe : IRecipe
{
    public void Make(RecipeOutput output) => Parallel.ForEach(Bestiary.Chimeras, chimera =>
        {
            var bundle = new BundleWriter().AddTemplate(
                UnitAssets.Model(chimera.CardId),
                new ChimeraModel(chimera).Build()
            );
            output.Bundle(FileUtil.AssetBundle_Unit, UnitAssets.BundleName(chimera.CardId), bundle);
        });
}
