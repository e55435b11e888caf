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

    IEnumerator<Wait> OpeningEffect()
    {
        isFinishedOpeningEffect = false;
        m_uiButton!.UpdateMissionState();
        yield return Wait.For(m_uiButton.MissionClearNotification());
        ReleasePopupDim();
        if (User.IsHomeOpeningAction)
        {
            // As for the unlock show, the dim lifts as the view sets out: the greyed controls and the filter still say
            // that nothing is ready, and the room does not close in under a dim as if the lobby had hung.
            StartTask(LiftDim());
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
    /// The signs hear from the first frame of the fade, and the side buttons, the header and the menu come alive with
    /// them: a tap on one seen through the lifting dim waits for the filter to go and then acts, rather than being lost
    /// to the filter, and no button stays greyed beside a sign that looks ready. The filter holds the taps under it while
    /// it lifts, so that one on a button drawn bright under the dim's first frames lands too. The host's speech box comes
    /// in whole under the lifting dim, as his figure does: faded in, the figure behind it would show through its name
    /// and words.
    /// </remarks>
    IEnumerator<Wait> UiFadeIn()
    {
        m_fadeGroup.Interactable = true;
        m_inputFilter.Get<Image>()!.HoldsTaps = true;
        HoldChrome(false);
        m_textWindow.Alpha = 1;
        return FadeIn();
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
