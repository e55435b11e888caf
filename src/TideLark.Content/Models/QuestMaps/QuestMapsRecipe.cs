/*
 * Builds the town of each look in QuestMapModel.All and bundles it under names taken from its
 * quest type.
 */
using TideLark.Quests;

namespace TideLark.Content;

/// <summary>The 3D towns behind the main and another chapter maps.</summary>
sealed class QuestMapsRecipe : IRecipe
{
    /// <summary>
    /// Looks run in parallel, so each needs its own model: Build changes that model's sculptors and
    /// random generator.
    /// </summary>
    public void Make(RecipeOutput output) =>
        Parallel.ForEach(QuestMapModel.All, look =>
            output.Bundle(
                QuestMapStageAssets.Folder,
                QuestMapStageAssets.BundleName(look.Type),
                new BundleWriter().AddTemplate(
                    QuestMapStageAssets.TemplateName(look.Type),
                    new QuestMapModel(look).Build()
                )
            )
        );
}
