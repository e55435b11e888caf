/*
 * Writes a page for each chimera, grouped into two sections by shape, with an id taken from its
 * place in Bestiary.All. CardsRecipe calls the same EntryOf for collection_number, so a chimera's
 * card and page share one number.
 */
namespace TideLark.Content;

/// <summary>The picture book's page for every chimera.</summary>
sealed class PictureBookRecipe : IRecipe
{
    /// <summary>Entries are the chimeras' collection numbers, so they start above those of the guests' cards.</summary>
    const int FirstEntry = 101;

    /// <summary>
    /// The first chimera gets 101. Inserting or reordering in Bestiary.All renumbers those that
    /// shift, and a chimera outside the list would get 100, as IndexOf gives -1.
    /// </summary>
    public static int EntryOf(Chimera chimera) => FirstEntry + Bestiary.All.ToList().IndexOf(chimera);

    public void Make(RecipeOutput output)
    {
        // GroupBy keeps the Bestiary order within a section; sort_no restarts at 1 in each, while
        // id does not.
        foreach (var section in Bestiary.All.GroupBy(SectionOf).OrderBy(section => section.Key))
            output.Rows(
                section.Select(
                    (chimera, index) =>
                        new MasterPictureBookDataEntity
                        {
                            id = EntryOf(chimera),
                            type = (int)section.Key,
                            sort_no = index + 1,
                            book_name = $"{chimera.Shape} family",
                            name = chimera.Name,
                            profile = chimera.Lore,
                            thumb = chimera.BookThumb,
                            illust = chimera.BookIllust,
                        }
                )
            );
    }

    static MasterPictureBookDataEntity.Type SectionOf(Chimera chimera) =>
        chimera.Shape is ChimeraShape.Wisp or ChimeraShape.Bell or ChimeraShape.Golem or ChimeraShape.Kraken
            ? MasterPictureBookDataEntity.Type.Humanoid
            : MasterPictureBookDataEntity.Type.Animal;
}
