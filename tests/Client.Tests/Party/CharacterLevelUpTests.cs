using TideLark.Tests.Data;

namespace TideLark.Tests.Party;

/// <summary>What the character level-up popup announces for a level, as the tables say.</summary>
public sealed class CharacterLevelUpTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();

    public CharacterLevelUpTests() =>
        // Rows out of their order: voices go by their order, stories by their id.
        m_player.Tables(
            (
                "character_level",
                """{"character_id":1,"lv":4,"support_card_effect":140},{"character_id":1,"lv":5,"support_card_effect":150}"""
            ),
            (
                "character_voice",
                """
                {"character_id":1,"order":4,"unlock_1":6,"str_voice_name":"D"},
                {"character_id":1,"order":1,"unlock_1":5,"str_voice_name":"A"},
                {"character_id":1,"order":3,"unlock_1":5,"str_voice_name":"C"},
                {"character_id":1,"order":2,"unlock_1":7,"str_voice_name":"B"}
                """
            ),
            (
                "story_chara",
                """
                {"id":14,"character_id":1,"open_condition":5,"str_title":"S2"},
                {"id":11,"character_id":1,"open_condition":9,"str_title":"S0"},
                {"id":13,"character_id":1,"open_condition":7,"str_title":"S3"},
                {"id":12,"character_id":1,"open_condition":5,"str_title":"S1"}
                """
            )
        );

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void A_level_names_what_it_opens_and_when_the_next_opens()
    {
        var five = new QuestResultCharacterLevelUpPopup.TakeOverParameter(1, 5, null);
        Assert.Equal((140, 150), (five.BeforeSupportSpec, five.AfterSupportSpec));
        Assert.Equal(["A", "C"], five.VoiceNames);
        Assert.Equal((6, 14, "S2", 7), (five.NextVoiceLv, five.StoryId, five.StoryName, five.NextStoryLv));

        // Nothing opens at four: the next story is the first by id above it, though another opens sooner.
        var four = new QuestResultCharacterLevelUpPopup.TakeOverParameter(1, 4, null);
        Assert.Equal((0, 140), (four.BeforeSupportSpec, four.AfterSupportSpec));
        Assert.Empty(four.VoiceNames);
        Assert.Equal((5, false, 9), (four.NextVoiceLv, four.IsStoryUnlocked, four.NextStoryLv));
    }
}
