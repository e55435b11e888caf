using TideLark.Testing;
using Step = TideLark.Data.Player.UserDataService.StartUpTutorialStep;

namespace TideLark.Journeys.FirstHour;

/// <summary>
/// Plays the start-up tutorial as a newcomer does: while a hole is shown, only inside it; elsewhere only where
/// scenes and messages ask for a tap anywhere, or on the one button they offer, or on an answer a story asks for.
/// </summary>
sealed class Newcomer(Game game)
{
    const string Name = "Wren";

    /// <summary>Taps on one hole after which it must have gone, or the flow has stalled on it.</summary>
    const int TapsOnOneHole = 12;

    /// <summary>The share of the smaller of a hole and its control that the two must have in common.</summary>
    const float Overlap = 0.5f;

    static UserDataService User => UserDataService.Instance;

    /// <summary>The last hole tapped, by its middle and the view under it, and how many times in a row.</summary>
    (Vector2 Centre, ViewId View, int Taps) m_lastHole;

    /// <summary>
    /// The hands looked at, each by its object, where its fingertip presses and the view it stands on, so that each step
    /// is linted once: the back arrow's steps of several screens share one spot.
    /// </summary>
    readonly HashSet<(string Hand, Vector2 Tip, ViewId View)> m_handsLinted = [];

    /// <summary>Each hole tapped: the step due, the view, and the object that took the tap.</summary>
    public List<(Step Step, ViewId View, string Target)> Holes { get; } = [];

    /// <summary>The last step that the server holds as finished.</summary>
    public int StoredStep => game.OnServer(player => player.StepOf(UserDataService.TutorialType.StartUp));

    public bool IsTutorialOver => User.IsTutorialComplete(UserDataService.TutorialType.StartUp);

    /// <summary>From an empty data folder: the logo, the title, a new game, the policy and the first download.</summary>
    public Newcomer SignUp()
    {
        game.ReachTitle().Shot("first-title").Tap("Tap to Start").Tap("New Game").WaitFor(ViewId.PolicyAgreePopup);
        game.Shot("first-policy").Tap(MasterTextDataService.Instance.Get("POLICY_AGREE")).PassDownload();
        return this;
    }

    /// <summary>Plays on until a condition holds.</summary>
    public Newcomer PlayUntil(
        Func<bool> done,
        float seconds = 900,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string what = ""
    )
    {
        game.Until(
            () =>
            {
                if (done())
                    return true;
                Act();
                return false;
            },
            seconds,
            what
        );
        return this;
    }

    /// <summary>Plays the tutorial through to its end and the home screen's welcome after it.</summary>
    public Newcomer Finish()
    {
        PlayUntil(() => IsTutorialOver && IsHomeCalm());
        game.PassArrival();
        return this;
    }

    bool IsHomeCalm() =>
        game.IsCalm && TLTransitionManager.Instance.IsCurrentScene(SceneId.Home) && game.View is HomeView;

    /// <summary>Takes one action, as a player would at this moment.</summary>
    void Act()
    {
        if (!game.IsCalm && !TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle))
            return;
        LintHands();
        if (HoledOverlay() is { } overlay)
            TapHole(overlay, overlay.Hole!);
        else if (game.View is PlayerInfoSettingPopup)
            EnterProfile();
        else if (game.View is PlayerInfoConfirmPopup && game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        else if (Enumerable.Range(1, 5).Select(slot => $"TutorialUnit{slot}").FirstOrDefault(game.CanTap) is { } unit)
            game.Tap(unit).Wait(0.5f);
        else if (game.CanTap("OK"))
            game.Tap("OK").Wait(1);
        else if (game.View is TLBasePopup && game.CanTap("Close"))
            game.Tap("Close").Wait(1);
        else if (game.ViewId == ViewId.QuestResult && game.CanTap("Home"))
            game.Tap("Home").Wait(1);
        else if (game.ViewId == ViewId.GachaPlay && game.CanTap("Back"))
            game.Shot("first-draw").Tap("Back").Wait(1);
        else
            game.TapOn().Wait(0.4f);
    }

    /// <summary>
    /// Looks at the screen once at each step where a tutorial's hand points, as the screen has settled round it: the hand
    /// must keep off the words and buttons that it does not point at, anywhere in its sway.
    /// </summary>
    void LintHands()
    {
        foreach (var hand in game.World.FindComponents<CommonTutorialHand>())
        {
            if (!hand.Picture.ActiveInHierarchy || UIGeometry.GroupAlpha(hand.Picture) <= 0.05f)
                continue;
            var step = (hand.Object.Path, Vector2.Round(hand.TipAtPress), game.ViewId);
            if (m_handsLinted.Contains(step) || !game.IsCalm || TLTransitionManager.Instance.InputLock)
                continue;
            m_handsLinted.Add(step);
            game.Wait(0.5f).Lint($"the tutorial's hand at {step.Item2} on {game.ViewId}");
        }
    }

    /// <summary>The overlay on top, while it shows a hole that something can be done through.</summary>
    InteractiveTutorialUI? HoledOverlay() =>
        game
            .World.FindComponents<InteractiveTutorialUI>()
            .LastOrDefault(ui => ui.Exists() && ui.Hole is { SizeDelta: { X: > 0, Y: > 0 } });

    void TapHole(InteractiveTutorialUI overlay, RectLayout hole)
    {
        var area = UIGeometry.ScreenRect(hole.Object);
        var centre = area.Center;
        // The back arrow's hole stands at one spot on several screens, and each screen's step is a hole of its own.
        m_lastHole =
            Vector2.Distance(centre, m_lastHole.Centre) < 2 && game.ViewId == m_lastHole.View
                ? m_lastHole with
                {
                    Taps = m_lastHole.Taps + 1,
                }
                : (centre, game.ViewId, 1);
        var under = UISystem.ClickTarget(centre);
        var where = $"step {User.GetResumeStartUpTutorialStep()}, view {game.ViewId}, hole {area}";
        Assert.True(under is not null, $"Nothing can be tapped in the middle of the hole ({where}).");
        Assert.True(
            m_lastHole.Taps <= TapsOnOneHole,
            $"The hole stays over {under!.Path} after {TapsOnOneHole} taps ({where})."
        );
        // While the overlay catches taps itself any tap goes on; otherwise the hole must frame the control it opens.
        if (!under.IsWithin(overlay.Object))
        {
            var control = UIGeometry.VisibleScreenRect(under);
            var common = control.Intersect(area);
            Assert.True(
                common.Width * common.Height
                    >= Overlap * Math.Min(control.Width * control.Height, area.Width * area.Height),
                $"The hole lies off {under.Path} at {control} ({where})."
            );
        }
        Holes.Add((User.GetResumeStartUpTutorialStep(), game.ViewId, under.Name));
        if (m_lastHole.Taps == 1)
            game.Shot($"first-hole-{Holes.Count:00}-{game.ViewId}");
        // The level-up button levels while it is held, so its lesson is done by holding it.
        if (under.Name == "LevelUp")
            game.Hold(centre, 9).Wait(1);
        else
            game.WaitWhileWaitSeen(centre).TapAt(centre).Wait(1.5f);
    }

    void EnterProfile()
    {
        game.Shot("first-profile").Tap("Input").Type(Name).Tap("Male").Tap("OK").WaitFor(ViewId.PlayerInfoConfirmPopup);
    }
}
