using TideLark.Home;
using TideLark.Server;
using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.Home;

public sealed class TutorialVisitJourneys
{
    static RectLayout? Hole(Game game) => game.World.FindComponent<InteractiveTutorialUI>()?.Hole;

    /// <summary>Taps through a scene, if one plays.</summary>
    static Game Watch(Game game, Func<bool> isOver) =>
        game.Until(() => isOver() || game.TapAt(Display.Size / 2).Wait(0.3f) is null, seconds: 120).Wait(0.6f);

    static string? UnderHole(Game game) => UISystem.ClickTarget(UIGeometry.ScreenRect(Hole(game)!.Object).Center)?.Path;

    [Fact]
    public void The_first_visit_leaves_only_the_quest_node_in_the_middle_of_the_hole()
    {
        using var game = Game.Start(Preset.AtStep(Step.Story_0));
        game.Until(() => Hole(game) is not null).Wait(0.6f).Shot("tutorial-quest");
        var sign = Assert.Single(game.World.FindComponents<HomeContentButton>(), button => button.Object.ActiveSelf);
        Assert.InRange(Vector2.Distance(sign.Object.Rect.AnchoredPosition, new(210, 76)), 0, 4);
        Assert.Contains(SceneHome.NODE_QUEST_NAME, UnderHole(game));
    }

    [Theory]
    [InlineData(Step.QuestBattle, "FOOTER_CHARACTER")]
    [InlineData(Step.CardGradeup, "FOOTER_GACHA")]
    public void Later_visits_lead_through_the_footer(Step reached, string buttonKey)
    {
        using var game = Game.Start(Preset.AtStep(reached));
        Watch(game, () => Hole(game) is not null).Shot($"tutorial-{reached}-menu");
        Assert.False(game.CanTap("Quest"));
        game.Tap("Menu").Wait(1).Shot($"tutorial-{reached}-button");
        Assert.True(game.CanTap(MasterTextDataService.Instance.Get(buttonKey)));
        Assert.False(game.CanTap("Shop"));
    }

    [Fact]
    public void The_last_visit_asks_who_the_player_is()
    {
        using var game = Game.Start(Preset.AtStep(Step.Gacha));
        Watch(game, () => game.View is PlayerInfoSettingPopup).Shot("tutorial-name");
    }
}
