/*
 * Pairs a particle look with an optional texture, so effects can ask for a ready-made look or a
 * shape drawn in code. The first group names engine looks and leaves Picture null; the rest take
 * the default look and carry a Picture. Filled and Lined turn one outline into a paint callback,
 * while Club, Chain, Cloud and Compass bring their own, and both routes end in Painted. Painted
 * scales a canvas of 200 units to the pixel side, wraps the drawing in a faint halo and decodes
 * the result into a texture. Being static fields, the pictures are made once, in the order
 * written, and shared by the effects that use them.
 */
namespace TideLark.Content;

/// <summary>The picture of a particle: one of the engine's, or one painted in white here.</summary>
sealed record Mote(ParticleLook Look, Texture? Picture = null)
{
    /// <summary>
    /// Pixels along one edge. Painted scales by side / 200, so a unit of outline is 0.64 pixels at
    /// 128 and 1.92 at 384; the halo grows in step, from 2 to 6.
    /// </summary>
    const int Side = 128;
    const int LargeSide = 384;

    /// <summary>
    /// Static initialisers run from top to bottom, so this and s_belly must stay above Cloud, whose
    /// paint callback reads them; below it they could still hold default colours.
    /// </summary>
    static readonly Color s_shade = new(0.62f, 0.62f, 0.66f);
    static readonly Color s_belly = new(0.3f, 0.3f, 0.36f);

    public static readonly Mote Glow = new(ParticleLook.Glow);
    public static readonly Mote Dot = new(ParticleLook.Dot);
    public static readonly Mote Sparkle = new(ParticleLook.Sparkle);
    public static readonly Mote Star = new(ParticleLook.Star);
    public static readonly Mote Ring = new(ParticleLook.Ring);
    public static readonly Mote Smoke = new(ParticleLook.Smoke);
    public static readonly Mote Shard = new(ParticleLook.Shard);

    /// <summary>
    /// The two curves bulge to x 13 and x 3 halfway down, which leaves a sliver 10 units wide. That
    /// is about 6 pixels at the small side and 19 at the large one, hence LargeSide.
    /// </summary>
    public static readonly Mote Cut = Filled("M0-96Q26 0 0 96Q6 0 0-96Z", LargeSide);
    public static readonly Mote Streak = Filled("M0-94Q70-50 0 94Q-70-50 0-94Z");
    public static readonly Mote Flame = Filled(
        "M14-94C0-56 34-40 30-8C40-14 44-26 44-36C70 16 48 86 0 88C-50 86-62 30-44-8C-40 4-34 10-26 12C-42-40-14-72 14-94Z"
    );
    public static readonly Mote Chevron = Filled("M0-62L72 10V58L0-12-72 58V10Z");
    public static readonly Mote Plus = Filled("M-18-72H18V-18H72V18H18V72H-18V18H-72V-18H-18Z");
    public static readonly Mote Heart = Filled("M0 80C-110 5-75-95 0-42C75-95 110 5 0 80Z");
    public static readonly Mote Impact = Filled(Outlines.Star(0, 0, 92, 34, 9), LargeSide);
    public static readonly Mote Spade = Filled("M0-84C-110 5-55 70-8 30L-24 82H24L8 30C55 70 110 5 0-84Z");
    public static readonly Mote Diamond = Filled("M0-88Q28-36 68 0Q28 36 0 88Q-28 36-68 0Q-28-36 0-88Z");
    /// <summary>
    /// The discs and the stem are filled one by one, so where they overlap opaque white only covers
    /// opaque white, and no fill rule can cut a hole.
    /// </summary>
    public static readonly Mote Club = Painted(Side, pen =>
    {
        foreach (
            var part in (string[])
                [Outlines.Disc(0, -42, 36), Outlines.Disc(-40, 16, 36), Outlines.Disc(40, 16, 36), "M0-30L-24 82H24Z"]
        )
            pen.Fill(part, Color.White);
    });

    /// <summary>
    /// A stroke of 5 units would be about 3 pixels wide at the small side; at LargeSide it is
    /// nearly 10.
    /// </summary>
    public static readonly Mote Bolt = Lined("M4-88L-22-53 16-40-26-2 22 7-12 48 10 53-2 88", 5, LargeSide);
    /// <summary>
    /// Outlines are strings, so shapes join by concatenation. The added part has to begin with its
    /// own M, or the pen would draw a line on from the disc.
    /// </summary>
    public static readonly Mote Bubble = Lined(Outlines.Disc(0, 0, 70) + "M-42-14Q-38-38-14-42", 14);
    public static readonly Mote Clock = Lined(Outlines.Disc(0, 0, 74) + "M0-48V0L32 22", 14);
    public static readonly Mote Ban = Lined(Outlines.Disc(0, 0, 72) + "M-50-50L50 50", 17);
    public static readonly Mote Lock = Lined(
        Outlines.Box(-54, -14, 108, 88, 12) + "M-32-14V-40C-32-86 32-86 32-40V-14M0 18V42",
        17
    );
    public static readonly Mote ShutEye = Lined("M-76-20Q0 50 76-20M0 16V56M-44 6L-62 40M44 6L62 40", 16);
    public static readonly Mote Anger = Lined(
        "M-20-72Q-16-16-72-20M20-72Q16-16 72-20M-20 72Q-16 16-72 20M20 72Q16 16 72 20",
        20
    );
    public static readonly Mote Hexagon = Lined(Outlines.Polygon(80, 6), 8);

    public static readonly Mote Chain = Painted(LargeSide, pen =>
    {
        // Fifteen links, 24 degrees apart. At their middle radius of about 80 a step is some 34
        // units, less than a link's 38, so neighbours overlap and the ring closes.
        // StatusEffects.Seal spins the chain by this same step, so change the two together.
        for (var degrees = 0; degrees < 360; degrees += 24)
            pen.At(0, 0, 1, () => pen.Line(Outlines.Box(-19, -88, 38, 15, 7), Color.White, 4), degrees);
    });

    /// <summary>
    /// A bank of storm cloud lit from above: billows bright at their crowns and shaded at their feet, laid back to front
    /// so that the foot of one lies over the crown of the one behind it, over a flat, dark belly.
    /// </summary>
    public static readonly Mote Cloud = Painted(LargeSide, pen =>
    {
        ReadOnlySpan<(float X, float Y, float Radius)> billows =
        [
            (-50, -6, 34),
            (-10, -30, 42),
            (36, -20, 36),
            (66, 6, 24),
            (-72, 16, 18),
            (-26, 10, 34),
            (24, 12, 32),
        ];
        // The wash is centred up and to the left of the billow and reaches past its edge. For the
        // first billow, (-50, -6, 34), the centre is (-60.2, -26.4) and the radius 57.8.
        foreach (var (x, y, radius) in billows)
            pen.Fill(
                Outlines.Disc(x, y, radius),
                Wash.Around(x - radius * 0.3f, y - radius * 0.6f, radius * 1.7f, Color.White, s_shade, s_belly)
            );
        pen.Fill(Outlines.Oval(-4, 30, 80, 16), Wash.Down(16, 46, s_shade, s_belly));
    });

    /// <summary>A compass rose, the harbour's magic circle.</summary>
    public static readonly Mote Compass = Painted(LargeSide, pen =>
    {
        pen.Line(Outlines.Disc(0, 0, 92), Color.White, 2.5f);
        pen.Line(Outlines.Disc(0, 0, 78) + Outlines.Disc(0, 0, 44), Color.White, 1.2f);
        pen.Line(Outlines.Star(0, 0, 76, 20, 4), Color.White, 1.8f);
        pen.Fill(Outlines.Star(0, 0, 58, 14, 4, 45), Color.White.WithAlpha(0.45f));
        // Radius 85 lies midway between the rings at 78 and 92. Of the 24 glints, the eight at
        // multiples of 45 degrees are twice the size of the others.
        for (var degrees = 0; degrees < 360; degrees += 15)
            pen.At(0, 0, 1, () => pen.Fill(Outlines.Glint(0, -85, degrees % 45 == 0 ? 7 : 3.5f), Color.White), degrees);
    });

    /// <summary>
    /// Picks the emblem that is handed to an effect's Compose. A value that is not one of the four
    /// suits gets the star instead of an exception.
    /// </summary>
    public static Mote Of(CardType suit) =>
        suit switch
        {
            CardType.Spade => Spade,
            CardType.Heart => Heart,
            CardType.Club => Club,
            CardType.Dia => Diamond,
            _ => Star,
        };

    static Mote Filled(string outline, int side = Side) => Painted(side, pen => pen.Fill(outline, Color.White));

    static Mote Lined(string outline, float width, int side = Side) =>
        Painted(side, pen => pen.Line(outline, Color.White, width));

    /// <summary>The pen's canvas runs from -100 to 100 both ways.</summary>
    static Mote Painted(int side, Action<Pen> paint) =>
        new(
            default,
            Texture.Decode(
                Painting.Cutout(side, side, pen =>
                    pen.Haloed(Color.White.WithAlpha(0.5f), side / 64f, () =>
                        pen.At(side / 2f, side / 2f, side / 200f, () => paint(pen))
                    )
                )
            )
        );
}
