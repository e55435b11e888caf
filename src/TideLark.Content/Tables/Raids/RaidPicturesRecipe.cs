using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>The twelve pictures of the raid's bundle, and the movie of the boss's appearance.</summary>
public sealed class RaidPicturesRecipe : IRecipe
{
    const int IconSide = 160;
    const int PhotoWidth = 400;
    const int PhotoHeight = 300;
    const int PartSide = 128;
    const int ListSide = 72;
    public const int RewardSide = 112;

    /// <summary>The room that a reward picture keeps inside its edges, for its frame and its word's inked edge.</summary>
    const float RewardRim = 6;

    /// <summary>Where each part lies on the painted boss, as a share of its reach from the centre.</summary>
    static readonly Vector2[] s_partCentres = [new(-0.6f, 0.05f), new(0, -0.55f), new(0.6f, 0.05f)];

    public void Make(RecipeOutput output)
    {
        var boss = RaidBosses.Boss;
        var (folder, bundle) = (FileUtil.AssetBundle_Raid, $"raid/{RaidBosses.Bundle}");
        output.Picture(folder, bundle, RaidBosses.ThumbList, Framed(IconSide, IconSide, 1.2f, Vector2.Zero));
        output.Picture(folder, bundle, RaidBosses.Thumb, Photo());
        for (var partsNo = 1; partsNo <= RaidBosses.Parts.Length; partsNo++)
        {
            var centre = s_partCentres[partsNo - 1];
            output.Picture(folder, bundle, RaidBosses.PartIcon(partsNo), Framed(PartSide, PartSide, 2.4f, centre));
            output.Picture(folder, bundle, RaidBosses.PartListIcon(partsNo), PartListIcon(partsNo));
            output.Picture(folder, bundle, RaidBosses.PartRewardIcon(partsNo), RewardPicture(partsNo));
        }
        output.Picture(folder, bundle, RaidBosses.RewardIcon, RewardPicture(0));
        output.Download($"Movie/UI/Raid/{RaidBosses.AppearMovie}.usm", AppearFilm());

        byte[] Framed(int width, int height, float zoom, Vector2 centre) =>
            Painting.Opaque(width, height, pen => PaintFramed(pen, width, height, zoom, centre));

        byte[] Photo() => Painting.Opaque(PhotoWidth, PhotoHeight, pen =>
            {
                pen.Flood(Wash.Down(0, PhotoHeight, Deep, Ink));
                pen.Glow(PhotoWidth / 2f, PhotoHeight * 0.4f, PhotoWidth * 0.6f, Glass, 0.4f);
                pen.At(PhotoWidth / 2f, PhotoHeight * 0.52f, 0.5f, new ChimeraPainter(pen, boss).Paint);
            });
    }

    /// <summary>The boss, or a part of it seen close, on its suit's light.</summary>
    static void PaintFramed(Pen pen, int width, int height, float zoom, Vector2 centre)
    {
        var boss = RaidBosses.Boss;
        var suit = Of(boss.Suit);
        pen.Flood(Wash.Around(width / 2f, height / 2f, width * 0.8f, suit, suit.Darker(0.6f), Ink));
        pen.Sunburst(width / 2f, height / 2f, width, Brass.WithAlpha(0.25f));
        var scale = zoom * Math.Min(width, height) / 2f / ChimeraPainter.Reach;
        var (x, y) = (
            width / 2f - centre.X * ChimeraPainter.Reach * scale,
            height / 2f - centre.Y * ChimeraPainter.Reach * scale
        );
        pen.At(x, y, scale, new ChimeraPainter(pen, boss).Paint);
    }

    /// <summary>
    /// A part's small picture for the raid lists, which tint it by how the raid stands (orange while it runs, yellow
    /// once cleared, blue once failed): painted in light greys, so that it shows as a stamp in that colour, and not as
    /// the boss's own colours turned to mud under it.
    /// </summary>
    public static byte[] PartListIcon(int partsNo) =>
        Painting.Opaque(ListSide, ListSide, pen =>
            pen.ForTint(() => PaintFramed(pen, ListSide, ListSide, 2.4f, s_partCentres[partsNo - 1]))
        );

    /// <summary>
    /// The reward of a raid (0, the whole boss) or of breaking one of its parts: the boss, or the part seen close in a
    /// round frame, with the word or the part's number at its foot. All of it stays inside the picture, which shows as
    /// a cutout.
    /// </summary>
    public static byte[] RewardPicture(int partsNo) => Painting.Cutout(RewardSide, RewardSide, pen =>
        {
            var (tint, boss, middle) = (partsNo == 0 ? Brass : Coral, RaidBosses.Boss, RewardSide / 2f);
            pen.Glow(middle, middle, middle, tint, 0.7f);
            if (partsNo == 0)
                pen.At(middle, middle, 0.2f, new ChimeraPainter(pen, boss).Paint);
            else
            {
                // The part is seen close up, so its frame is a roundel rather than the picture's square edge.
                var centre = s_partCentres[partsNo - 1];
                var radius = middle - RewardRim;
                var round =
                    $"M {middle - radius} {middle} a {radius} {radius} 0 1 0 {2 * radius} 0 "
                    + $"a {radius} {radius} 0 1 0 {-2 * radius} 0 Z";
                pen.Fill(round, Wash.Around(middle, middle, radius, Of(boss.Suit).Darker(0.4f), Ink));
                pen.Within(round, () =>
                    pen.At(middle - centre.X * 40, middle - centre.Y * 40, 0.34f, new ChimeraPainter(pen, boss).Paint)
                );
                pen.Line(round, tint, RewardRim / 2);
            }
            pen.Write(
                partsNo == 0 ? "ALL" : $"{partsNo}",
                RewardSide - RewardRim,
                RewardSide - RewardRim - 2,
                partsNo == 0 ? 26 : 30,
                Wash.Down(80, 110, Foam, tint),
                SKTextAlign.Right,
                edge: Ink
            );
        });

    /// <summary>Dark water, a rising glow, and the boss surging up; its last stretch from frame 136 loops.</summary>
    /// <remarks>
    /// A 16:9 window shows the middle 720 rows of the film's 960: the boss rises to stand within them, crown and all, and
    /// its name is read under the announcement on their band, not across its face, and the band ends above the buttons.
    /// </remarks>
    public static byte[] AppearFilm()
    {
        const int Frames = 160;
        const int BandMiddle = -145;
        var movie = new MovieWriter(1280, 960, Frames);
        movie.Fill(Ink);
        var water = Stills.Cutout(1280, 960, pen =>
        {
            pen.Flood(Wash.Down(0, 960, Deep, Ink));
            pen.Glow(640, 620, 700, Glass, 0.5f);
        });
        movie.Layer(water).Scale((0, 1.3f), (Frames, 1.05f));
        var boss = Stills.Cutout(900, 900, pen =>
            pen.Haloed(Coral.WithAlpha(0.6f), 16, () =>
                pen.At(450, 450, 1.2f, new ChimeraPainter(pen, RaidBosses.Boss).Paint)
            )
        );
        movie
            .Layer(boss)
            .Eased(Ease.OutCubic)
            .Move((0, 0, -700), (90, 0, 50), (136, 0, 60), (Frames, 0, 66))
            .Scale((0, 0.55f), (90, 0.88f), (Frames, 0.92f))
            .Fade((0, 0), (30, 1));
        movie.Fill(Ink).Sized(1280, 140).At(0, BandMiddle).During(100);
        movie
            .Layer(Stills.Caption("A raid boss has appeared!"))
            .At(0, BandMiddle + 32)
            .During(100)
            .Fade((0, 0), (15, 1));
        movie.Layer(Stills.Caption(RaidBosses.Boss.Name)).At(0, BandMiddle - 32).During(110).Fade((0, 0), (15, 1));
        return movie.ToBytes();
    }
}
