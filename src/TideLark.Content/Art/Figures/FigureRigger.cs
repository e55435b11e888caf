/*
 * Builds a jointed figure from separately painted layers of one cast member. Build hangs joints
 * from stance to hips to head, paints the larger layers to textures of their own through Layer,
 * and takes the eyes, mouths and brows of all moods from one sheet through Cell. Movement is
 * declared by tying parts to parameters, as pairs of a parameter's value and a pose. Parts are
 * added from back to front, and m_figure gathers them, so Build is to be called once for an
 * instance.
 */
using static TideLark.Engine.FigureParameter;

namespace TideLark.Content;

/// <summary>Cuts a character's portrait into layers and joints them into a figure that breathes, blinks, speaks and emotes.</summary>
sealed class FigureRigger(CastMember member, int wear)
{
    const string HairSway = "PARAM_HAIR";

    // Areas in the painter's space, whose origin is the middle of the head.
    static readonly Rect Whole = CharacterPainter.Bounds;
    static readonly Rect Torso = new(-280, 100, 560, 560);
    static readonly Rect Skull = new(-130, -140, 260, 300);
    static readonly Rect Fringe = new(-280, -340, 560, 760);
    /// <summary>
    /// Holds both eyes, at y = 38, and the mouth, at y = 102. A cell of the sheet has this size,
    /// 224 by 184.
    /// </summary>
    static readonly Rect Features = new(-112, -44, 224, 184);

    /// <summary>Where the painter's origin lies in the model's square.</summary>
    static readonly Vector2 Origin = new(Whole.Height / 2, -Whole.Y);

    /// <summary>
    /// Calm has to come first, since Showing skips the first entry, and the values have to run from
    /// 0 without gaps, since they index rows and joints.
    /// </summary>
    static readonly Mood[] Moods = Enum.GetValues<Mood>();

    readonly FigureWriter m_figure = new(Whole.Height);

    /// <summary>The columns of the sheet of features, which has a row for each mood.</summary>
    enum Feature
    {
        BrowsAndBlush,
        OpenEyes,
        ClosedEyes,
        RestingMouth,
        SpeakingMouth,
    }

    public static string ExpressionName(Mood mood) => $"f{(int)mood + 1:00}";

    public FigureWriter Build()
    {
        m_figure.Sway(new(HairSway, [(AngleZ, 0.03f), (AngleX, 0.015f), (BodyAngleZ, 0.06f)]));
        // The story's camera cuts off the top of the square, where hats are, and its close-up looks above the face.
        var stance = Joint("stance", 0, Whole.YMax, null)
            .Scale(CenterY, (0, 0.95f, 0.95f), (1, 0.76f, 0.76f))
            .Move(CenterY, (0, 0, 0), (1, 0, -262));
        var hips = Joint("hips", 0, Whole.YMax, stance)
            .Turn(BodyAngleZ, (-10, -3), (10, 3))
            .Move(BodyAngleX, (-10, -14, 0), (10, 14, 0))
            .Move(Breath, (0, 0, 6), (1, 0, 1));

        // The back hair turns half as far as the head, up to 5 degrees against 10, as in
        // CharacterPainter.Paint.
        var nape = Neck("nape", hips, 0.5f);
        Layer("back_hair", Whole, nape, painter => painter.BackHair())
            .About(Origin.X, Origin.Y)
            .Lean(HairSway, (-1, -2.5f), (1, 2.5f));
        foreach (var raised in (bool[])[false, true])
            Breathing(Layer(ArmPart(raised), Torso, hips, painter => painter.FreeArm(raised)));
        // Both poses are in the figure, so one must be hidden or two free arms would show.
        m_figure.Hidden(ArmPart(raised: true));
        Breathing(Layer("body", Torso, hips, painter => painter.BodyWithOneArm()));

        var head = Neck("head", hips, 1f);
        Layer("face", Skull, head, painter => painter.Face());
        var sheet = PaintFeatures();
        // These shifts add to the head's own: at AngleX 30 the face moves 6, the fringe 11 and the
        // features 17.
        var face = Turning(Joint("features", 0, 0, head), 11, 8);
        var moods = Array.ConvertAll(Moods, mood => Showing(Joint($"mood_{mood}", 0, 0, face), mood));
        foreach (var mood in Moods)
            AddEyesAndMouth(sheet, mood, moods[(int)mood]);

        Turning(Layer("fringe", Fringe, head, painter =>
                {
                    painter.FrontHair();
                    painter.Headwear();
                }), 5, 3)
            .About(Origin.X, Origin.Y - 120)
            .Lean(HairSway, (-1, -1), (1, 1));
        // The brows come after the fringe, so that they show over the hair as in
        // CharacterPainter.Head. No fade reads Calm's own weight; its face shows while the other
        // weights are low.
        foreach (var mood in Moods)
        {
            Cell(sheet, mood, Feature.BrowsAndBlush, moods[(int)mood]);
            m_figure.Parameter(WeightOf(mood)).Expression(ExpressionName(mood), (WeightOf(mood), 1));
        }
        return m_figure;
    }

    /// <summary>The two poses of the free arm, as motions name them: the letter after the side is the pose.</summary>
    public static string ArmPart(bool raised) => raised ? "PARTS_ARM_L_B" : "PARTS_ARM_L_A";

    /// <summary>
    /// Scales about the bottom edge, so the waist stays put while the top of the 560-high torso
    /// rises by about 4.5.
    /// </summary>
    static FigurePart Breathing(FigurePart part) =>
        part.About(Origin.X, Origin.Y + Whole.YMax).Scale(Breath, (0, 1, 1), (1, 1.008f, 1));

    static string WeightOf(Mood mood) => $"PARAM_MOOD_{mood.ToString().ToUpperInvariant()}";

    /// <summary>The calm face shows whenever no other does.</summary>
    static FigurePart Showing(FigurePart part, Mood mood) =>
        mood == Mood.Calm
            ? Moods[1..].Aggregate(part, (calm, other) => calm.Fade(WeightOf(other), (0.4f, 1), (0.6f, 0)))
            : part.Fade(WeightOf(mood), (0.4f, 0), (0.6f, 1));

    /// <summary>Nearer layers shift further as the head turns, which reads as depth.</summary>
    static FigurePart Turning(FigurePart part, float x, float y) =>
        part.Move(AngleX, (-30, -x, 0), (30, x, 0)).Move(AngleY, (-30, 0, y), (30, 0, -y));

    static Rect Placed(Rect area) => new(area.Min + Origin, area.Size);

    void AddEyesAndMouth(Texture sheet, Mood mood, FigurePart parent)
    {
        Cell(sheet, mood, Feature.OpenEyes, parent)
            .About(Origin.X, Origin.Y + CharacterPainter.EyeCentre.Y + 16)
            .Scale(LeftEyeOpen, (0, 1, 0.2f), (1, 1, 1))
            .Fade(LeftEyeOpen, (0.3f, 0), (0.35f, 1))
            .Move(EyeBallX, (-1, -3, 0), (1, 3, 0))
            .Move(EyeBallY, (-1, 0, 2), (1, 0, -2));
        Cell(sheet, mood, Feature.ClosedEyes, parent).Fade(LeftEyeOpen, (0.3f, 1), (0.35f, 0));
        Cell(sheet, mood, Feature.RestingMouth, parent).Fade(MouthOpen, (0.15f, 1), (0.2f, 0));
        // The growth starts at 0.2, where the fade ends, so the mouth appears at half its height
        // and opens to 1.2 times it.
        Cell(sheet, mood, Feature.SpeakingMouth, parent)
            .About(Origin.X, Origin.Y + CharacterPainter.MouthCentre.Y)
            .Fade(MouthOpen, (0.15f, 0), (0.2f, 1))
            .Scale(MouthOpen, (0.2f, 0.9f, 0.5f), (1, 1, 1.2f));
    }

    /// <summary>
    /// Takes painter coordinates and adds Origin, whereas calls to About add Origin themselves.
    /// </summary>
    FigurePart Joint(string id, float x, float y, FigurePart? parent) =>
        m_figure.Joint(id, Origin.X + x, Origin.Y + y, parent);

    FigurePart Neck(string id, FigurePart parent, float share) =>
        Turning(Joint(id, CharacterPainter.Neck.X, CharacterPainter.Neck.Y, parent), 6, 5)
            .Turn(AngleZ, (-30, -10 * share), (30, 10 * share));

    /// <summary>
    /// Moves the area's corner to the picture's: for Skull the painter's origin lands at (130,
    /// 140). Areas need whole sizes, because the casts drop fractions.
    /// </summary>
    FigurePart Layer(string id, Rect area, FigurePart parent, Action<CharacterPainter> paint)
    {
        var picture = Painting.Cutout((int)area.Width, (int)area.Height, pen =>
            pen.At(-area.X, -area.Y, 1, () => paint(new CharacterPainter(pen, member, wear)))
        );
        return m_figure.Part(id, Texture.Decode(picture), Placed(area), parent);
    }

    /// <summary>
    /// Picks the cell by column and row: SpeakingMouth, 4, of Joy, 2, starts at (896, 368).
    /// </summary>
    FigurePart Cell(Texture sheet, Mood mood, Feature feature, FigurePart parent) =>
        m_figure.Part(
            $"{feature}_{mood}",
            sheet,
            Placed(Features),
            parent,
            new Rect(new Vector2((int)feature, (int)mood) * Features.Size, Features.Size)
        );

    /// <summary>
    /// The sheet is 5 cells by 10, so 1120 by 1840. Nothing clips a cell, so whatever is painted
    /// beyond the Features area lands in a neighbouring one.
    /// </summary>
    Texture PaintFeatures()
    {
        var columns = Enum.GetValues<Feature>();
        return Texture.Decode(
            Painting.Cutout(columns.Length * (int)Features.Width, Moods.Length * (int)Features.Height, pen =>
            {
                var painter = new CharacterPainter(pen, member, wear);
                foreach (var mood in Moods)
                {
                    foreach (var feature in columns)
                        pen.At(
                            (int)feature * Features.Width - Features.X,
                            (int)mood * Features.Height - Features.Y,
                            1,
                            () => Paint(painter, mood, feature)
                        );
                }
            })
        );
    }

    static void Paint(CharacterPainter painter, Mood mood, Feature feature)
    {
        switch (feature)
        {
            case Feature.BrowsAndBlush:
                painter.Blush(mood);
                painter.Brows(mood);
                break;
            case Feature.OpenEyes:
                painter.Eyes(mood);
                break;
            case Feature.ClosedEyes:
                painter.ClosedEye(-1, mood);
                painter.ClosedEye(1, mood);
                break;
            // Takes both mouths, which differ only in the speaking flag.
            default:
                painter.Mouth(mood, speaking: feature == Feature.SpeakingMouth);
                break;
        }
    }
}
