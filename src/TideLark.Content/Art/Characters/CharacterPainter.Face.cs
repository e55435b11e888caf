/*
 * Draws the face and its expression in coordinates centred on x = 0, with y growing downwards.
 * Face lays down the skin and has to come before the features, since its fill would cover them.
 * Blush, Eyes, Brows and Mouth each turn a mood into shapes, sizes and tilts, with the character's
 * looks and m_isMale adjusting the result. Eyes calls Eye for each side, which hands over to
 * ClosedEye or works out a scale and tilt and places OpenEye with them. Nothing is remembered
 * between calls, so the same mood has to be passed to each feature.
 */
using static TideLark.Content.Outlines;

namespace TideLark.Content;

partial class CharacterPainter
{
    /// <summary>
    /// Drawn round the eye's own centre for the viewer's right eye. It reaches 31 outwards but only
    /// 26 towards the nose, so the other eye needs a negative x scale.
    /// </summary>
    const string EyeWhite = "M-26,0 C-22,-26 20,-30 31,-4 C32,14 24,28 2,29 C-16,29 -26,18 -26,0Z";

    static readonly Color Rouge = Color.Hex(0xFF6A7A);
    static readonly Color MouthInside = Color.Hex(0x8E2F48);

    /// <summary>The middle of the eye on the viewer's right; the other is its mirror image.</summary>
    public static Vector2 EyeCentre => new(52, 38);
    public static Vector2 MouthCentre => new(0, 102);

    /// <summary>
    /// Multiplying the skin by a tint keeps shadow and line in step with whatever skin colour the
    /// character has.
    /// </summary>
    Color SkinShade => m_looks.Skin * Color.Hex(0xF0BDB8);
    Color SkinLine => m_looks.Skin * Color.Hex(0x96585C);
    Color LashColor => m_looks.HairColor.Darker(0.86f);

    /// <summary>
    /// The same outline serves as fill, clip and line in Face, so the three cannot drift apart. The
    /// chin is at y 143 or 138.
    /// </summary>
    string FaceOutline =>
        m_isMale
            ? "M-103,-30 C-105,20 -100,60 -86,86 C-66,114 -26,138 0,143 C26,138 66,114 86,86 C100,60 105,20 103,-30 C103,-160 -103,-160 -103,-30Z"
            : "M-104,-30 C-107,20 -104,60 -90,84 C-72,113 -28,131 0,138 C28,131 72,113 90,84 C104,60 107,20 104,-30 C104,-160 -104,-160 -104,-30Z";

    /// <summary>The bare head: ears, skin, the hair's shadow and the nose.</summary>
    public void Face()
    {
        // The ears come first so that the skin fill covers their inner edges.
        m_pen.Mirrored(() =>
        {
            m_pen.Shape("M98,22 C122,4 126,58 94,72Z", m_looks.Skin, SkinLine);
            m_pen.Line("M106,32 Q114,36 104,56", SkinShade, 4);
        });
        m_pen.Fill(FaceOutline, m_looks.Skin);
        // The hair's shadow is the fringe outline itself, moved 3 left and 13 down and clipped to
        // the face. Once FrontHair covers the rest, a strip under the fringe remains, and a new
        // fringe gets its shadow without further work.
        m_pen.Within(FaceOutline, () => m_pen.At(-3, 13, 1, () => m_pen.Fill(FringeOutline, SkinShade)));
        m_pen.Line(FaceOutline, SkinLine);
        m_pen.Line("M2,72 L-2,79", SkinLine.WithAlpha(0.7f), 2.6f);
    }

    public void Blush(Mood mood)
    {
        var strength =
            mood == Mood.Shy ? 0.85f
            : m_isMale ? 0.24f
            : 0.48f;
        // The glow has radius 40 and is squashed to 0.6, so it spreads 40 sideways and 24 up and
        // down.
        m_pen.Mirrored(() => m_pen.At(62, 80, new Vector2(1, 0.6f), () => m_pen.Glow(0, 0, 40, Rouge, strength)));
        if (!m_isMale || mood == Mood.Shy)
            m_pen.Mirrored(() => m_pen.Line("M54,77 l-3,8 M64,76 l-3,8 M74,75 l-3,8", Rouge.WithAlpha(strength), 1.8f));
    }

    public void Eyes(Mood mood)
    {
        Eye(-1, mood);
        Eye(1, mood);
    }

    /// <param name="side">-1 for the eye on the viewer's left, 1 for the other.</param>
    public void Eye(int side, Mood mood)
    {
        // Joy and Hurt shut both eyes, while Wink shuts only the one on the viewer's right. The
        // other eye goes on below with the default widening and no frown.
        if (mood is Mood.Joy or Mood.Hurt || (mood == Mood.Wink && side > 0))
        {
            ClosedEye(side, mood);
            return;
        }

        var (height, slant) = m_looks.Eyes switch
        {
            EyeShape.Sharp => (0.84f, -8f),
            EyeShape.Gentle => (0.9f, 4f),
            _ => (1.02f, -1f),
        };
        var (widen, frown) = mood switch
        {
            Mood.Surprised => (1.12f, 0f),
            Mood.Angry => (0.84f, -7f),
            Mood.Determined => (0.95f, -3f),
            Mood.Sad or Mood.Shy => (0.88f, 6f),
            _ => (1f, 0f),
        };
        // The sign of side mirrors the eye, so side has to be -1 or 1. Sharp eyes, an angry mood
        // and m_isMale give a height of 0.84 * 0.84 * 0.88, about 0.62, and a tilt of 15 degrees
        // that lowers the inner corners.
        var scale = new Vector2(side * 1.04f, height * widen * (m_isMale ? 0.88f : 1.04f));
        m_pen.At(side * EyeCentre.X, EyeCentre.Y, scale, () => OpenEye(side, mood), side * (slant + frown));
    }

    /// <summary>A shut eye: arched for joy, screwed up in pain, and otherwise as in a blink.</summary>
    public void ClosedEye(int side, Mood mood = Mood.Calm)
    {
        // Eye passes only Joy, Hurt or Wink; the last lid serves direct calls, such as one with
        // the default mood.
        var lid = mood switch
        {
            Mood.Joy or Mood.Wink => "M-26,12 C-16,-14 20,-14 32,8 L39,5 L32,16 C18,-4 -12,-5 -26,12Z",
            Mood.Hurt => "M28,-14 L-24,8 L30,22 L-6,7Z",
            _ => "M-27,6 C-12,20 18,20 34,2 L40,4 C22,28 -14,27 -27,6Z",
        };
        m_pen.At(side * EyeCentre.X, EyeCentre.Y, new Vector2(side, 1), () =>
            m_pen.Shape(lid, LashColor, LashColor, 2)
        );
    }

    public void Brows(Mood mood)
    {
        // Lift is added to a resting height of -10 and negative is up, so surprise puts the brows
        // at -22 and anger at -4. A negative slant lowers the ends near the nose. Eye shape
        // matters only for moods without an arm.
        var (lift, slant) = mood switch
        {
            Mood.Angry => (6f, -20f),
            Mood.Determined => (3f, -12f),
            Mood.Sad or Mood.Hurt or Mood.Shy => (0f, 15f),
            Mood.Surprised => (-12f, 4f),
            _ => (0f, m_looks.Eyes == EyeShape.Sharp ? -6f : 2f),
        };
        var brow = m_isMale ? "M-25,4 Q2,-11 29,3 Q2,-3 -25,8Z" : "M-23,4 Q2,-9 27,4 Q2,-4 -23,6Z";
        m_pen.Mirrored(() =>
            m_pen.At(
                EyeCentre.X,
                lift - 10,
                1,
                () => m_pen.Fill(brow, m_looks.HairColor.Inked().WithAlpha(0.8f)),
                slant
            )
        );
    }

    /// <param name="speaking">Opens a mouth that the mood would leave shut.</param>
    public void Mouth(Mood mood, bool speaking = false)
    {
        // An open shape wins over a shut one. Speaking matters only for moods that reach the last
        // arm: Smile opens to the small mouth, while Joy looks the same either way.
        var open = mood switch
        {
            Mood.Joy or Mood.Wink => "M-19,-5 Q0,0 19,-5 C17,24 -17,24 -19,-5Z",
            Mood.Surprised => Oval(0, 5, 9, 12),
            Mood.Angry or Mood.Hurt => "M-16,12 C-14,-9 14,-9 16,12 Q0,9 -16,12Z",
            _ => speaking ? "M-13,-3 Q0,-1 13,-3 C12,18 -12,18 -13,-3Z" : null,
        };
        var shut = mood switch
        {
            Mood.Smile => "M-17,-2 Q0,13 17,-2",
            Mood.Determined => "M-14,2 Q4,9 17,-4",
            Mood.Sad => "M-11,6 Q0,-3 11,6",
            Mood.Shy => "M-12,3 q4,-4 8,0 q4,4 8,0 q4,-4 8,0",
            _ => "M-11,1 Q0,6 11,1",
        };
        m_pen.At(MouthCentre.X, MouthCentre.Y, 1, () =>
        {
            if (open is not null)
            {
                m_pen.Fill(open, MouthInside);
                // Tongue and teeth are larger than the mouth and rely on this clip. The outline is
                // drawn afterwards, outside it, to keep its full width.
                m_pen.Within(open, () =>
                {
                    m_pen.Fill(Oval(0, 17, 14, 10), Rouge.Lighter(0.2f));
                    m_pen.Fill(Box(-20, -10, 40, 10.5f), Color.White);
                });
            }
            m_pen.Line(open ?? shut, SkinLine.Darker(0.2f), 2.8f);
        });
    }

    void OpenEye(int side, Mood mood)
    {
        var iris = m_looks.EyeColor;
        m_pen.Fill(EyeWhite, Wash.Down(-14, 4, Color.Hex(0xBDBFDC), Color.White));
        // Side is applied a second time here and cancels the mirroring done by Eye, so the
        // highlights sit at the upper left in both eyes. The iris normally spans y -25 to 29 and
        // meets both lids; at 0.8 it ends at 23.6 and leaves white below.
        m_pen.Within(EyeWhite, () => m_pen.At(0, 2, new Vector2(side, 1) * (mood == Mood.Surprised ? 0.8f : 1), () =>
            {
                m_pen.Shape(
                    Oval(0, 0, 20, 27),
                    Wash.Down(-18, 24, iris.Darker(0.8f), iris.Darker(0.1f), iris.Lighter(0.25f)),
                    iris.Inked(),
                    2.4f
                );
                m_pen.Fill("M-14,12 Q0,21 14,12 Q9,25 0,25 Q-9,25 -14,12Z", iris.Lighter(0.65f));
                m_pen.Fill(Oval(0, -1, 8.5f, 13), iris.Darker(0.85f));
                m_pen.Fill(Oval(-9, -9, 7.5f, 7), Color.White);
                m_pen.Fill(Disc(10, 10, 3.2f), Color.White.WithAlpha(0.9f));
            }));
        // The upper lashes follow the clipped iris so that they cover the top edge of the eye.
        m_pen.Fill("M-30,3 C-25,-33 20,-38 35,-9 L33,10 C27,-23 -19,-26 -30,3Z", LashColor);
        if (!m_isMale)
            m_pen.Fill("M26,-17 Q36,-14 42,-20 Q40,-11 35,-9 Q40,-6 44,-7 Q39,1 31,0Z", LashColor);
        m_pen.Line("M-6,30 Q10,31 21,24", LashColor.WithAlpha(0.7f), 2);
        m_pen.Line("M-18,-27 Q0,-37 18,-31", SkinLine.WithAlpha(0.5f), 1.6f);
    }
}
