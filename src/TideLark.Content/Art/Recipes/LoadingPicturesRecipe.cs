using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Paints the loading screens: one that introduces each guest, and one for each battle ground.</summary>
sealed class LoadingPicturesRecipe : IRecipe
{
    const int Width = Backdrop.Width;
    const int Height = Backdrop.Height;

    /// <summary>A 4:3 window crops 160 off each side, and the download screen's leafing arrows stand in the next 64.</summary>
    const float TextLeft = 248;
    const float TextWidth = 440;
    const int LettersPerLine = 32;

    static readonly Scenery[] s_sceneries = Enum.GetValues<Scenery>();

    public void Make(RecipeOutput output)
    {
        var guests = Cast
            .Playable.AsParallel()
            .Select(
                (member, index) => (Name: LoadingAssetName.CharacterPrefix + member.Code, File: Guest(member, index))
            )
            .ToDictionary();
        foreach (var (name, file) in guests)
            Add(name, file);
        Parallel.ForEach(BattleGround.Stages, ground => Add(ground.LoadingBg, Ground(ground)));

        var builtIn = new BundleWriter();
        foreach (var name in LoadingAssetName.BuiltInPictures)
            builtIn.AddPicture(name, guests[name]);
        output.BuiltIn(LoadingAssetName.BuiltInBundle, builtIn.ToBytes());

        void Add(string name, byte[] file) =>
            output.Picture(FileUtil.AssetBundle_Loading, LoadingAssetName.SRC_NAME, name, file);
    }

    static byte[] Guest(CastMember member, int index) => Painting.Opaque(Width, Height, pen =>
        {
            var suit = Of(member.Suit);
            Backdrop.Paint(pen, s_sceneries[index % s_sceneries.Length], Width, Height);
            pen.Flood(Wash.Across(0, Width * 0.7f, Ink.WithAlpha(0.9f), Ink.WithAlpha(0.7f), Ink.WithAlpha(0)));
            pen.Glow(880, 300, 460, suit);
            pen.Glitter(Width, Height, suit, count: 16, seed: member.Id);
            pen.Haloed(suit.Lighter(0.6f), 8, () =>
                pen.At(880, 236, 0.84f, () => new CharacterPainter(pen, member).Paint(armed: true, tilt: -4))
            );

            Write(pen, member.Job.ToUpperInvariant(), 216, 24, suit.Lighter());
            Write(pen, member.FullName, 284, 60, Foam);
            pen.Line($"M{TextLeft} 312 h{TextWidth}", Brass, 2);
            foreach (var (row, line) in Wrap(member.Personality).Index())
                Write(pen, line, 360 + row * 38, 25, Mist.Lighter(0.5f));
        });

    static byte[] Ground(BattleGround ground) => Painting.Opaque(Width, Height, pen =>
        {
            Backdrop.Paint(pen, ground.Scenery, Width, Height);
            pen.ShadeFoot(Height / 2f, Height, 0.9f);
            pen.Write(ground.Name, Width / 2f, 540, 60, Foam, edge: Ink);
            pen.Line($"M{(Width - TextWidth) / 2} 566 h{TextWidth}", Brass, 2);
        });

    static void Write(Pen pen, string text, float baseline, float size, Color color) =>
        pen.Write(text, TextLeft, baseline, size, color, SKTextAlign.Left, maxWidth: TextWidth);

    static List<string> Wrap(string text)
    {
        List<string> lines = [];
        foreach (var word in text.Split(' '))
        {
            if (lines is [.., var last] && last.Length + word.Length < LettersPerLine)
                lines[^1] = $"{last} {word}";
            else
                lines.Add(word);
        }
        return lines;
    }
}
