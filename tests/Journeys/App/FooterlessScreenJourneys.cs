using TideLark.Testing;

namespace TideLark.Journeys.App;

/// <summary>A screen that lays out no footer and no header gets neither from the back key or a popup over it.</summary>
public sealed class FooterlessScreenJourneys
{
    /// <summary>
    /// Esc on the logo, then on the title, where it asks whether to leave, and No: at every step no Menu toggle is drawn
    /// and no header stands, so that the tray can never open over the title before a login.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_back_key_and_the_quit_question_leave_the_logo_and_the_title_without_menu_or_header(int width)
    {
        using var game = Game.Launch(shape: (width, 720));
        game.Until(() => game.ViewId == ViewId.CorporateLogo, what: "the logo").Back();
        AssertBare(game, "the logo after Esc");

        game.ReachTitle().Back().See("Leave the hotel and quit the game?").Settle();
        AssertBare(game, "the quit question over the title");
        game.Tap("No").Settle();
        game.Shot("title-after-quit-question");
        AssertBare(game, "the title after No");
    }

    static void AssertBare(Game game, string where)
    {
        Assert.True(game.World.FindComponent<UniversalNavi>() is null, $"A footer menu stands on {where}.");
        Assert.True(game.World.FindComponent<HeaderMenuUI>() is null, $"A header stands on {where}.");
        Assert.False(game.Shows("Menu"), $"Menu is drawn on {where}.");
    }
}
