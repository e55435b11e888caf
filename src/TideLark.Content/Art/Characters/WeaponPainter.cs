/*
 * Draws a weapon as a stack of outlines through one pen, back to front, so that a later piece
 * hides the joins of earlier ones. Paint picks the stack by kind and leaves shared pieces to Blade
 * and Gem. The washes are fixed in the same space as the outlines, so moving an outline also
 * changes its shading. Reach states the extents by hand and has to be kept in step with the
 * outlines.
 */
using static TideLark.Content.Outlines;
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Paints a weapon upright, with its grip at the origin, to the scale of a <see cref="CharacterPainter"/>.</summary>
public sealed class WeaponPainter(Pen pen, Color accent)
{
    static readonly Color Wood = Color.Hex(0x6E4634);
    /// <summary>
    /// The colours are spaced evenly, so the left third is flat Foam, the right third flat Mist,
    /// and the change falls between about x = -5 and 5, which reads as a ridge.
    /// </summary>
    static readonly Wash Steel = Wash.Across(-14, 14, Foam, Foam, Mist, Mist);
    static readonly Wash Gilt = Wash.Across(-40, 40, Brass.Lighter(0.45f), Brass, Brass.Darker(0.2f));

    /// <summary>How far a weapon reaches above and below its grip.</summary>
    public static (float Top, float Bottom) Reach(WeaponKind weapon) =>
        weapon switch
        {
            WeaponKind.Sword => (-400, 70),
            WeaponKind.Spear or WeaponKind.Staff => (-450, 340),
            WeaponKind.Hammer => (-330, 160),
            WeaponKind.Bow => (-320, 320),
            WeaponKind.Lantern => (-40, 220),
            _ => (-220, 70),
        };

    public void Paint(WeaponKind weapon)
    {
        switch (weapon)
        {
            case WeaponKind.Sword:
                Blade("M-17,-40 L-19,-340 L0,-396 L19,-340 L17,-40Z", -310);
                break;
            case WeaponKind.Daggers:
                Blade("M-15,-40 C-30,-110 -14,-170 20,-214 C12,-160 26,-100 15,-40Z", -130);
                break;
            case WeaponKind.Spear:
                pen.Cord("M0,-290 V336", Wood.Darker(), 12);
                pen.Shape("M4,-272 C50,-262 40,-200 76,-170 L52,-168 L52,-140 C20,-190 24,-240 0,-258Z", accent);
                pen.Shape("M0,-446 C14,-400 34,-350 12,-304 H-12 C-34,-350 -14,-400 0,-446Z", Steel);
                pen.Shape("M-44,-326 Q0,-296 44,-326 Q34,-280 10,-272 H-10 Q-34,-280 -44,-326Z", Gilt);
                Gem(-292, 9);
                break;
            case WeaponKind.Hammer:
                pen.Cord("M0,-230 V150", Wood, 16);
                pen.Shape(Box(-70, -310, 140, 92, 10), Wash.Down(-310, -218, Foam, Mist, Mist.Darker()));
                pen.Mirrored(() =>
                    pen.Shape(Box(56, -320, 28, 112, 8), Wash.Down(-320, -208, Brass.Lighter(), Brass.Darker(0.2f)))
                );
                Gem(-264, 20);
                break;
            case WeaponKind.Bow:
                pen.Line("M-54,-290 V290", Foam.WithAlpha(0.8f), 2);
                // The limb is drawn upwards from the grip, and a vertical scale of -1 turns the
                // same path into the lower one. The string comes first so that the limbs cover its
                // ends.
                foreach (var end in (int[])[-1, 1])
                    pen.At(0, 0, new Vector2(1, end), () =>
                        pen.Shape("M-8,0 C44,-110 10,-200 -58,-282 L-46,-318 L-44,-286 C36,-214 66,-110 10,0Z", Gilt)
                    );
                pen.Shape(Star(34, -130, 26, 11), accent);
                break;
            case WeaponKind.Pistol:
                pen.Shape(Box(-28, -206, 24, 170, 4), Wash.Across(-28, -4, Foam, Mist.Darker()));
                pen.Shape("M-12,-140 H6 L10,-30 Q20,10 48,24 Q52,54 22,56 C-14,36 -30,0 -30,-50Z", Wood);
                pen.Shape("M-38,-216 H6 L-2,-192 H-30Z" + Box(-32, -130, 42, 13, 3), Gilt);
                // Gem centres on x = 0, so the origin moves left by 12 to set the stone off
                // centre.
                pen.At(-12, 0, 1, () => Gem(-58, 13));
                break;
            case WeaponKind.Staff:
                pen.Cord("M0,-290 V336", Foam.Darker(0.12f), 11);
                pen.Glow(0, -360, 120, accent, 0.8f);
                pen.Shape(
                    "M22,-430 C-90,-440 -90,-284 0,-284 C40,-284 66,-312 68,-346 C40,-290 -44,-300 -44,-364 C-44,-404 -14,-428 22,-430Z",
                    Gilt
                );
                Gem(-364, 25);
                break;
            case WeaponKind.Lantern:
                pen.Glow(0, 124, 190, Lamplight, 0.8f);
                pen.Cord(Oval(0, 12, 24, 32), Brass, 5);
                pen.Shape(
                    "M-46,80 H46 L36,186 H-36Z",
                    Wash.Around(0, 136, 70, Color.White, Lamplight, Color.Hex(0xFFAE4A))
                );
                pen.Cord("M-46,80 L-36,186 M46,80 L36,186 M-18,80 L-14,186 M18,80 L14,186", Brass, 2.5f);
                pen.Shape("M-58,84 Q-24,66 -12,42 H12 Q24,66 58,84Z" + Box(-44, 184, 88, 16, 5), Gilt);
                break;
            case WeaponKind.Book:
                pen.Shape(Box(-52, -160, 124, 164, 6), Foam);
                // The cover ends at x = 62 and y = 0, the pages beneath at 72 and 4, so a strip of
                // them shows at the right and the bottom.
                pen.Shape(Box(-62, -168, 124, 168, 8), Wash.Down(-168, 0, accent.Darker(0.25f), accent.Darker(0.5f)));
                pen.Line(Box(-48, -154, 96, 140, 4), Brass);
                Gem(-90, 19);
                break;
        }
    }

    /// <summary>
    /// The outline's foot, at y = -40, is hidden by the guard painted after it. The groove's end is
    /// an absolute height, negative above the grip, and must stop short of the tip: -310 for the
    /// sword, whose tip is at -396.
    /// </summary>
    void Blade(string outline, float fullerEnd)
    {
        pen.Cord("M0,-30 V48", Wood, 15);
        pen.Shape(outline, Steel);
        pen.Line($"M0,-60 V{fullerEnd}", accent, 4);
        pen.Shape("M-54,-58 Q0,-36 54,-58 Q46,-26 0,-24 Q-46,-26 -54,-58Z" + Disc(0, 54, 12), Gilt);
        Gem(-38, 9);
    }

    /// <summary>
    /// The light sits a third of the radius up and left of the centre, so the gradient reaches 1.4
    /// radii to shade the far edge: for a radius of 20 it starts 6.7 off each way and spans 28.
    /// </summary>
    void Gem(float y, float radius)
    {
        pen.Shape(
            Disc(0, y, radius),
            Wash.Around(-radius / 3, y - radius / 3, radius * 1.4f, Color.White, accent, accent.Darker()),
            width: 2.4f
        );
    }
}
