/*
 * Describes, in joint angles, the postures that GuestModel.Build hands to UnitClips. For takes the
 * weapon's ready posture and its three blows, and derives the rest from these, from the shared
 * stances or from the rest posture. Arm, Wield and Leg turn readable angles into turns of the
 * paired joints, where raising is a negative turn about X. The shared stances start many postures,
 * which relies on chained calls leaving them unchanged.
 */
using static TideLark.Content.Joints;

namespace TideLark.Content;

/// <summary>The key postures of a guest, by weapon. Standing, they turn a little to their right, where the camera is.</summary>
static class GuestPostures
{
    const float Upright = 90;

    static readonly Posture s_stance = Posture
        .AtRest.Leaning(0, 24)
        .Looking(0, 22)
        .Leg(LeftSide, 14, 14, 7)
        .Leg(RightSide, -6, 10, 7)
        .Arm(LeftSide, 5, 24, 35);

    static readonly Posture s_lunge = Posture
        .AtRest.Shifted(-0.08f, 0.42f)
        .Leaning(12, -10)
        .Leg(RightSide, 58, 48)
        .Leg(LeftSide, -24, 16)
        .Arm(LeftSide, -35, 35, 20);

    /// <summary>
    /// Must stay below s_stance: static fields are initialised in the order they are written, and
    /// this one is built from it.
    /// </summary>
    static readonly Posture s_braced = s_stance
        .Shifted(-0.03f, -0.1f)
        .Leg(LeftSide, 26, 20, 8)
        .Leg(RightSide, -14, 22, 8);

    public static Repertoire For(WeaponKind weapon)
    {
        var ready = Holding(weapon);
        var (windUp, strike, backhand) = Blows(weapon);
        // Short weapons are carried low while moving, the others upright. Stride takes 15 off,
        // giving a pitch of 20 or 75, and Whirl gets 35 - 90 - 15 = -70 or -15.
        var carry = weapon is WeaponKind.Sword or WeaponKind.Daggers or WeaponKind.Pistol ? 35 : Upright;
        // The pained face is sculpted at 0.8 of the head's size and 0.8 * 1.26 = 1.008, so scaled
        // up it just covers the ordinary face.
        var pained = Posture.AtRest.Scale(GuestModel.WinceJoint, GuestModel.WinceScale, GuestModel.WinceScale);
        // A second dagger in the left hand is gathered beside the body, not across it, so that it never sweeps past
        // the mouth as the arm swings out into the whirl.
        var gatherSwing = weapon == WeaponKind.Daggers ? -10 : -40;
        var cheer = Posture.AtRest.Arm(LeftSide, -15, 48, 95, -50).Leg(LeftSide, 0, 0, 7);
        // In Stride, at length 1 the given leg lifts 8 + 48 = 56 degrees while the other trails at
        // 8 - 48 = -40 with its knee bent 24 + 45 = 69; at 0 both stand at 8 and 24. The arms
        // swing against the legs: with the right leg forward the left arm goes to 50 and the
        // weapon arm back to 16 - 22 = -6.
        return new()
        {
            Ready = ready,
            Breathing = ready
                .Shifted(-0.025f)
                .Bending(4)
                .Looking(-3, 22, -2)
                .Leg(LeftSide, 24, 32, 7)
                .Leg(RightSide, 4, 28, 7),
            Stride = (side, length) =>
                Posture
                    .AtRest.Looking(-10 * length)
                    .Bending(0, 12 * side * length)
                    .Leg(side, 8 + 48 * length, 24)
                    .Leg(-side, 8 - 48 * length, 24 + 45 * Math.Abs(length))
                    .Arm(LeftSide, 50 * side * length, 22, 55)
                    .Wield(16 - 22 * side * length, 6, 50, carry - 15, 42),
            Crouch = ready.Shifted(-0.13f).Bending(18).Leg(LeftSide, 48, 80, 10).Leg(RightSide, 36, 80, 10),
            Guard = s_braced.Bending(10).Arm(LeftSide, 50, 10, 70, -25).Wield(50, 14, 50, Upright, -20),
            Recoil = pained
                .Bending(12)
                .Looking(-14)
                .Arm(LeftSide, 30, 50, 40)
                .Wield(45, 10, 30, 50, 60)
                .Leg(LeftSide, 28, 24, 6),
            Sprawl = pained
                .Looking(6)
                .Arm(LeftSide, 0, 72, 15)
                .Wield(0, 72, 10, -60)
                .Leg(LeftSide, 10, 18, 14)
                .Leg(RightSide, 0, 8, 12),
            Drop = 0.42f,
            WindUp = windUp,
            Strike = strike,
            Backhand = backhand,
            Gather = s_braced
                .Leaning(0)
                .Bending(6)
                .Looking(6)
                .Arm(LeftSide, 40, 8, 80, gatherSwing)
                .Wield(30, 4, 50, 76, 66),
            Release = s_stance
                .Leaning(-6)
                .Looking(-6, 0, 6)
                .Arm(LeftSide, 10, 68, 20)
                .Wield(120, 0, 10, 72, 70)
                .Leg(LeftSide, 0, 6, 12)
                .Leg(RightSide, 0, 6, 12),
            Whirl = Posture.AtRest.Arm(LeftSide, 0, 80, 10).Wield(0, 85, 5, carry - Upright - 15).Leg(LeftSide, 40, 85),
            Cheer = cheer.Bending(0, 0, 6).Looking(-4, 0, 7).Arm(RightSide, 15, 128, 10).Leg(RightSide, -10, 60, 6),
            CheerSway = cheer
                .Shifted(-0.02f)
                .Bending(2, 0, -2)
                .Looking(0, 0, -5)
                .Arm(RightSide, 25, 96, 30)
                .Leg(RightSide, 4, 12, 7),
        };
    }

    /// <summary>
    /// In Wield the wrist undoes the bend of the arm. For the sword it turns 22 + 40 - 30 = 32
    /// degrees, which leaves -22 - 40 + 32 = -30 about X, so the blade points 30 above level.
    /// Daggers also pose the left hand, which holds the second blade.
    /// </summary>
    static Posture Holding(WeaponKind weapon) =>
        weapon switch
        {
            WeaponKind.Sword => s_stance.Wield(22, 10, 40, 30, 34),
            WeaponKind.Spear => s_stance.Wield(26, 4, 45, 72, 58),
            WeaponKind.Hammer => s_stance.Wield(26, 6, 35, 30, 44),
            WeaponKind.Daggers => s_stance.Wield(20, 16, 50, 16, 26).Arm(LeftSide, 4, 24, 26, 16),
            WeaponKind.Pistol => s_stance.Wield(24, 14, 30, -12, 20),
            WeaponKind.Lantern or WeaponKind.Book => s_stance.Wield(34, 2, 35, Upright, 52),
            _ => s_stance.Wield(30, 0, 50, Upright - 10, 62),
        };

    static (Posture WindUp, Posture Strike, Posture Backhand) Blows(WeaponKind weapon)
    {
        // The turns of body, back and head add up to -20 - 20 + 38 = -2, so the face still looks
        // ahead though the trunk stands sideways.
        var aiming = s_braced.Leaning(0, -20).Bending(0, -20).Looking(0, 38);
        // The trunk winds up by 30 + 24 = 54 degrees to the right; the lunges then unwind it, to
        // -36 in through and back to 24 in swept.
        var coiled = s_braced.Leaning(-6, 30).Bending(-8, 24).Looking(6, -34).Arm(LeftSide, 55, 20, 30);
        var swept = s_lunge.Bending(6, 34).Looking(-10, -18);
        var through = s_lunge.Bending(14, -26).Looking(-18, 28);
        switch (weapon)
        {
            case WeaponKind.Spear or WeaponKind.Daggers:
                return (
                    coiled.Wield(-45, 30, 80, 4, -40),
                    through.Wield(100, 6, 4, 26, 30),
                    swept.Wield(80, 20, 10, 30, 45)
                );
            case WeaponKind.Bow:
                // The bow stands in the right hand, while the left arm swings 75 degrees across
                // the body to the string.
                var drawn = aiming.Wield(88, 0, 0, Upright, 40).Arm(LeftSide, 80, 0, 60, -75);
                var loosed = drawn.Shifted(0, -0.22f).Bending(-8, -20).Arm(LeftSide, 20, 70, 30);
                return (drawn, loosed, drawn.Shifted(0.15f, -0.1f));
            case WeaponKind.Pistol:
                var levelled = aiming.Wield(88, 0, 0, 0, 40);
                var kicked = aiming.Shifted(0, -0.26f).Bending(-10, -20).Wield(100, 14, 22, 44, 40);
                return (levelled, kicked, levelled.Shifted(0, -0.2f));
            case WeaponKind.Staff or WeaponKind.Lantern or WeaponKind.Book:
                var thrust = through.Shifted(-0.05f, 0.2f).Wield(108, 8, 6, weapon == WeaponKind.Staff ? 66 : 110, 34);
                return (
                    coiled.Wield(110, 8, 20, 100, 60),
                    thrust,
                    swept.Shifted(-0.05f, 0.2f).Wield(90, 30, 10, 80, 30)
                );
            // Sword and hammer chop: the pitch falls from 135, tipped back past upright, to 14 in
            // the strike.
            default:
                return (
                    coiled.Wield(125, 16, 30, 135, 50),
                    through.Wield(62, 4, 8, 14, 8),
                    swept.Wield(105, 35, 5, 40, 40)
                );
        }
    }

    /// <summary>Degrees: the upper arm forward and outward, the elbow, and the whole arm outward about the upright.</summary>
    static Posture Arm(this Posture posture, int side, float raise, float spread, float elbow, float swing = 0) =>
        posture.Turn(Paired(side, "Arm"), -raise, side * swing, side * spread).Turn(Paired(side, "ForeArm"), -elbow);

    /// <summary>The weapon arm, with the wrist turned so that the weapon points <paramref name="pitch"/> above level.</summary>
    static Posture Wield(this Posture posture, float raise, float spread, float elbow, float pitch, float swing = 0) =>
        posture.Arm(RightSide, raise, spread, elbow, swing).Turn(Paired(RightSide, "Hand"), raise + elbow - pitch);

    /// <summary>
    /// The knee turns against the lift, so equal angles keep the shin upright, as 14 and 14 do for
    /// the left leg in s_stance.
    /// </summary>
    static Posture Leg(this Posture posture, int side, float lift, float knee, float spread = 2) =>
        posture.Turn(Paired(side, "UpLeg"), -lift, 0, side * spread).Turn(Paired(side, "Leg"), knee);
}
