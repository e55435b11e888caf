namespace TideLark.Tests.Battles;

/// <summary>Tells how far the battle's generator has run.</summary>
static class Dice
{
    /// <summary>The draws taken since seeding with 1. Asking takes one more.</summary>
    public static int DrawsSinceSeedOne()
    {
        var (next, fresh, draws) = (XorShift.IntRandom(int.MaxValue), new XorShift(1), 0);
        while (fresh.NextInt(int.MaxValue) != next)
            Assert.True(++draws < 1000);
        return draws;
    }
}
