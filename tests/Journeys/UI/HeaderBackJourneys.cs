using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.UI;

/// <summary>The header's back arrow leads home, where the first tap on Menu, Missions or the gear acts.</summary>
public sealed class HeaderBackJourneys
{
    /// <summary>The screens left by the header's arrow, and how each is reached from home.</summary>
    static readonly (string Screen, Action<Game> Reach)[] Screens =
    [
        ("gacha", game => game.GoTo(SceneId.Gacha).WaitFor(ViewId.Gacha)),
        ("gacha after an eleven-draw", DrawEleven),
        ("shop", game => game.GoTo(SceneId.Shop).WaitFor(ViewId.Shop)),
        ("card list", game => game.GoTo(SceneId.CharacterList).WaitFor(ViewId.CharacterList)),
        ("quest map", game => game.GoTo(SceneId.QuestAreaMap).WaitFor(ViewId.QuestAreaMap)),
        ("missions", game => game.GoTo(SceneId.Mission).WaitFor(ViewId.Mission)),
    ];

    /// <summary>The buttons at home that a player reaches for on arriving, what each opens, and how to leave it.</summary>
    static readonly (string Button, Func<Game, bool> Opened, Action<Game> Leave)[] Buttons =
    [
        ("Menu", _ => !BadgeManager.Instance.UniversalNaviVisible, game => game.Tap("Menu").Wait(0.5f)),
        ("Missions", game => game.ViewId == ViewId.Mission, game => game.TapHeaderBack()),
        ("Option", game => game.ViewId == ViewId.Option, game => game.TapHeaderBack()),
    ];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 720)]
    public void The_first_tap_at_home_after_the_headers_arrow_acts_from_every_screen(int width, int height)
    {
        using var game = Game.Start(Preset.Veteran);
        game.Shape(width, height).WaitFor(ViewId.Home).PassArrival();
        foreach (var (screen, reach) in Screens)
        {
            foreach (var (button, opened, leave) in Buttons)
            {
                reach(game);
                game.Wait(0.5f)
                    .TapHeaderBack()
                    .Until(() => game.ViewId == ViewId.Home, what: $"home from the {screen}");
                // Tapped as soon as it looks ready, past what greets the arrival as a player passes it, while home
                // still arrives: the tap check fails a tap that it drops.
                game.PassArrivalUntil(() => game.LooksReady(button));
                game.Tap(button)
                    .Until(() => opened(game), 3, $"{button} to open at the first tap back from the {screen}");
                leave(game);
                game.WaitFor(ViewId.Home).PassArrival();
            }
        }
    }

    static void DrawEleven(Game game)
    {
        game.GoTo(SceneId.Gacha).WaitFor(ViewId.Gacha).Tap("Multiple draw").Tap("Yes").Tap("Skip");
        game.Until(() => game.ViewId != ViewId.GachaPlay || game.CanTap("Back"), 90, "the results").Wait(1);
        game.PassArrivalUntil(() => game.ViewId == ViewId.GachaPlay && game.CanTap("Back"));
        game.Tap("Back").Wait(2);
        if (game.CanTap("No, Thanks"))
            game.Tap("No, Thanks");
        game.WaitFor(ViewId.Gacha);
    }
}
