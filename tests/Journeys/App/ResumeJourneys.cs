/*
 * Cuts a quest battle off by relaunching the game, then checks what "Tap to Start" leads to: a
 * question with Resume and Retire, a waiting story, or home. EnterQuestBattle plays up to a
 * running battle, and KillMidQuest goes on through the relaunch to the question. The battle's two
 * seeds serve as its identity, so a resumed battle can be told from a new one.
 */
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.App;

/// <summary>What the download screen offers a player whose last battle was cut off.</summary>
public sealed class ResumeJourneys
{
    /// <summary>
    /// Reads the logic and view seeds from the start log of the current battle; it throws without
    /// one, so a test cannot compare empty values by mistake.
    /// </summary>
    static (uint, int) Seeds() =>
        BattleManager.Instance.ResultData.LogQuest is { } log
            ? (log.battle_seed_logic_value, log.battle_seed_view_value)
            : throw new InvalidOperationException("The battle has no start log.");

    /// <summary>Starts the first quest's battle, closes the game in it, and comes back to the question; gives the battle's seeds.</summary>
    static (uint, int) KillMidQuest(Game game)
    {
        var seeds = EnterQuestBattle(game);
        game.Relaunch().ReachTitle().Tap("Tap to Start").See("interrupted", 120);
        return seeds;
    }

    /// <summary>
    /// Opens the party screen for the first quest, fills the party, picks the first guest and
    /// enters; the seeds are read after a wait, once the battle is running.
    /// </summary>
    static (uint, int) EnterQuestBattle(Game game)
    {
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(PartyScreen.FirstQuest))
        );
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
        game.Wait(3);
        return Seeds();
    }

    /// <summary>
    /// The two cases sit on either side of the limit: 1,439 minutes is still offered, and exactly
    /// 1,440 is already too old.
    /// </summary>
    [Theory]
    [InlineData(23 * 60 + 59, true)]
    [InlineData(24 * 60, false)]
    public void A_battle_cut_off_less_than_a_day_ago_is_offered_and_an_older_one_is_not(int minutes, bool offered)
    {
        using var game = Game.Start(Preset.AfterTutorial);
        EnterQuestBattle(game);
        // Time passes before the relaunch, so the next start sees the battle at the chosen age.
        game.Clock.Advance(TimeSpan.FromMinutes(minutes));
        game.Relaunch().ReachTitle().Tap("Tap to Start");
        // Waits for either outcome, since an old battle brings no question to wait for; the
        // assertion then tells which one came.
        game.Until(() => game.Shows("interrupted") || TLTransitionManager.Instance.IsCurrentScene(SceneId.Home), 120);
        Assert.Equal(offered, game.Shows("interrupted"));
    }

    [Fact]
    public void Retire_then_back_returns_to_the_question_and_resume_keeps_the_seeds()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var seeds = KillMidQuest(game);
        // Taken once the question stands, so the check at the end covers just what Retire, Back
        // and Resume sent.
        var asked = game.Requests.Count;

        game.Settle()
            .Shot("resume-question")
            .Tap("Retire")
            .See("Really give up")
            .Settle()
            .Shot("resume-retire")
            .Tap("Back");
        game.See("interrupted").Tap("Resume").WaitFor(ViewId.Battle, 120).Wait(2);
        Assert.Equal(seeds, Seeds());
        // Opening the Retire confirmation and backing out must not have closed the quest on the
        // server.
        Assert.DoesNotContain(game.Requests.Skip(asked), path => path == "/quest/clear");
    }

    [Fact]
    public void Retiring_leads_home_and_is_not_asked_again()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        KillMidQuest(game);
        game.Tap("Retire").See("Really give up").Tap("Retire");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home), 120).PassArrival();
        // The server's own record must be reset too, or the next start would find a battle to ask
        // about.
        Assert.Equal(0, game.OnServer(player => player.Status.battle_play_status));

        game.Restart();
        Assert.Equal(ViewId.Home, game.ViewId);
        Assert.False(game.Shows("interrupted"));
    }

    [Fact]
    public void A_cleared_quest_whose_story_is_unread_offers_that_story_until_it_is_read()
    {
        // The fourth episode of the first chapter is followed by a story; the tutorial player has not read it.
        const int StoryQuest = 1010104;
        // Sets the player up on the server before the game starts: the quest is cleared with three
        // stars and the last battle is marked as a quest, without any battle being played.
        using var game = Game.Launch(Preset.AfterTutorial, player =>
        {
            player.RecordAttempt(QuestType.Main, StoryQuest, stars: 3);
            player.Status.battle_type = (int)Battle.BattleType.Quest;
        });
        game.ReachTitle()
            .Tap("Tap to Start")
            .See("A story was waiting", 120)
            .Settle()
            .Shot("resume-after-story")
            .Tap("OK");
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Story), 120).Wait(1);
        // The quest is already cleared, so accepting must lead to the story without restarting a
        // battle.
        Assert.DoesNotContain("/quest/restart", game.Requests);

        game.Restart();
        Assert.True(TLTransitionManager.Instance.IsCurrentScene(SceneId.Home));
        Assert.False(game.Shows("A story was waiting"));
    }
}
