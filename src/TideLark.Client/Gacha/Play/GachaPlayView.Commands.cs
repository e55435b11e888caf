/*
 * Turns a stage command into calls on the movies, the ring, the sounds and the result widgets.
 * OnUpdate pops a cue once the current movie reaches its target frame and passes it to
 * DoMovieCueCommand, which translates it and forwards to DoGachaCommand; buttons and the fader
 * call DoGachaCommand directly. The commands share m_curMovie, m_objManager and
 * m_executedCmdResult with the rest of the view.
 */
namespace TideLark.Gacha;

// The commands by which movies, the ring, the widgets and the buttons switch the stages; each runs where it is issued.
partial class GachaPlayView
{
    /// <summary>
    /// There is no default branch, so a command without a matching case does nothing.
    /// </summary>
    public void DoGachaCommand(GachaCmd command)
    {
        switch (command)
        {
            // Init3D creates the ring or reloads it with the draw's results, and leaves it
            // inactive until Show3D.
            case GachaCmd.TransitionWait:
                Init3D();
                break;
            case GachaCmd.TransitionComplete:
                SetResultAllCardView();
                break;
            case GachaCmd.BGMZoom or GachaCmd.BGMVolumeUp:
                PlayBGM(SoundConfig.BGMType.GachaMenu);
                break;
            // One branch serves both: Tap shows the button, Tapped hides it.
            case GachaCmd.Tap or GachaCmd.Tapped:
                m_TapButton.Object.SetActive(command == GachaCmd.Tap);
                break;
            case GachaCmd.Gacha3DCutIn:
                // When the Flick movie's own cue brings us here, PlayCutScene sees that it is
                // already current and returns, so the movie isn't restarted.
                PlayCutScene((int)PlaySceneID.Flick);
                Show3D();
                // LateTick doesn't draw the backdrop while this opaque ground is active, so it
                // must go for the backdrop to show behind the ring.
                m_BGBlack.SetActive(false);
                break;
            // FadeIn issues this as the white starts to clear.
            case GachaCmd.SetAll:
                DealAllCard();
                break;
            case GachaCmd.DealAll:
                TurnAllCard();
                break;
            case GachaCmd.OpenAll:
                OnCompletedResultEffect();
                break;
            // A repeated Result fails the guard and is ignored. The flag is also what makes
            // FadeInImage hide the ring and prepare the results' room when the white is complete.
            case GachaCmd.Result when !m_executedCmdResult:
                m_executedCmdResult = true;
                PlayBGM(SoundConfig.BGMType.GachaResult);
                m_ResultContainer.SetActive(true);
                // The spheres stay under the flash as it whitens, and give way to the backdrop once it is white.
                FadeOut(m_FadeDuration);
                // Skip can arrive at any stage, so the tap and flick layers are closed at once,
                // without waiting for the fade.
                m_TapButton.Object.SetActive(false);
                m_SkipButton.Object.SetActive(false);
                m_FlickUI.SetActive(false);
                break;
            case GachaCmd.NextMovie:
                PlayNextMovie();
                break;
            case GachaCmd.StopMovie:
                m_curMovie?.StopMovie();
                break;
            case GachaCmd.PauseMovie:
                m_curMovie?.PauseMovie();
                break;
            case GachaCmd.HideMovie:
                m_curMovie?.HideMovie();
                break;
            case GachaCmd.FlickWait:
                m_curMovie?.HideMovie();
                m_FlickUI.SetActive(true);
                // Set apart from its parent because AskForFlick switches the prompt on and off
                // while m_FlickUI stays active.
                m_flickPrompt.SetActive(true);
                m_objManager?.EnableSwipe();
                break;
            case GachaCmd.RetryGacha:
                OnRetryButtonClicked();
                break;
            case GachaCmd.BackToGachaTop:
                OnBackButtonClicked();
                break;
            case GachaCmd.SE_Overlimit:
                PlaySE("se_overlimit");
                break;
            case GachaCmd.SE_BallRoll:
                PlaySE("se_ballroll");
                break;
            case GachaCmd.SE_BallHit:
                PlaySE("se_ballhit");
                break;
            case GachaCmd.SE_Alignment:
                PlaySE("se_alignment");
                break;
            case GachaCmd.SE_ShinyGold:
                PlaySE("se_shinygold");
                break;
            case GachaCmd.SE_BecomeCard:
                PlaySE("se_becomecard");
                break;
            case GachaCmd.SE_BecomeItem:
                PlaySE("se_becomeitem");
                break;
            case GachaCmd.SE_BecomeCrystal:
                PlaySE("se_becomecrystal");
                break;
            case GachaCmd.SE_SpawnSSR:
                PlaySE("se_card_ssr");
                break;
        }
    }

    void DoMovieCueCommand(GachaCueCmd cue)
    {
        // Cues without a counterpart give null and are dropped below. For example, frame 30 of the
        // rare flick movie gives CueCmd_OVERLIMIT_SE, which becomes SE_Overlimit and plays
        // "se_overlimit".
        GachaCmd? command = cue switch
        {
            GachaCueCmd.CueCmd_BGMZOOM => GachaCmd.BGMZoom,
            GachaCueCmd.CueCmd_TAP => GachaCmd.Tap,
            GachaCueCmd.CueCmd_NEXTMOVIE => GachaCmd.NextMovie,
            GachaCueCmd.CueCmd_3DCUTIN => GachaCmd.Gacha3DCutIn,
            GachaCueCmd.CueCmd_FLICKWAIT => GachaCmd.FlickWait,
            GachaCueCmd.CueCmd_BALLROLL_SE => GachaCmd.SE_BallRoll,
            GachaCueCmd.CueCmd_BALLHIT_SE => GachaCmd.SE_BallHit,
            GachaCueCmd.CueCmd_OVERLIMIT_SE => GachaCmd.SE_Overlimit,
            GachaCueCmd.CueCmd_ALIGNMENT_SE => GachaCmd.SE_Alignment,
            GachaCueCmd.CueCmd_SHINYGOLD_SE => GachaCmd.SE_ShinyGold,
            _ => null,
        };
        if (command is not null)
            DoGachaCommand(command.Value);
    }
}
