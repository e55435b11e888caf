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
    /// <summary>Brings a player home after the quest that opens the raids, until the show's flight has begun.</summary>
    /// <param name="before">Runs just before the lobby's arrival, while the view stands where the show sets out from.</param>
    static (Game Game, HomeView Home) FlyingToTheRaid(int width, Action<Game>? before = null)
    {
        var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var raid = MasterUnlockDataService.Instance.UnlockConditionForRaid()!;
        game.OnServer(player => player.RecordAttempt(QuestType.Main, raid.quest_id, stars: 1));
        game.Relaunch().ReachTitle().Tap("Tap to Start").PassDownload();
        var camera = game.Find<HomeCamera>().Camera;
        var wide = camera.FieldOfView;
        before?.Invoke(game);
        game.PassArrivalUntil(() => camera.FieldOfView < wide - 0.3f);
        return (game, game.Find<HomeView>());
    }

    static SceneObject Sign(Game game, HomeNode node) =>
        game
            .World.FindComponents<HomeContentButton>()
            .Single(sign => sign.Object.Name == SceneHome.nodes[(int)node])
            .ButtonRect.Object;

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void During_an_unlock_show_the_lobby_looks_disabled_and_a_tap_then_does_not_act_later(int width)
    {
        var (game, home) = FlyingToTheRaid(width);
        using var _ = game;
        game.Shot("unlock-flight");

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

        var quest = Sign(game, HomeNode.Quest);
        game.Hold(UIGeometry.VisibleScreenRect(quest).Center, 0.1f);
        game.Until(() => home.HasArrived, 20).Wait(1.5f);
        Assert.Equal(ViewId.Home, game.ViewId);
    }

    /// <summary>
    /// The show is there to be watched: the filter that takes its taps lifts its dim as the view sets out, so that the room
    /// never flies under a dim with nothing on it, and the sign whose lock breaks stands bright among the greyed controls.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void An_unlock_show_plays_undimmed_with_its_own_sign_bright(int width)
    {
        var (game, home) = FlyingToTheRaid(width);
        using var _ = game;
        var raid = Sign(game, HomeNode.Raid);
        // The dim lifts over the flight's first moments.
        game.Wait(0.5f);
        var (dimmed, bright) = (0, 0);
        for (; !home.HasArrived; game.Step())
        {
            dimmed += BareDims.IsShown() ? 1 : 0;
            bright += TapChecks.LooksBright(raid) ? 1 : 0;
        }
        Assert.True(dimmed == 0, $"The lobby stood dimmed with nothing on it for {dimmed} frames of the show.");
        Assert.True(bright > 0, "The sign whose lock broke never stood bright.");
    }

    /// <summary>
    /// The words that say what opened stand clear of every sign and its pips, though the show holds the signs' taps: they
    /// are what the player will tap next.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void An_unlocks_words_stand_clear_of_the_signs(int width)
    {
        var (game, home) = FlyingToTheRaid(width);
        using var _ = game;
        var toast = game.Find<ToastNotification>();
        game.Until(() => toast.Object.ActiveInHierarchy && UIGeometry.GroupAlpha(toast.Object) > 0.9f, 10, "the words");
        game.Shot("unlock-words");
        var words = UIGeometry.ScreenRect(toast.Object);
        var signs = game.World.FindComponents<HomeContentButton>().Where(sign => sign.Object.ActiveInHierarchy);
        foreach (var sign in signs)
        {
            var reach = sign.Reach(UIGeometry.ScreenRect(sign.ButtonRect.Object));
            Assert.False(words.Overlaps(reach), $"The words at {words} lie on {sign.Object.Name} at {reach}.");
        }
        game.Until(() => home.HasArrived, 20);
    }

    /// <summary>
    /// A finger put down while the show flies the view about, and kept down until the lobby has come alive, was aimed at
    /// what lay under it then: the sign that the flight back brought under it is not pressed, and its release opens
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_finger_kept_down_through_an_unlock_show_presses_no_sign_that_the_view_brought_under_it(int width)
    {
        // Where the sign stands once the view is back, which the show starts from.
        var settled = default(Vector2);
        var (game, home) = FlyingToTheRaid(width, game =>
            settled = UIGeometry.VisibleScreenRect(Sign(game, HomeNode.Quest)).Center
        );
        using var _ = game;
        var quest = Sign(game, HomeNode.Quest);
        game.Until(() => !UIGeometry.VisibleScreenRect(quest).Contains(settled), 5, "the sign to fly away");

        UserInput.SendPointer(settled, isDown: true);
        game.Step().Until(() => home.HasArrived, 20).Wait(0.5f);
        Assert.True(UIGeometry.VisibleScreenRect(quest).Contains(settled), "The sign is not back under the finger.");
        UserInput.SendPointer(settled, isDown: false);
        game.Step().Wait(1.5f);
        Assert.Equal(ViewId.Home, game.ViewId);
    }

    /// <summary>
    /// The sign whose lock breaks never stands as a bare disc: the lock stays on it until the open sign takes its place.
    /// </summary>
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void The_breaking_lock_leaves_its_sign_no_bare_disc(int width)
    {
        var (game, home) = FlyingToTheRaid(width);
        using var _ = game;
        var sign = game
            .World.FindComponents<HomeContentButton>()
            .Single(button => button.Object.Name == SceneHome.nodes[(int)HomeNode.Raid]);
        var bare = 0;
        for (; !home.HasArrived; game.Step())
        {
            // The disc is the left square of the plate drawn, open or locked.
            var plate = UIGeometry.ScreenRect(sign.Plate);
            var disc = new Rect(plate.Min, new Vector2(plate.Height));
            var lit =
                sign.Plate.Name != "Locked"
                || DrawnGraphic
                    .OnScreen()
                    .Any(item =>
                        item.Alpha > 0.5f
                        && item.Graphic.Object != sign.Plate
                        && item.Graphic is Image
                        && item.Graphic.Object.IsWithin(sign.Object)
                        && UIGeometry.ScreenRect(item.Graphic.Object) is var icon
                        && disc.Contains(icon.Center)
                        && icon.Width < 3 * disc.Width
                    );
            bare += lit ? 0 : 1;
        }
        Assert.True(bare == 0, $"The raid's sign stood as a bare disc for {bare} frames, {bare / 30f:0.00} s.");
    }
}
