/*
 * Writes one bundle for the raid boss and one for its stage.
 */
namespace TideLark.Content;

/// <summary>The raid boss's model and the raid's map with its rain.</summary>
sealed class RaidModelsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        // Its card id names both bundle and template, matching the root that RaidBossModel.Build
        // drafts.
        var boss = Bestiary.RaidBoss;
        output.Bundle(
            FileUtil.AssetBundle_Unit,
            UnitAssets.BundleName(boss.CardId),
            new BundleWriter().AddTemplate(UnitAssets.Model(boss.CardId), RaidBossModel.Build(boss))
        );
        // BuildRain returns a root of its own, so the rain is a second template beside the map,
        // not its child.
        output.Bundle(
            FileUtil.AssetBundle_Map,
            StageLayout.BundleName(RaidStageModel.Map),
            new BundleWriter()
                .AddTemplate(StageLayout.TemplateName(RaidStageModel.Map), RaidStageModel.Build())
                .AddTemplate(RaidStageModel.Rain, RaidStageModel.BuildRain())
        );
    }
}
