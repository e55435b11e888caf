/*
 * Paints five pictures for each card, several cards at a time, so the output must bear calls from
 * many threads at once.
 */
namespace TideLark.Content;

/// <summary>Puts the pictures of every card into its bundle.</summary>
sealed class CardPicturesRecipe : IRecipe
{
    public void Make(RecipeOutput output) => Parallel.ForEach(CastCards.All, card =>
        {
            var art = new CardArt(card);
            output.Picture(PictureKind.Thumbnail_CharacterSmall, card.Icon, art.Icon());
            output.Picture(PictureKind.Thumbnail_CharacterCardList, card.Thumb, art.Thumb());
            output.Picture(PictureKind.Thumbnail_CharacterIllustList, card.Illust, art.Illustration());
            output.Picture(PictureKind.Thumbnail_Unknown, card.WeaponIllust, art.Weapon());
            // The cut-in has no kind of its own, so it goes wherever the card's small icon is
            // kept.
            var (folder, bundle) = SpriteLocation.Of(PictureKind.Thumbnail_CharacterSmall, card.Icon);
            output.Picture(folder, bundle, card.CutIn, art.CutIn());
        });
}
