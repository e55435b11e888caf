/*
 * Writes a bundle for each card's figure and then one for each playable member's spare faces.
 */
namespace TideLark.Content;

/// <summary>The model of every card, and each guest's spare faces.</summary>
sealed class GuestModelsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        // Cards are built in parallel with a model and writer of their own; output is shared, so
        // Bundle must bear calls from several threads.
        Parallel.ForEach(CastCards.All, card =>
        {
            var bundle = new BundleWriter().AddTemplate(UnitAssets.Model(card.Id), new GuestModel(card).Build());
            output.Bundle(FileUtil.AssetBundle_Unit, UnitAssets.BundleName(card.Id), bundle);
        });
        Parallel.ForEach(Cast.Playable, member =>
        {
            var bundle = new BundleWriter();
            foreach (var face in GuestModel.SpareFaces(member))
                bundle.AddMaterial(face.Name, face);
            output.Bundle(FileUtil.AssetBundle_Unit, GuestModel.FaceBundleName(member), bundle);
        });
    }
}
