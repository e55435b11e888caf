using static TideLark.Data.Master.MasterHomeTalkDataService;

namespace TideLark.Home;

// The end of an arrival: mission notices, the zoom, unlocks and the fade, after which the player has control.
partial class HomeView
{
    const float ZOOM_RATE = 1.5f;
    const float ZOOM_TIME = 1f;
    const float UI_FADE_TIME = 0.5f;

    float startFov;
    float endFov;

    /// <summary>
    /// Steps a smoothed rate from 0 to 1 over real seconds, and ends in the frame in which it gets there. A frame counts
    /// for all the time it took: on a machine too busy for its frame rate the dim over the home still lifts on time,
    /// rather than after the frames that the opening would take at full rate.
    /// </summary>
    static IEnumerator<Wait> Eased(float seconds, Action<float> apply)
    {
        var start = FrameClock.RealNow - FrameClock.UnscaledDelta;
        for (var time = FrameClock.UnscaledDelta; time < seconds; time = (float)(FrameClock.RealNow - start))
        {
            apply(Maths.SmoothStep(0, 1, time / seconds));
            yield return Wait.Frame;
        }
        apply(1);
    }

    void StartOpeningEffect() => StartTask(OpeningEffect());

    /// <summary>Whether the answers asked for ahead may still let the room come alive before the opening's end.</summary>
    bool m_isAwaitingAhead;

    /// <summary>
    /// Once the answers asked for ahead say that nothing will greet the player (no intro, no mission notice, no unlock to
    /// show), the signs and the side buttons hear, even while the screen still comes in: the filter, on until the
    /// opening's last frames, holds a tap on one, which acts as the filter goes, rather than dropping it. Anything that
    /// greets keeps the filter deaf, so that no tap meant for the room acts behind or after it.
    /// </summary>
    void ComeAliveIfNothingGreets()
    {
        if (!m_isAwaitingAhead || m_homeAnswer is null || !UserMissionDataService.Instance.IsValid)
            return;
        m_isAwaitingAhead = false;
        if (m_isUnlock || UnseenIntros(Schedule).Count > 0 || HomeUIButton.HasNoticeToShow())
            return;
        m_fadeGroup.Interactable = true;
        HoldTapsForTheControls();
    }

    IEnumerator<Wait> OpeningEffect()
    {
        isFinishedOpeningEffect = false;
        m_uiButton!.UpdateMissionState();
        yield return Wait.For(m_uiButton.MissionClearNotification());
        ReleasePopupDim();
        if (User.IsHomeOpeningAction)
        {
            // As for the unlock show, the dim lifts as the view sets out, so the room does not close in under a dim as
            // if the lobby had hung. Nothing more can come up before the player has control, so the controls come alive
            // with it: a tap on one while the room closes in is held and acts as the filter goes.
            StartTask(LiftDim());
            HoldTapsForTheControls();
            yield return Wait.For(ZoomAction(homeCamera.Camera));
            User.DisableHomeOpeningAction();
        }
        yield return Wait.For(UnlockAction());
        PlayChara2DMotion(m_isUnlock ? Situation.Unlock : Situation.Home);
        m_isUnlock = false;
        yield return Wait.For(UiFadeIn());
        yield return Wait.Frame;
        SetInputFilter(false);
        m_isCameraMove = isFinishedOpeningEffect = true;
    }

    void InitZoomAction()
    {
        var camera = homeCamera.Camera;
        startFov = endFov = camera.FieldOfView;
        if (User.IsHomeOpeningAction)
            camera.FieldOfView = startFov = endFov * ZOOM_RATE;
    }

    IEnumerator<Wait> ZoomAction(Camera camera) =>
        Eased(ZOOM_TIME, rate => camera.FieldOfView = Maths.Lerp(startFov, endFov, rate));

    /// <remarks>
    /// The signs hear from the first frame of the fade, and the side buttons, the header and the menu are alive by then
    /// (<see cref="HoldTapsForTheControls"/>), so no button stays greyed beside a sign that looks ready. The host's
    /// speech box comes in whole under the lifting dim, as his figure does: faded in, the figure behind it would show
    /// through its name and words.
    /// </remarks>
    IEnumerator<Wait> UiFadeIn()
    {
        m_fadeGroup.Interactable = true;
        HoldTapsForTheControls();
        m_textWindow.Alpha = 1;
        return FadeIn();
    }

    /// <summary>
    /// The side buttons, the header and the menu look ready, and the filter, still on, holds a tap on one until it goes,
    /// when the tap acts, rather than losing it. The signs stay deaf until they are drawn (<see cref="UiFadeIn"/>): a
    /// tap on the room while they are not is not aimed at one.
    /// </summary>
    void HoldTapsForTheControls()
    {
        m_inputFilter.Get<Image>()!.HoldsTaps = true;
        HoldChrome(false);
    }

    IEnumerator<Wait> FadeIn()
    {
        var from = m_dim;
        return Eased(UI_FADE_TIME, rate =>
        {
            if (m_fadeGroup.Alpha < 1)
                m_fadeGroup.Alpha = rate;
            Dim(from * (1 - rate));
        });
    }

    /// <summary>How strongly the filter dims what it covers, from 0 to the scrim's full strength.</summary>
    float m_dim = 1;

    void Dim(float strength)
    {
        m_dim = strength;
        m_inputFilter.Get<Image>()!.Color = Theme.Scrim.WithAlpha(Theme.Scrim.A * strength);
    }

    /// <summary>Lifts the filter's dim alone: it still takes every tap, and what it covers still looks disabled.</summary>
    IEnumerator<Wait> LiftDim() => Eased(UI_FADE_TIME, rate => Dim(MathF.Min(m_dim, 1 - rate)));
}
