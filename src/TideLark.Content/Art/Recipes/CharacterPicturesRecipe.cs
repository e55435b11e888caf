using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Puts the list pictures, name plates and costume thumbnails of every character into their bundles.</summary>
sealed class CharacterPicturesRecipe : IRecipe
{
    const int IconSide = 192;
    const int HeaderWidth = 640;
    const int HeaderHeight = 160;
    const int PlateWidth = 320;
    const int PlateHeight = 64;

    public void Make(RecipeOutput output) => Parallel.ForEach(Cast.All, member =>
        {
            var names = member.Pictures;
            output.Picture(PictureKind.Thumbnail_CharacterSelect, names.icon, Bust(member, wear: 1));
            output.Picture(PictureKind.Thumbnail_CharacterList, names.thumb, ListPortrait.Picture(member));
            output.Picture(PictureKind.Thumbnail_CharacterFaceList, names.header, Header(member));
            output.Picture(PictureKind.Icon_CharaName, names.name, Plate(member.Name, 46, Foam));
            output.Picture(
                PictureKind.Icon_CharacterListName,
                names.name_alphabet,
                ListName(member.FullName.ToUpperInvariant())
            );
            output.Picture(
                PictureKind.Thumbnail_CharacterCVName,
                names.cv,
                Plate("Voice: the Harbour Chimes", 24, Mist.Lighter())
            );
            foreach (var wear in member.Wears)
                output.Picture(
                    PictureKind.Thumbnail_CharacterCostume,
                    member.CostumeThumb(wear),
                    Costume(member, wear)
                );
        });

    /// <summary>Has no ground, so that tinting it black leaves a silhouette.</summary>
    static byte[] Bust(CastMember member, int wear) =>
        Painting.Cutout(IconSide, IconSide, pen =>
            pen.At(IconSide / 2, 92, 0.39f, () => new CharacterPainter(pen, member, wear).Paint())
        );

    static byte[] Costume(CastMember member, int wear) => Painting.Opaque(IconSide, IconSide, pen =>
        {
            pen.Flood(Wash.Around(IconSide / 2, IconSide / 2, IconSide * 0.8f, Mist, Deep));
            pen.At(IconSide / 2, 56, 0.27f, () => new CharacterPainter(pen, member, wear).Paint());
        });

    static byte[] Header(CastMember member) => Painting.Opaque(HeaderWidth, HeaderHeight, pen =>
        {
            pen.Flood(Wash.Across(0, HeaderWidth, Deep, Of(member.Suit)));
            pen.At(470, 44, 0.8f, () => new CharacterPainter(pen, member).Paint(tilt: -6));
        });

    /// <summary>
    /// A full name in capitals under a character's list picture: its letters set narrower, as a name plate's are, and a
    /// long name's narrower still, so that the longest keeps a margin inside its cell at the letters' least size; the
    /// picture only as wide as the name with its outline, so that the cell can tell how much room the name takes.
    /// </summary>
    static byte[] ListName(string text)
    {
        const float size = TideLark.Cards.CharacterReadShapeLoader.NameLetters;
        // As wide as a name may be, in pixels, to stand a small gap inside a cell of a 4:3 window at the least size.
        const float widest = 272;
        const int pad = 8;
        var natural = LineOutline.Width(text, FontWeight.Heavy) * size;
        var narrowed = Math.Clamp(widest / natural, 0.75f, 0.9f);
        var width = Math.Min(natural * narrowed, widest);
        var pictureWidth = (int)MathF.Ceiling(width) + 2 * pad;
        return Painting.Cutout(pictureWidth, PlateHeight, pen =>
            pen.Write(
                text,
                pictureWidth / 2f,
                PlateHeight / 2 + size * 0.36f,
                size,
                Lamplight,
                edge: Ink,
                maxWidth: width,
                narrowed: narrowed
            )
        );
    }

    static byte[] Plate(string text, float size, Color color) =>
        Painting.Cutout(PlateWidth, PlateHeight, pen =>
            pen.Write(
                text,
                PlateWidth / 2,
                PlateHeight / 2 + size * 0.36f,
                size,
                color,
                edge: Ink,
                maxWidth: PlateWidth - 16
            )
        );
}
