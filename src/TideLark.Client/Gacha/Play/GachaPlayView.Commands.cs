namespace TideLark.Gacha;

// The commands by which movies, the ring and the buttons switch the stages.
partial class GachaPlayView
{
    public void DoGachaCommand(GachaCmd command)
    {
        switch (command)
        {
            case GachaCmd.TransitionWait:
                Init3D();
                break;
            case GachaCmd.TransitionComplete:
                SetResultAllCardView();
                break;
            case GachaCmd.BGMZoom or GachaCmd.BGMVolumeUp:
                PlayBGM(SoundConfig.BGMType.GachaMenu);
                break;
            case GachaCmd.Tap or GachaCmd.Tapped:
                m_TapButton.Object.SetActive(command == GachaCmd.Tap);
                break;
            case GachaCmd.Gacha3DCutIn:
                PlayCutScene(PlaySceneID.Flick);
                Show3D();
                break;
            case GachaCmd.SetAll:
                StartTask(DealAllCard());
                break;
            case GachaCmd.DealAll:
                StartTask(TurnAllCard());
                break;
            case GachaCmd.OpenAll:
                OnCompletedResultEffect();
                break;
            case GachaCmd.Result when !m_executedCmdResult:
                BeginResult();
                break;
            case GachaCmd.NextMovie when m_PlaySceneIndex < PlaySceneID.Result:
                PlayCutScene(m_PlaySceneIndex + 1);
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
                m_objManager?.EnableSwipe();
                break;
            case GachaCmd.RetryGacha:
                OnRetryButtonClicked();
                break;
            case GachaCmd.BackToGachaTop:
                OnBackButtonClicked();
                break;
            case GachaCmd.SE_SpawnSSR:
                PlaySE("se_card_ssr");
                break;
            // The other effect commands are named after their cues.
            case >= GachaCmd.SE_Overlimit and <= GachaCmd.SE_BecomeCrystal:
                PlaySE(command.ToString().ToLowerInvariant());
                break;
        }
    }

    internal static void PlaySE(string cue) => SoundManager.Instance.Play(SoundConfig.SoundType.SE, cue);

    void DoMovieCueCommand(GachaCueCmd cue)
    {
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

    void Init3D()
    {
        m_objManager.OrNull()?.Object.Destroy();
        m_objManager = Gacha3DSphereManager.Create(m_draw.m_lstGachaResult, SpawnPrize, () =>
            DoGachaCommand(GachaCmd.Result)
        );
        m_ringImage.Texture = m_objManager.Picture;
    }

    void Show3D()
    {
        m_ringLayer.SetActive(true);
        m_objManager?.CameraInit();
    }
}
