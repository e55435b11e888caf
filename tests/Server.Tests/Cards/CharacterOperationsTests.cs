/*
 * Posts character choices to a fresh server as a player just past the tutorial, and checks that
 * choices the player has no right to are answered with a parameter error.
 */
namespace TideLark.Tests.Server;

public sealed class CharacterOperationsTests
{
    [Theory]
    [InlineData(1, 11, true)]
    [InlineData(1, 13, false)]
    [InlineData(1, 21, false)]
    [InlineData(1, 9999, false)]
    [InlineData(5, 51, false)]
    public void Only_an_unlocked_costume_of_an_owned_character_can_be_worn(int character, int costume, bool isWorn)
    {
        using var server = new TestServer();
        var client = server.Join(Preset.AfterTutorial);

        var status = client
            .Post("/character/character-costume", new { character_id = character, costume_id = costume })
            .Status;

        Assert.Equal(isWorn, status != GameApiStatus.ERR_API_PARAM_VALUE);
        // The stored costume is read back as well, so a refusal that still changed it would fail.
        // A character the player lacks gives null, which equals no costume.
        Assert.Equal(isWorn, client.With(player => player.FindCharacter(character)?.costume_id == costume));
    }

    [Fact]
    public void A_character_not_yet_met_cannot_be_the_favourite()
    {
        using var server = new TestServer();
        Assert.Equal(
            GameApiStatus.ERR_API_PARAM_VALUE,
            server.Join(Preset.AfterTutorial).Post("/character/home", new { character_id = 104 }).Status
        );
    }
}
