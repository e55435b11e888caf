using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Paints the loading screens: one that introduces each guest, and one for each battle ground.</summary>
public sealed class LoadingPicturesRecipe : IRecipe
{
    public const int Width = Backdrop.Width;
    public const int Height = Backdrop.Height;

    /// <summary>A 4:3 window crops this much off each side of the picture.</summary>
    public const float FourByThreeCrop = 160;

    /// <summary>The download screen's leafing arrows stand in the next 64, so the text starts beyond them.</summary>
    const float TextLeft = FourByThreeCrop + 88;
    const float TextWidth = 440;

    /// <summary>Where the text ends: the guest stands to the right of it.</summary>
    public const float TextRight = TextLeft + TextWidth;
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
            Glitter(pen, member);
            Figure(pen, member);
            Words(pen, member);
        });

    const float JobBaseline = 216;
    const float JobSize = 24;
    const float FirstLineBaseline = 360;
    const float LineStep = 38;

    /// <summary>The glints scattered over a guest's picture, none of them on the words beside the guest.</summary>
    public static void Glitter(Pen pen, CastMember member)
    {
        const float clearance = 8;
        var lines = Wrap(member.Personality).Count;
        var words = new SKRect(
            TextLeft,
            JobBaseline - JobSize,
            TextRight,
            FirstLineBaseline + (lines - 1) * LineStep + LineStep / 2
        );
        words.Inflate(clearance, clearance);
        pen.Glitter(Width, Height, Of(member.Suit), count: 16, seed: member.Id, keepOff: words);
    }

    /// <summary>What the guest does, their name and what they are like, left of the guest.</summary>
    public static void Words(Pen pen, CastMember member)
    {
        Write(pen, member.Job.ToUpperInvariant(), JobBaseline, JobSize, Of(member.Suit).Lighter());
        Write(pen, member.FullName, 284, 60, Foam);
        pen.Line($"M{TextLeft} 312 h{TextWidth}", Brass, 2);
        foreach (var (row, line) in Wrap(member.Personality).Index())
            Write(pen, line, FirstLineBaseline + row * LineStep, 25, Mist.Lighter(0.5f));
    }

    // The widest guests reach about 260 left of the head and, weapon raised, 350 right of it: at this size every one
    // stands between the text and the part that a 4:3 window crops, a little clear of both.
    const float FigureX = 874;
    const float FigureY = 236;
    const float FigureScale = 0.68f;

    /// <summary>The guest with their weapon, haloed, between the text and what a 4:3 window crops.</summary>
    public static void Figure(Pen pen, CastMember member) =>
        pen.Haloed(Of(member.Suit).Lighter(0.6f), 8, () =>
            pen.At(FigureX, FigureY, FigureScale, () => new CharacterPainter(pen, member).Paint(armed: true, tilt: -4))
        );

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
