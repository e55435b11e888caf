/*
 * Pins the random generator to exact numbers for a given seed, so a change in its arithmetic or in
 * how many words a draw uses shows up at once. One half of the generator is static and starts over
 * at Initialize; the other belongs to an instance made from a seed. Each test seeds its own, then
 * compares the values drawn, or the next word after them, with what is expected.
 */
namespace TideLark.Tests.Battles;

public sealed class XorShiftTests
{
    [Fact]
    public void A_seed_always_gives_the_same_sequence()
    {
        // The ranged draws below follow from these words: 0x53c36017 is 0.32719 of 2^32, so over 1
        // to 10000 it gives 3271 + 1 = 3272.
        var generator = new XorShift(1);
        Assert.Equal([0x53c36017u, 0x1c7be1b6u, 0x34dd5f8bu], Draw(3, generator.NextMt));

        XorShift.Initialize(1);
        Assert.Equal([3272, 1113, 2066], Draw(3, () => XorShift.IntRandomRange(1, 10000)));
    }

    [Fact]
    public void A_draw_with_one_outcome_still_takes_its_step()
    {
        // 2066 is the third draw of seed 1, so the two one-outcome draws before it must each have
        // used up a word.
        XorShift.Initialize(1);
        Assert.Equal(
            (0, 0, 2066),
            (XorShift.IntRandomRange(0, 0), XorShift.IntRandom(0), XorShift.IntRandomRange(1, 10000))
        );
    }

    [Fact]
    public void Buffered_draws_share_their_steps()
    {
        var generator = new XorShift(1);
        // A bound of 0 takes no step: the bytes that follow still start with the first word,
        // 0x53c36017, lowest byte first, and the fifth byte is the lowest of the second word.
        Assert.Equal(0, generator.NextIntEx(0));
        Assert.Equal([0x17, 0x60, 0xc3, 0x53, 0xb6], Draw(5, generator.NextByte));

        // Two normals together use four words, so after them both generators stand at the same
        // place.
        var (normals, plain) = (new XorShift(7), new XorShift(7));
        Draw(2, normals.NextNormal);
        Draw(4, plain.NextMt);
        Assert.Equal(plain.NextMt(), normals.NextMt());
    }

    [Fact]
    public void A_draw_past_the_scaled_range_is_tried_on_its_excess_before_a_new_step()
    {
        // The 24th word lands past the range scaled to 2e9; its excess still yields a value, from that same step.
        var generator = new XorShift(1);
        Assert.Equal([732069736, 0, 982601811], Draw(25, () => generator.NextIntEx(1_000_000_000))[22..]);
        var small = new XorShift(1);
        Assert.Equal([2, 0, 1, 2, 4], Draw(5, () => small.NextIntEx(5)));
    }

    [Fact]
    public void The_samplers_have_their_distributions_means()
    {
        // The samplers share one generator, so adding or reordering rows changes the words that
        // later rows see. The widest spread here is that of gamma(3), whose mean over 20,000 draws
        // has a standard error near 0.012, about a quarter of the tolerance.
        var generator = new XorShift([1, 2, 3, 4, 5]);
        (double Mean, Func<double> Sample)[] samplers =
        [
            (2, () => generator.NextIntEx(5)),
            (0, generator.NextNormal),
            (3, () => generator.NextGamma(3)),
            (0.5, () => generator.NextGamma(0.5)),
            (0.25, () => generator.NextBeta(1, 3)),
            (1.25, () => generator.NextFDist(6, 10)),
            (0, () => generator.NextTDist(8)),
            (2, () => generator.NextGeometric(0.5)),
            (2, () => generator.NextPoisson(2)),
        ];
        Assert.All(samplers, sampler => Assert.Equal(sampler.Mean, Draw(20_000, sampler.Sample).Average(), 0.05));
    }

    /// <summary>
    /// The array is filled at once, in order, with exactly count calls. A lazy sequence would step
    /// the generator again at each enumeration.
    /// </summary>
    static T[] Draw<T>(int count, Func<T> next) => [.. Enumerable.Range(0, count).Select(_ => next())];
}
