/*
 * Draws a character's neck, torso, arms and costume, coloured from m_outfit and m_looks. Body
 * paints the figure in one go, while BodyWithOneArm and FreeArm split it so that one arm can
 * change pose. Arms are painted before the torso, which covers their shoulder ends, so FreeArm
 * must come before BodyWithOneArm. A raised arm is made of two pieces: Arm gives the upper part,
 * and RaisedForearm adds the rest.
 */
using static TideLark.Content.Outlines;

namespace TideLark.Content;

partial class CharacterPainter
{
    const string Torso =
        "M-28,164 C-50,184 -90,188 -112,204 C-112,280 -98,360 -84,430 C-96,500 -124,580 -130,664 H130 C124,580 96,500 84,430 C98,360 112,280 112,204 C90,188 50,184 28,164Z";
    /// <summary>
    /// Every arm outline starts and ends at (100, 198), inside the torso's shoulder, so the torso
    /// hides the joint.
    /// </summary>
    const string Sleeve =
        "M100,198 C132,200 144,230 148,270 C154,340 166,400 168,440 L182,560 L134,570 L116,450 C106,390 94,300 100,198Z";
    const string WideSleeve =
        "M100,198 C132,200 146,230 152,270 C166,370 200,470 220,590 Q170,600 128,570 L112,450 C104,390 94,300 100,198Z";
    /// <summary>
    /// Ends near 466, where the raised forearm, starting from 420, overlaps it.
    /// </summary>
    const string UpperArm =
        "M100,198 C132,200 146,230 152,270 C160,330 176,390 178,430 C172,468 128,466 118,436 C106,390 94,300 100,198Z";

    static readonly Color Linen = Color.Hex(0xF6F4F2);
    static readonly Color Shade = Palette.Ink.WithAlpha(0.2f);

    /// <summary>
    /// Changes breadth only, so heights are the same for both builds.
    /// </summary>
    Vector2 Build => new(m_isMale ? 1.04f : 0.9f, 1);

    /// <summary>
    /// Matches the torso's colour in TorsoAndCostume except for the cape, whose sleeves are darker.
    /// </summary>
    Color SleeveColor =>
        m_outfit.Cut switch
        {
            OutfitCut.Waistcoat or OutfitCut.Sailor => Linen,
            OutfitCut.Gown => m_looks.Skin,
            OutfitCut.Cape => m_outfit.Cloth.Darker(0.25f),
            _ => m_outfit.Cloth,
        };

    /// <summary>Neck, torso, arms and costume; an armed body leaves room for the forearm that holds the weapon.</summary>
    public void Body(bool armed = false) => m_pen.At(0, 0, Build, () =>
        {
            m_pen.At(0, 0, new Vector2(-1, 1), () => Arm(hanging: true));
            Arm(hanging: !armed);
            TorsoAndCostume();
        });

    /// <summary>The body without the arm on the picture's right, which a 2D figure moves between two poses.</summary>
    public void BodyWithOneArm() => m_pen.At(0, 0, Build, () =>
        {
            m_pen.At(0, 0, new Vector2(-1, 1), () => Arm(hanging: true));
            TorsoAndCostume();
        });

    /// <summary>The arm on the picture's right, hanging or bent with the fist raised; it goes behind the body.</summary>
    public void FreeArm(bool raised)
    {
        m_pen.At(0, 0, Build, () => Arm(hanging: !raised));
        // Called outside the pen above because RaisedForearm applies Build itself, and nesting it
        // would scale the breadth twice.
        if (raised)
            RaisedForearm();
    }

    void TorsoAndCostume()
    {
        var cloth = m_outfit.Cut switch
        {
            OutfitCut.Gown => m_looks.Skin,
            OutfitCut.Waistcoat or OutfitCut.Sailor => Linen,
            _ => m_outfit.Cloth,
        };
        m_pen.Shape(Torso, Cloth(cloth), EdgeOf(cloth));
        Throat();
        Costume();
    }

    /// <summary>
    /// The wash is tied to fixed heights on the figure, so sleeve and torso shade alike at the same
    /// level.
    /// </summary>
    static Wash Cloth(Color color) => Wash.Down(170, 660, color.Lighter(0.1f), color, color.Darker(0.24f));

    /// <summary>
    /// Bare skin, as under a gown, gets the softer skin line; the choice rests on the colour being
    /// equal to the skin's.
    /// </summary>
    Color EdgeOf(Color color) => color == m_looks.Skin ? SkinLine : color.Inked();

    void Throat()
    {
        m_pen.Fill("M-27,110 L-30,170 L-40,184 L0,250 L40,184 L30,170 L27,110Z", m_looks.Skin);
        m_pen.Fill("M-27,110 L-28,148 Q0,176 28,152 L27,110Z", SkinShade);
        m_pen.Mirrored(() => m_pen.Line("M27,120 Q26,150 30,166", SkinLine));
    }

    void Arm(bool hanging)
    {
        // The pose is tested first, so a raised arm takes the short outline even in a robe.
        var sleeve =
            !hanging ? UpperArm
            : m_outfit.Cut == OutfitCut.Robe ? WideSleeve
            : Sleeve;
        // The hand goes before the sleeve, so that the cuff covers the wrist.
        if (hanging)
        {
            m_pen.Shape(
                "M142,560 C138,590 132,606 138,622 L146,606 C146,640 164,652 176,636 C188,616 182,586 175,556Z",
                m_looks.Skin,
                SkinLine
            );
            m_pen.Line("M160,618 l2,22 M171,614 v20", SkinLine.WithAlpha(0.6f), 2);
        }
        m_pen.Fill(sleeve, Cloth(SleeveColor));
        m_pen.Within(sleeve, () =>
        {
            m_pen.Fill("M100,250 C130,340 130,430 152,580 H90Z", Shade);
            if (m_outfit.Cut == OutfitCut.Gown)
                m_pen.Shape("M90,400 L190,380 L200,600 H100Z", m_outfit.Cloth.Lighter(0.15f));
            // The band lies around 540, beyond the end of UpperArm, so the clip removes it from a
            // raised arm and RaisedForearm draws its own cuff.
            m_pen.Line(
                "M110,552 L230,532",
                m_outfit.Cut is OutfitCut.Robe or OutfitCut.Sailor ? m_outfit.Accent : m_outfit.Trim,
                9
            );
        });
        m_pen.Line(sleeve, EdgeOf(SleeveColor));
    }

    void RaisedArm(WeaponKind weapon)
    {
        // The weapon goes first, so that the hand closes over it. It shares the hand's tilt of 9
        // degrees, except for the lantern, which hangs upright.
        m_pen.At(
            RaisedHand.X,
            RaisedHand.Y,
            1,
            () => new WeaponPainter(m_pen, m_outfit.Accent).Paint(weapon),
            weapon == WeaponKind.Lantern ? 0 : 9
        );
        RaisedForearm();
    }

    /// <summary>
    /// Follows the scaled sleeve to 203.84 or 176.4 across. Hand and weapon are drawn there outside
    /// Build, so neither is stretched.
    /// </summary>
    Vector2 RaisedHand => new(196 * Build.X, 330);

    void RaisedForearm()
    {
        // A gown's forearm takes the same lightened cloth that Arm paints over the lower part of
        // its sleeve, so the two pieces match.
        var sleeve = m_outfit.Cut == OutfitCut.Gown ? m_outfit.Cloth.Lighter(0.15f) : SleeveColor;
        m_pen.At(0, 0, Build, () =>
        {
            m_pen.Shape(
                "M122,420 L168,346 L212,364 C204,400 188,440 168,456 C142,470 116,448 122,420Z",
                Cloth(sleeve.Lighter(0.06f)),
                sleeve.Inked()
            );
            m_pen.Cord("M168,353 L208,369", m_outfit.Trim, 9);
        });
        m_pen.At(
            RaisedHand.X,
            RaisedHand.Y,
            1,
            () =>
            {
                m_pen.Shape(
                    "M-24,-16 C-20,-32 20,-30 24,-16 C30,0 26,20 16,26 C-6,34 -30,20 -24,-16Z",
                    m_looks.Skin,
                    SkinLine
                );
                m_pen.Line("M2,-11 h21 M2,1 h23 M2,13 h19 M-20,-12 Q-6,-14 0,-22", SkinLine.WithAlpha(0.7f), 2);
            },
            9
        );
    }
}
