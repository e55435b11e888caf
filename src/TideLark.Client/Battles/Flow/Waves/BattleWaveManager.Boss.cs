namespace TideLark.Battles.Flow;

// The appearance of a story boss: the camera flies at it, a movie plays over quieter music, the camera returns.
partial class BattleWaveManager
{
    /// <summary>How far a story boss's appearance has come.</summary>
    public enum BossEncount
    {
        Init,
        MovieWait,
        StartBack,
        BackWait,
        StateEnd,
    }

    const float BossMovieMusicRate = 0.4f;
    const int MusicReturnFrames = 30;

    BossEncount m_bossCameraState;

    /// <summary>The volume to return to while the music is turned down.</summary>
    float? m_musicVolume;

    static void SetMusicVolume(float volume) => SoundManager.Instance.UpdateVolume(SoundConfig.SoundType.BGM, volume);

    /// <summary>Takes the next step, and tells whether the appearance is over.</summary>
    bool StepBossEncount()
    {
        // Nothing can show the appearance without the view, the camera or the boss, and the wave must not wait for it.
        if (View is not { } view || Cameras is not { } cameras || Roster.GetStoryBoss() is not { } boss)
            return true;
        switch (m_bossCameraState)
        {
            case BossEncount.Init:
                m_bossCameraState = BossEncount.MovieWait;
                ShowBoss(boss, view, cameras);
                break;
            case BossEncount.StartBack:
                m_bossCameraState = BossEncount.BackWait;
                Roster.SetEnableCharacters(boss, true);
                cameras.SetToIdle(boss, () => m_bossCameraState = BossEncount.StateEnd);
                break;
        }
        return m_bossCameraState == BossEncount.StateEnd;
    }

    void ShowBoss(BattleCharacter boss, BattleView view, BattleCameraManager cameras)
    {
        var volume = SoundManager.Instance.BGMVolume;
        view.LoadBossEncout(() =>
        {
            FadeMusicBack(volume);
            m_bossCameraState = BossEncount.StartBack;
        });
        cameras.SetBossEncount(boss, () =>
        {
            // A movie that could not be loaded has reported its end already.
            if (m_bossCameraState != BossEncount.MovieWait)
                return;
            m_musicVolume = volume;
            SetMusicVolume(volume * BossMovieMusicRate);
            view.StartTask(view.PlayBossEncount());
        });
    }

    void FadeMusicBack(float volume)
    {
        var (from, frame) = (SoundManager.Instance.BGMVolume, 0);
        BattleUpdateContainerManager.Instance.AddContainer(
            new CommonContainer(
                () =>
                {
                    SetMusicVolume(float.Lerp(from, volume, (float)++frame / MusicReturnFrames));
                    if (frame >= MusicReturnFrames)
                        m_musicVolume = null;
                },
                () => frame >= MusicReturnFrames
            )
        );
    }

    /// <summary>A battle that is left in the middle of the appearance must not leave the music turned down.</summary>
    void RestoreMusicVolume()
    {
        if (m_musicVolume is { } volume && SoundManager.IsInstance)
            SetMusicVolume(volume);
        m_musicVolume = null;
    }
}
