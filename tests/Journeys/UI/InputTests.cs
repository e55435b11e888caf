/*
 * Types into an input limited to 10 characters and checks what its counter and text show on either
 * side of that limit.
 */
using TideLark.Testing;

namespace TideLark.Journeys.UI;

public sealed class InputTests : SharedScreenFixture
{
    [Fact]
    public void A_counted_input_says_how_much_room_is_used_as_its_text_nears_the_limit_and_when_it_is_full()
    {
        Show(Kit.CountedInput(out var input, "CHAT_PLACEHOLDER", 10).Width(400));
        Game.Step(2);
        input.BeginEdit();

        Game.Type("abcdefg").Step();
        Assert.False(Game.Shows("/10"));
        Game.Type("h").Step().See("8/10");
        // Eight characters plus these five make 13, so k, l and m are dropped.
        Game.Type("ijklm").Step().See("10/10").Shot("input-full");
        Assert.Equal("abcdefghij", input.Text);
        Assert.Empty(ScreenLint.Look("test"));
    }
}
