namespace TideLark.App;

/// <summary>Small helpers on whole numbers.</summary>
public static class IntExtensions
{
    public static int NegativeToZero(this int value) => Math.Max(value, 0);
}
