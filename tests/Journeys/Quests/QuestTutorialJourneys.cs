using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Quests;

public sealed class QuestTutorialJourneys
{
    static RectLayout? Hole(Game game) => game.World.FindComponent<InteractiveTutorialUI>()?.Hole;

    /// <summary>The hole must lie over the control it points at, since only the hole takes taps.</summary>
    static void AssertHoleOver(Game game, SceneObject control)
    {
        var (hole, rect) = (UIGeometry.ScreenRect(Hole(game)!.Object), UIGeometry.ScreenRect(control));
        var shared = hole.Intersect(rect);
        var smaller = Math.Min(hole.Width * hole.Height, rect.Width * rect.Height);
        Assert.True(shared.Width * shared.Height >= 0.8f * smaller, $"The hole {hole} misses {control} at {rect}.");
        Assert.StartsWith(control.Path, UISystem.ClickTarget(hole.Center)?.Path);
    }

    [Fact]
    public void The_holes_of_the_quest_menu_and_the_map_lie_over_the_main_entry_and_the_start_button()
    {
        using var game = Game.Start(Preset.AtStep(Step.Story_0));
        game.Until(() => Hole(game) is not null).Wait(0.6f);
        game.TapAt(UIGeometry.ScreenRect(Hole(game)!.Object).Center).WaitFor(ViewId.QuestTop);

        game.Until(() => Hole(game) is not null).Wait(2).Shot("quest-top-tutorial");
        Assert.False(game.Shows("0m 0s"), "A locked event entry counts down no period.");
        var entries = game.World.FindComponents<QuestTopItem>().Where(item => item.Object.ActiveInHierarchy).ToList();
        // A locked entry says why, the event and the side story that no season opens as much as the tower.
        foreach (var locked in entries.Where(item => item.IsLocked))
            Assert.True(
                locked.UnlockText.Length > 0 && game.Shows(locked.UnlockText),
                $"The locked {locked.Type} entry gives no reason."
            );
        Assert.Contains(entries, item => item is { Type: QuestType.Event, IsLocked: true });
        var main = entries.Single(item => item.Type == QuestType.Main);
        AssertHoleOver(game, main.Object.GetInChildren<CommonButtonUI>()!.Object);
        game.TapAt(UIGeometry.ScreenRect(Hole(game)!.Object).Center).WaitFor(ViewId.QuestAreaMap);

        game.Until(() => Hole(game) is not null).Wait(1).Shot("quest-map-tutorial");
        var start = game.World.FindComponents<QuestGoButton>().Single(button => button.Object.ActiveInHierarchy);
        AssertHoleOver(game, start.Object.GetInChildren<CommonButtonUI>()!.Object);
        game.TapAt(UIGeometry.ScreenRect(Hole(game)!.Object).Center).WaitFor(ViewId.QuestDeckEdit);
    }

    /// <summary>
    /// The event entry that a tutorial visit finds locked names the episode after which it stands open: a player who has
    /// cleared that episode and no other, as the tutorial leaves one, finds it open, as the server holds it.
    /// </summary>
    [Fact]
    public void The_event_entrys_lock_names_the_episode_after_which_it_is_open()
    {
        string reason;
        using (var tutorial = Game.Start(Preset.AtStep(Step.Story_0)))
        {
            tutorial.Until(() => Hole(tutorial) is not null).Wait(0.6f);
            tutorial.TapAt(UIGeometry.ScreenRect(Hole(tutorial)!.Object).Center).WaitFor(ViewId.QuestTop).Wait(2);
            reason = EventEntry(tutorial).UnlockText;
        }
        using var game = Game.Start(Preset.AfterTutorial);
        var named = MasterUnlockDataService.Instance.UnlockCondition(MasterUnlockDataService.ContentType.Event)!;
        Assert.Equal(named.str_condition, reason);
        Assert.True(UserQuestDataService.Instance.IsQuestClear(named.quest_id), $"\"{reason}\" names a later episode.");
        game.Tap("Quest").WaitFor(ViewId.QuestTop).Wait(2);
        Assert.False(EventEntry(game).IsLocked, "The event is locked after the episode that its lock names.");

        static QuestTopItem EventEntry(Game game) =>
            game
                .World.FindComponents<QuestTopItem>()
                .Single(item => item is { Type: QuestType.Event, Object.ActiveInHierarchy: true });
    }
}
