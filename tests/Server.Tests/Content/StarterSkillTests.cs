/*
 * Checks, for each party in Parties, that its cards differ both in the name of their one special
 * and in their whole list of skill names, counting only rows whose is_view is 1.
 */
using TideLark.Content;
using SkillType = TideLark.Data.Master.MasterCardSkillDataEntity.SkillType;

namespace TideLark.Tests.Content;

/// <summary>The cards that fight side by side from the first hour each bring a fighting style of their own.</summary>
public sealed class StarterSkillTests
{
    public static TheoryData<string, int[]> Parties =>
        new() { { "the party a new player owns", [1001, 2701, 51701] }, { "the opening battle", [1991, 2991, 51991] } };

    [Theory]
    [MemberData(nameof(Parties))]
    public void No_two_cards_of_a_starting_party_share_their_special_or_all_their_skills(string party, int[] cards)
    {
        var listed = SampleTables
            .RowsOf<MasterCardSkillDataEntity>()
            .Where(row => row.is_view == 1)
            .ToLookup(row => row.card_id);
        // Single makes a card with no special among these rows, or with two, throw before anything
        // is compared.
        var specials = cards.Select(card => (card, Special: listed[card].Single(IsSpecial).name)).ToList();
        // The names are joined in row order, so the same skills listed in another order count as
        // different.
        var skills = cards.Select(card => string.Join(" / ", listed[card].Select(row => row.name))).ToList();

        Assert.True(
            specials.DistinctBy(pair => pair.Special).Count() == cards.Length,
            $"{party}: {string.Join(", ", specials)}"
        );
        Assert.True(skills.Distinct().Count() == cards.Length, $"{party}: {string.Join("; ", skills)}");

        static bool IsSpecial(MasterCardSkillDataEntity row) => row.skill_type == (int)SkillType.Special;
    }
}
