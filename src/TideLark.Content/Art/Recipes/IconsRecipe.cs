/*
 * Paints one icon for each item, motif, card suit, sphere variant and medal variant, and one for
 * sending. Make loops over the catalogue and the enums and gives the local Add a kind, a name and
 * a painting callback; Add has IconPainter turn the callback into a picture and passes it to the
 * output. Apart from the sending icon, names come from Catalogue.
 */
namespace TideLark.Content;

/// <summary>Paints every icon that the catalogue names.</summary>
sealed class IconsRecipe : IRecipe
{
    public void Make(RecipeOutput output)
    {
        foreach (var item in Catalogue.Items)
            Add(PictureKind.Icon_Item, item.Icon, icon => icon.Item(item));
        foreach (var motif in Enum.GetValues<Motif>())
            Add(PictureKind.Icon_Skill, Catalogue.SkillIcon(motif), icon => icon.Skill(motif));
        // Num is the exclusive end of the loop. The callback captures suit itself, which the turns
        // of a for loop share, so it must run before the next turn.
        for (var suit = CardType.Free; suit < CardType.Num; suit++)
            Add(PictureKind.Icon_Skill, Catalogue.SkillBase(suit), icon => icon.SkillBase(suit));

        foreach (var emblem in Catalogue.Emblems)
        {
            foreach (var color in Catalogue.SphereColors)
            foreach (var isPiece in (bool[])[false, true])
                Add(PictureKind.Icon_Sphere, Catalogue.SphereIcon(color, emblem, isPiece), icon =>
                    icon.Sphere(color, emblem, isPiece)
                );

            foreach (var shape in (MedalShapeType[])[MedalShapeType.Octo, MedalShapeType.Hexa, MedalShapeType.Material])
                for (var rarity = MedalRarity.Bronze; rarity <= MedalRarity.Platinum; rarity++)
                    Add(PictureKind.Icon_Medal, Catalogue.MedalIcon(shape, rarity, emblem), icon =>
                        icon.Medal(shape, rarity, emblem)
                    );
        }

        // The hotel's bell stands for the sender of every present that no player sent.
        Add(PictureKind.Icon_Send, "icon_send_0001", icon => icon.Lit(Motif.Bell, Palette.Brass));

        void Add(PictureKind kind, string name, Action<IconPainter> paint) =>
            output.Picture(kind, name, IconPainter.Picture(paint));
    }
}
