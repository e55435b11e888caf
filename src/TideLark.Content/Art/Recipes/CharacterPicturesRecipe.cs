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
                Plate(
                    member.FullName.ToUpperInvariant(),
                    TideLark.Cards.CharacterReadShapeLoader.NameLetters,
                    Lamplight
                )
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
