/*
 * Steps through a chapter by looking at the current screen and taking one fitting action at a
 * time. PlayUntil repeats Act until its condition holds, and Play uses it to go on until all
 * episodes are cleared and home is calm again. No plan is kept: progress is read from the quest
 * service, and the object remembers only whether it is in a story, how many it has seen and
 * whether it has filled the party.
 */
using TideLark.Testing;

namespace TideLark.Journeys.FirstHour;

/// <summary>Plays the main quest's episodes from home as a player after the tutorial does: map, party, battle, result, story.</summary>
sealed class ChapterRun(Game game, int chapter)
{
    const int Episodes = 8;

    static UserQuestDataService Progress => UserQuestDataService.Instance;

    public int Quest(int episode) => UserQuestDataService.MakeQuestIdByType(QuestType.Main, 1, chapter, episode);

    /// <summary>
    /// A quest with no record yet counts as not cleared, since the pattern fails on null.
    /// </summary>
    public bool IsCleared(int episode) => Progress.GetQuestUserData(Quest(episode)) is { IsClear: true };

    public bool IsOver => Enumerable.Range(1, Episodes).All(IsCleared);

    bool m_inStory;
    /// <summary>
    /// Stays true for the life of this object, so Auto-Set is tapped once and later episodes use
    /// the party as it stands.
    /// </summary>
    bool m_partyFilled;

    /// <summary>The story scenes played on the way.</summary>
    public int Stories { get; private set; }

    public ChapterRun Play() => PlayUntil(() => IsOver && IsAtHome(), $"chapter {chapter} to be cleared");

    /// <summary>Plays on until the condition holds, checked before each step.</summary>
    public ChapterRun PlayUntil(Func<bool> done, string what)
    {
        game.Until(
            () =>
            {
                // Checked first, so a condition that already holds returns without a tap.
                if (done())
                    return true;
                Act();
                return false;
            },
            seconds: 3600,
            what: what
        );
        return this;
    }

    static bool IsIn(SceneId scene) => TLTransitionManager.Instance.IsCurrentScene(scene);

    bool IsAtHome() => game.IsCalm && IsIn(SceneId.Home) && game.View is HomeView;

    void Act()
    {
        // Leaves the battle to itself and only lets time pass.
        if (game.ViewId == ViewId.Battle)
        {
            game.Wait(1);
            return;
        }
        // Acts only on a change. Entering a story flips the flag to true and adds 1; leaving flips
        // it back and adds 0, so a scene counts once however many steps it lasts.
        if (m_inStory != IsIn(SceneId.Story))
            Stories += (m_inStory = !m_inStory) ? 1 : 0;
        if (m_inStory)
        {
            game.TapOn().Wait(0.3f);
            return;
        }
        // Below here buttons are tapped, so it waits for a later pass while the screen is still
        // moving.
        if (!game.IsCalm)
            return;
        // The first match wins, so order matters: the don't-show-again popup is answered Yes
        // before the general rule that answers popups with No. A screen that nothing matches gets
        // a plain tap.
        if (game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        else if (game.View is DontShowAgainTwoButtonPopup && game.CanTap("Yes"))
            game.Tap("Yes").Wait(1);
        else if (game.View is TLBasePopup && game.CanTap("No"))
            game.Tap("No").Wait(1);
        else if (game.View is TLBasePopup && game.CanTap("Close"))
            game.Tap("Close").Wait(1);
        else if (game.View is HomeView)
            game.PassArrival().Tap("Quest").Wait(1);
        else if (game.ViewId == ViewId.QuestTop)
            game.Tap("Main Quest").Wait(1);
        else if (game.ViewId == ViewId.QuestAreaMap && game.Wait(1).CanTap("Start"))
            game.Shot($"first-map-{chapter}-{Cleared()}").Tap("Start").Wait(1);
        else if (game.ViewId == ViewId.QuestDeckEdit)
            PickParty();
        else if (game.ViewId == ViewId.QuestResult && LeaveResult() is { } exit)
            game.Shot($"first-result-{chapter}-{Cleared()}").Tap(exit).Wait(1);
        else
            game.TapOn().Wait(0.5f);
    }

    /// <summary>
    /// Prefers the story over the map; null while neither can be tapped, and Act then falls through
    /// to its plain tap.
    /// </summary>
    string? LeaveResult() => new[] { "Continue the Story", "Back to the Map" }.FirstOrDefault(game.CanTap);

    int Cleared() => Enumerable.Range(1, Episodes).Count(IsCleared);

    /// <summary>Fills the party, goes on to the guests, takes the first and starts.</summary>
    void PickParty()
    {
        // One action per call; Act returns here while the deck screen is up. Battle is tried
        // first, so a guest is tapped only while the battle cannot be started. An empty or hidden
        // guest list falls through to the party buttons.
        var guests = game.Wait(1).World.FindComponent<GuestListScrollView>();
        if (game.CanTap("Battle"))
            game.Tap("Battle").Wait(1);
        else if (guests is { Cells.Count: > 0 } && guests.Object.ActiveInHierarchy)
            game.Tap(guests.Cells[0]).Wait(0.5f);
        else if (game.CanTap("Auto-Set") && !m_partyFilled)
        {
            game.Tap("Auto-Set").Wait(1);
            m_partyFilled = true;
        }
        else if (game.CanTap("Next"))
            game.Tap("Next").Wait(1);
    }
}
