/*
 * Gives each grade a bit of its own, so that a set of grades fits in one int, and turns a sphere's
 * grade into the bit to test against such a set.
 */
namespace TideLark.Cards;

/// <summary>The bits that choose which grades of sphere the book shows.</summary>
public sealed class SphereFilterFlag(int iniFlag) : DispFilterFlag(iniFlag)
{
    public const int CATEGORY_KING = 0x1;
    public const int CATEGORY_S = 0x10;
    public const int CATEGORY_A = 0x100;
    public const int CATEGORY_B = 0x1000;
    public const int CATEGORY_C = 0x10000;
    public const int CATEGORY_D = 0x100000;
    public const int CATEGORY_ALL = CATEGORY_KING | CATEGORY_S | CATEGORY_A | CATEGORY_B | CATEGORY_C | CATEGORY_D;

    /// <summary>
    /// A grade not listed gives 0, which shares no bit with any mask, so such a sphere is left out
    /// even under CATEGORY_ALL.
    /// </summary>
    public static int Of(SphereColor grade) =>
        grade switch
        {
            SphereColor.KING => CATEGORY_KING,
            SphereColor.S => CATEGORY_S,
            SphereColor.A => CATEGORY_A,
            SphereColor.B => CATEGORY_B,
            SphereColor.C => CATEGORY_C,
            SphereColor.D => CATEGORY_D,
            _ => 0,
        };
}
