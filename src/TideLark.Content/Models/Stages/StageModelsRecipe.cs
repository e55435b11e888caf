/*
 * Builds the maps in StageModel.Grounds in parallel and writes each to its own bundle; every pass
 * has its own model and writer, but the output is shared between threads.
 */
namespace TideLark.Content;

/// <summary>Every battle map but the raid's.</summary>
sealed class StageModelsRecipe : IRecipe
{
    public void Make(RecipeOutput output) => Parallel.ForEach(StageModel.Grounds, ground =>
        {
            var bundle = new BundleWriter().AddTemplate(
                StageLayout.TemplateName(ground.Map),
                new StageModel(ground).Build()
            );
            output.Bundle(FileUtil.AssetBundle_Map, StageLayout.BundleName(ground.Map), bundle);
        });
}
