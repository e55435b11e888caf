/*
 * Joins the sample skill rows to the guests' cards by card id and fails, listing names and
 * holders, when two differently named guests hold a skill of one name.
 */
using TideLark.Content;
using SkillType = TideLark.Data.Master.MasterCardSkillDataEntity.SkillType;

namespace TideLark.Tests.Content;

/// <summary>Each guest fights by skills of its own: a player never meets one skill's name on two characters.</summary>
public sealed class GuestSkillTests
{
    [Fact]
    public void No_skill_of_a_guests_card_bears_the_name_of_another_characters_skill()
    {
        // Keyed to the member's name, so several cards of one guest count as one holder after
        // Distinct and may share skills.
        var guests = CastCards.All.ToDictionary(card => card.Id, card => card.Member.Name);
        var shared = SampleTables
            .RowsOf<MasterCardSkillDataEntity>()
            .Where(row => guests.ContainsKey(row.card_id) && row.skill_type != (int)SkillType.Normal)
            .GroupBy(row => row.name, row => guests[row.card_id])
            .Select(holders => (Name: holders.Key, Holders: holders.Distinct().ToList()))
            .Where(skill => skill.Holders.Count > 1)
            .Select(skill => $"{skill.Name}: {string.Join(", ", skill.Holders)}")
            .ToList();

        Assert.True(shared.Count == 0, string.Join("; ", shared));
    }
}
