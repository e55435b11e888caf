/*
 * Checks the text a present shows in the box, built by MessageOf from the sender's message, the
 * item's name and the count. The sample texts are loaded in the constructor, before a message is
 * built.
 */
using System.Text.RegularExpressions;
using TideLark.Rewards;
using TideLark.Tests.Data;

namespace TideLark.Tests.Rewards;

public sealed partial class PresentMessageTests : IDisposable
{
    readonly MasterFolder m_folder = new();

    public PresentMessageTests() => m_folder.LoadSampleTexts("PRESENT_BOX_");

    public void Dispose() => m_folder.Dispose();

    /// <summary>
    /// Without placeholders, the name and count go at the end, after a space unless the message
    /// already ends in one. With {item_name} alone the count follows the name, before the full
    /// stop. Thousands are grouped: 12345 reads 12,345.
    /// </summary>
    [Theory]
    [InlineData("Delivered by the Penguin Express.", 10, "Delivered by the Penguin Express. Stamina x10")]
    [InlineData("For the storm: ", 12345, "For the storm: Stamina x12,345")]
    [InlineData("A {item_name} for you{item_num}!", 5, "A Stamina for you x5!")]
    [InlineData("Here is {item_name}.", 5, "Here is Stamina x5.")]
    public void A_message_reads_as_a_sentence_with_the_present_and_its_count(string message, int count, string shown)
    {
        var present = new UserPresentData { send_message = message, item_num = count };
        Assert.Equal(shown, Plain(PresentBoxListScrollable.MessageOf(present, "Stamina")));
    }

    [Fact]
    public void A_greeting_without_a_message_names_its_sender()
    {
        // An empty message selects the greeting, which is compared whole, without stripping tags.
        var present = new UserPresentData
        {
            send_message = "",
            nickname = "Driftwood",
            item_type = (int)ItemType.Item,
            item_id = (int)ItemID.FriendPoint,
            item_num = 10,
        };
        Assert.Equal(
            "Driftwood sent you Friend Points x10.",
            PresentBoxListScrollable.MessageOf(present, "Friend Points")
        );
    }

    /// <summary>
    /// Removes markup tags so that the wording is compared apart from its styling.
    /// </summary>
    static string Plain(string text) => Markup().Replace(text, "");

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Markup();
}
