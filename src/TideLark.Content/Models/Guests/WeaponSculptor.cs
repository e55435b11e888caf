/*
 * Models a guest's weapon from simple solids and flat outlines. Sculpt picks the parts by kind,
 * and Blade, Shaft and Edgewise supply what several weapons share. Y runs along the weapon and the
 * hand closes at the origin; GuestModel.Arm turns the whole by 90 degrees, so that Y points
 * forward at rest. Paint stays on the clay until it is replaced.
 */
using static TideLark.Content.Palette;

namespace TideLark.Content;

/// <summary>Sculpts a weapon upright, with its grip at the origin and its edge towards +Z.</summary>
public sealed class WeaponSculptor(Sculptor clay, Color accent)
{
    /// <summary>
    /// Outlines are drawn in hundredths with y downward, so a blade tip at -94 stands 0.94 above
    /// the grip.
    /// </summary>
    const float Centimetre = 0.01f;

    static readonly Color s_wood = Color.Hex(0x6E4634);

    public void Sculpt(WeaponKind weapon)
    {
        switch (weapon)
        {
            case WeaponKind.Sword:
                Blade("M-5,-10 L-6.5,-76 L0,-94 L6.5,-76 L5,-10Z");
                break;
            case WeaponKind.Daggers:
                Blade("M-4,-10 Q-10,-32 5,-54 Q3,-32 5,-10Z");
                break;
            case WeaponKind.Spear:
                Shaft(s_wood, -0.5f, 0.85f);
                Edgewise(Foam, "M0,-126 Q12,-98 4,-86 H-4 Q-12,-98 0,-126Z", 0.025f);
                // The collar spans 0.79 to 0.94 and covers the gap between the shaft's end at 0.85
                // and the head's base at 0.86.
                Edgewise(Brass, "M-14,-94 L0,-87 L14,-94 Q11,-80 0,-79 Q-11,-80 -14,-94Z", 0.06f);
                Edgewise(accent, "M0,-80 Q-16,-74 -20,-52 L-12,-56 L-10,-48Z", 0.02f);
                break;
            case WeaponKind.Hammer:
                Shaft(s_wood, -0.2f, 0.6f);
                clay.Paint(Mist, Foam, 0.5f, 0.8f).Ball(new(0, 0.68f, 0), new(0.13f, 0.13f, 0.22f), 0.6f);
                foreach (var end in (float[])[-0.21f, 0.21f])
                    clay.Paint(Brass).Ball(new(0, 0.68f, end), new(0.155f, 0.155f, 0.05f), 0.6f);
                clay.Paint(accent).Ball(new(0, 0.68f, 0), new Vector3(0.16f, 0.06f, 0.06f));
                break;
            case WeaponKind.Bow:
                foreach (var end in (int[])[-1, 1])
                    clay.Paint(Brass)
                        .Tube(
                            (0, 0, 0, 0.026f),
                            (0, end * 0.22f, 0.03f, 0.04f),
                            (0, end * 0.48f, -0.14f, 0.022f),
                            (0, end * 0.6f, -0.1f, 0.008f)
                        );
                // The string's ends at 0.5 lie beside the limbs' bend at 0.48, so the tips run on
                // past it to 0.6.
                clay.Paint(Foam).Tube((0, -0.5f, -0.15f, 0.006f), (0, 0.5f, -0.15f, 0.006f));
                Edgewise(accent, Outlines.Star(-5, -22, 9, 4), 0.09f);
                break;
            case WeaponKind.Pistol:
                clay.Paint(s_wood).Tube((0, -0.05f, 0.1f, 0.045f), (0, 0, -0.04f, 0.04f), (0, 0.24f, -0.05f, 0.034f));
                // The last profile point goes back from 0.46 to 0.43 on the axis, which hollows
                // the muzzle.
                clay.At(new(0, 0, -0.085f), () =>
                    clay.Paint(point => point.Y > 0.37f ? Brass : Mist)
                        .Lathe(8, (0, 0), (0.036f, 0.01f), (0.03f, 0.36f), (0.036f, 0.38f), (0.062f, 0.46f), (0, 0.43f))
                );
                clay.Paint(accent).Ball(new(0, 0.1f, -0.06f), new Vector3(0.056f, 0.03f, 0.03f));
                break;
            case WeaponKind.Staff:
                Shaft(Foam.Darker(0.1f), -0.55f, 0.72f);
                Edgewise(
                    Brass,
                    "M6,-108 C-24,-110 -24,-70 0,-70 C10,-70 17,-77 18,-86 C10,-74 -10,-76 -10,-91 C-10,-101 -3,-107 6,-108Z",
                    0.04f
                );
                clay.Paint(accent, Color.White, 0.85f, 1.1f).Ball(new(0, 0.91f, -0.02f), 0.07f);
                break;
            case WeaponKind.Lantern:
                // The lantern lies below the origin, so it hangs from the hand when the grip is
                // held upright.
                clay.Paint(Color.Hex(0xFFAE4A), Color.White, -0.4f, -0.18f).Lathe(6, (0.09f, -0.38f), (0.12f, -0.17f));
                clay.Paint(Brass)
                    .Lathe(6, (0, -0.18f), (0.16f, -0.18f), (0.16f, -0.18f), (0.04f, -0.09f), (0.015f, -0.02f));
                clay.Lathe(6, (0, -0.42f), (0.12f, -0.41f), (0.11f, -0.37f), (0, -0.37f));
                clay.Around(6, _ => clay.Tube((0, -0.38f, 0.09f, 0.008f), (0, -0.17f, 0.12f, 0.008f)));
                break;
            case WeaponKind.Book:
                clay.Paint(Foam).Box(new(0, 0.17f, 0.05f), new(0.07f, 0.31f, 0.25f));
                clay.Mirrored(() =>
                    clay.Paint(accent.Darker()).Ball(new(0.04f, 0.17f, 0.045f), new(0.018f, 0.185f, 0.15f), 0.8f)
                );
                // At 0.13 thick the star is deeper than the covers, which reach 0.04 + 0.018 =
                // 0.058 to either side, 0.116 across.
                Edgewise(Brass, Outlines.Star(-4.5f, -17, 9, 4, 4), 0.13f);
                break;
        }
    }

    void Blade(string outline)
    {
        Shaft(s_wood, -0.09f, 0.09f);
        Edgewise(Foam, outline, 0.025f);
        Edgewise(Brass, "M-15,-16 L0,-12 L15,-16 Q12,-7 0,-7 Q-12,-7 -15,-16Z", 0.05f);
        // The pommel takes the guard's brass, as no paint comes between; the accent must follow
        // it.
        clay.Ball(new(0, -0.1f, 0), 0.035f).Paint(accent).Ball(new(0, 0.11f, 0), new Vector3(0.045f, 0.03f, 0.03f));
    }

    void Shaft(Color color, float bottom, float top) =>
        clay.Paint(color).Tube((0, bottom, 0, 0.022f), (0, top, 0, 0.022f));

    /// <summary>
    /// An outline faces Z, and the quarter turn about Y lays its negative x towards +Z, so the
    /// cutting edge belongs on the left of the drawing.
    /// </summary>
    void Edgewise(Color color, string outline, float thickness) =>
        clay.Paint(color).At(default, () => clay.Slab(outline, Centimetre, thickness), new(0, 90, 0));
}
