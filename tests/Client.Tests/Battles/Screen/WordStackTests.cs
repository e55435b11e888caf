using CsCheck;
using TideLark.Battles.Screen;

namespace TideLark.Tests.Battles;

/// <summary>Where a status word stands among the words that already stand over the units.</summary>
public sealed class WordStackTests
{
    const float Width = 120;

    [Fact]
    public void A_word_one_step_above_another_by_float_sums_counts_as_clear()
    {
        // One step above 106.02958 is 142.02957 in single precision, which is a hair less than a step from it.
        var below = new StandingPlate(new(100, 106.02958f), Width, 3);
        Assert.Equal(35.999992f, 106.02958f + WordStack.Step - 106.02958f);

        var own = WordStack.StandClear(new(100, 100), Width, 3, [below]);
        var crowd = WordStack.StandClear(
            new(100, 100),
            Width,
            4,
            [
                .. Enumerable
                    .Range(-2, 5)
                    .Select(step => below with { Place = new(100, 106.02958f + step * 30), Owner = 5 }),
            ]
        );

        Assert.Equal(142.02957f, own?.Y);
        Assert.True(crowd?.Y >= 106.02958f + 2 * 30 + WordStack.Step - 0.01f, $"{crowd}");
    }

    [Theory]
    [InlineData(3, 100, 136)] // the unit's own word goes up above it
    [InlineData(4, 100, 136)] // a neighbour's steps a plate up
    [InlineData(4, 90, 54)] // or down, when a step up would still cover it
    [InlineData(4, 100 + 40, 140)] // a word that covers nothing keeps its place
    public void A_word_keeps_clear_of_the_one_standing(int owner, float y, float expected)
    {
        var standing = new StandingPlate(new(100, 100), Width, 3);
        Assert.Equal(expected, WordStack.StandClear(new(100, y), Width, owner, [standing])?.Y);
    }

    [Theory]
    [InlineData(3, 100, 164, 136f)] // the unit's own word goes up while the band has room
    [InlineData(3, 100, 131, null)] // and finds none above the band's top, where the strip would cut it
    [InlineData(4, 100, 131, 64f)] // a neighbour's steps down within the band
    [InlineData(4, 160, 140, 140f)] // a word drawn over the top is held under it
    public void A_word_stands_within_the_band(int owner, float y, float highest, float? expected)
    {
        var standing = new StandingPlate(new(100, 100), Width, 3);
        Assert.Equal(expected, WordStack.StandClear(new(100, y), Width, owner, [standing], lowest: 60, highest)?.Y);
    }

    [Theory]
    [InlineData(4, 1, 100, 110, 0, true)] // a neighbour says it just there
    [InlineData(3, 1, 100, 110, 0, false)] // the unit's own copy is replaced, not echoed
    [InlineData(4, 2, 100, 110, 0, false)] // another word
    [InlineData(4, 1, 100 + Width + WordStack.Room, 110, 0, false)] // a plate's width and the room beside it away
    [InlineData(4, 1, 100 + Width + WordStack.Room / 2, 110, 0, true)] // closer, it would touch
    [InlineData(4, 1, 100, 100 + 3 * WordStack.Step, 0, false)] // beyond the steps that a word would move
    [InlineData(4, 1, 100 + 3 * Width, 100 - 2 * WordStack.Step, 1, true)] // a unit of the same side, far along the row
    [InlineData(4, 1, 100 + 3 * Width, 100, 2, false)] // a unit of the other side, far away
    [InlineData(4, 2, 100 + 3 * Width, 100, 1, false)] // the same side, another word
    public void A_word_that_a_neighbour_or_a_unit_of_its_side_already_says_is_echoed(
        int owner,
        int word,
        float x,
        float y,
        int side,
        bool echoed
    )
    {
        var standing = new StandingPlate(new(100, 100), Width, 3, Word: 1, Side: 1);
        Assert.Equal(echoed, WordStack.IsEchoed(new(x, y), Width, owner, word, [standing], side));
    }

    [Fact]
    public void Wherever_the_words_stand_a_new_one_finds_a_clear_place()
    {
        // Plates stand at random, among numbers, or in columns of float sums a step apart, as words of one unit do.
        var plate = Gen.Select(Gen.Float[-400, 400], Gen.Float[-300, 300], Gen.Float[20, 216], Gen.Int[0, 4])
            .Select((x, y, width, owner) => new StandingPlate(new(x, y), width, owner));
        var column = Gen.Select(plate, Gen.Int[1, 6])
            .Select(
                (first, count) =>
                    Enumerable
                        .Range(0, count)
                        .Select(i => first with { Place = first.Place with { Y = first.Place.Y + i * WordStack.Step } })
                        .ToArray()
            );
        // A number in the way stands as a plate of its own height.
        var number = Gen.Select(plate, Gen.Float[20, 140]).Select((first, height) => first with { Height = height });
        var standing = Gen.OneOf(
            plate.Array[0, 20],
            Gen.Select(plate.Array[0, 12], number.Array[1, 8])
                .Select((words, numbers) => words.Concat(numbers).ToArray()),
            column.Array[0, 4].Select(columns => columns.SelectMany(c => c).ToArray())
        );

        // Half of the words stand in a band between the screen's top strip and its portraits, as over the field.
        Gen.Select(standing, plate, Gen.Float[-300, 300], Gen.Bool)
            .Sample(
                (others, word, top, isBanded) =>
                {
                    var (lowest, highest) = isBanded
                        ? (top - 200, top)
                        : (float.NegativeInfinity, float.PositiveInfinity);
                    var wanted = word.Place with { Y = Math.Clamp(word.Place.Y, lowest, highest) };
                    if (
                        WordStack.StandClear(word.Place, word.Width, word.Owner, others, lowest, highest)
                        is not { } place
                    )
                        return isBanded;
                    return place.X == word.Place.X
                        && place.Y >= lowest
                        && place.Y <= highest
                        && !others.Any(other => WordStack.Covers(place, word.Width, other))
                        && (others.Any(other => WordStack.Covers(wanted, word.Width, other)) || place == wanted);
                },
                iter: 20_000
            );
    }
}
