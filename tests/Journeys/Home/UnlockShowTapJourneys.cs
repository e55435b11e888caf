using TideLark.Data.Master;
using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using TideLark.UI;

namespace TideLark.Journeys.Home;

/// <summary>
/// While an unlock's show flies the view from node to node under the lobby's filter, which takes every tap, nothing in the
/// lobby looks ready to take one, and a tap made then acts neither then nor once the lobby has come alive.
/// </summary>
public sealed class UnlockShowTapJourneys
{
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void During_an_unlock_show_the_lobby_looks_disabled_and_a_tap_then_does_not_act_later(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var raid = MasterUnlockDataService.Instance.UnlockConditionForRaid()!;
        game.OnServer(player => player.RecordAttempt(QuestType.Main, raid.quest_id, stars: 1));
        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var (camera, home) = (game.Find<HomeCamera>().Camera, game.Find<HomeView>());
        var wide = camera.FieldOfView;
        game.PassArrivalUntil(() => camera.FieldOfView < wide - 0.3f).Shot("unlock-flight");

        var signs = game
            .World.FindComponents<HomeContentButton>()
            .Where(sign => sign.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(sign.Object) > 0.5f)
            .ToList();
        Assert.NotEmpty(signs);
        SceneObject[] controls = [.. signs.Select(sign => sign.ButtonRect.Object), game.Named("Menu").First()];
        foreach (var control in controls)
            Assert.True(
                TapChecks.LooksGreyed(control) || !TapChecks.LooksBright(control),
                $"{control.Path} looks ready while the show takes every tap."
            );

        var quest = signs.Single(sign => sign.Object.Name == SceneHome.nodes[(int)HomeNode.Quest]).ButtonRect.Object;
        game.Hold(UIGeometry.VisibleScreenRect(quest).Center, 0.1f);
        game.Until(() => home.HasArrived, 20).Wait(1.5f);
        Assert.Equal(ViewId.Home, game.ViewId);
    }
}
