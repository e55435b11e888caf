/*
 * Runs the show as a small state machine that Tick moves on by at most one step a frame.
 * Initialize must run first, as it supplies the run, both gauges and the callbacks; the show then
 * waits for the material pictures, brings in the base, and gathers the materials while Fill raises
 * the gauge. Once the target is reached a short countdown leads to the outro, whose end calls
 * Finish. A tap calls Finish from whichever state is current, so Finish sets the end figures
 * itself and does not rely on the fill having got there.
 */
namespace TideLark.Medals;

/// <summary>Plays an accepted build-up: the materials fly into the base, whose gauge fills level by level. A tap ends it.</summary>
public sealed partial class MedalBuildupAnimationObserver : Component
{
    /// <summary>
    /// Floor for the time that one level takes to fill. From 0.9 the time shrinks to 0.675, 0.506,
    /// 0.38, 0.285 and 0.214, and the sixth level-up reaches this floor.
    /// </summary>
    const float m_gaugeFullAnimeSecMin = 0.2f;
    const float m_nextLvGaugeSpeedUpRate = 0.75f;
    /// <summary>
    /// Frames that the full gauge stays in view before the outro starts.
    /// </summary>
    const int m_autoFinishCntStart = 24;

    [Wired]
    MedalThumbnailLoader[] m_MedalThumbnailLoaderMaterialMedals = null!;

    [Wired]
    SceneObject m_strengthening = null!;

    [Wired]
    Animator m_animator = null!;

    [Wired]
    Image m_baseImage = null!;

    [Wired]
    SceneObject m_mix = null!;

    [Wired]
    SceneObject m_effectParent = null!;

    [Wired]
    MedalExpGauge m_expGaugeCopy = null!;

    float m_gaugeFullAnimeSec = 0.9f;
    int m_expGuagePlusLv_flashCnt = 40;
    int m_autoFinishCnt;
    state m_state;
    Run m_run = null!;
    /// <summary>
    /// Total exp, comparable with StartExp and FinishExp; m_nowGaugeExp is the share of it that
    /// lies within m_nowLv.
    /// </summary>
    int m_nowExp;
    int m_nowGaugeExp;
    int m_nowLv;
    int m_loadCount_SpriteLoaderMaterialMedals;
    int m_loadFinishedCount_SpriteLoaderMaterialMedals;
    MedalExpGauge m_expGaugeOriginal = null!;

    /// <summary>The tab's gauge and the copy: the tab reads what the show has reached, never the end before it.</summary>
    MedalExpGauge[] m_gauges = [];
    CommonTextUI m_textExpGuagePlusLv = null!;
    Action m_finishCallBack = null!;
    Action<int> m_lvUpCallBack = null!;
    MedalEffectObserver? m_effectLoop;
    MedalEffectObserver? m_effectLvUp;
    MedalEffectObserver? m_effectGaugeMax;

#pragma warning disable CS8981 // Named in lower case.
    enum state
    {
        init,
        baseMoveCenter,
        materialsMoveCenter,
        outro,
    }
#pragma warning restore CS8981

    int m_maxLv => m_run.Curve.MaxLevel;
    int m_borderExpNowLv => m_run.Curve.GaugeSpan(m_nowLv);
    /// <summary>
    /// The top level counts as filled even if exp is left over, since no further level could take
    /// it.
    /// </summary>
    bool IsFilled => m_nowExp >= m_run.FinishExp || m_nowLv >= m_maxLv;

    /// <param name="lvUpCallBack">Told each level that the shown medal reaches, the starting one first.</param>
    public void Initialize(
        Run run,
        MedalExpGauge expGauge,
        CommonTextUI textExpGuagePlusLv,
        Action finishCallBack,
        Action<int> lvUpCallBack
    )
    {
        (m_run, m_expGaugeOriginal, m_textExpGuagePlusLv, m_finishCallBack, m_lvUpCallBack) = (
            run,
            expGauge,
            textExpGuagePlusLv,
            finishCallBack,
            lvUpCallBack
        );
        (m_nowLv, m_nowExp, m_nowGaugeExp) = (run.StartLv, run.StartExp, run.Curve.ExpInLevel(run.StartExp));
        m_baseImage.Sprite = run.Picture;
        m_gauges = [expGauge, m_expGaugeCopy];
        // Comes before the gauges are set, because the tab answers by writing to its own gauge and
        // the loop below must have the last word.
        m_lvUpCallBack(m_nowLv);
        foreach (var gauge in m_gauges)
        {
            // ExpNext only stores the span; the two setters after it redraw with it.
            gauge.Param.ExpNext = m_borderExpNowLv;
            gauge.SetExpOriginal(m_nowGaugeExp);
            gauge.SetLv(m_nowLv, m_maxLv);
        }

        // Ids below 1 are dropped, and Zip stops at the shorter side, so there are never more
        // materials than loaders.
        var materials = run.MaterialMedalIds.Where(id => id >= 1).Zip(m_MedalThumbnailLoaderMaterialMedals).ToList();
        m_loadCount_SpriteLoaderMaterialMedals = materials.Count;
        foreach (var (id, loader) in materials)
        {
            // Set before Load, so that a load which completes within the call is counted too.
            loader.OnLoadComplete = () => m_loadFinishedCount_SpriteLoaderMaterialMedals++;
            loader.Load(id);
        }
    }

    public void Finish()
    {
        // Jumps both gauges to the end of the run, wherever the fill stands.
        foreach (var gauge in m_gauges)
        {
            gauge.SetLv(m_run.FinishLv, m_maxLv);
            gauge.SetGain(0);
            // The top level reads full even when a tap ends the fill while a lower level's range is shown.
            gauge.SetExpOriginal(
                m_run.FinishLv < m_maxLv ? m_run.Curve.ExpInLevel(m_run.FinishExp) : m_run.Curve.GaugeSpan(m_maxLv)
            );
        }
        // Flash stops together with the fill and may have left the label yellow.
        m_textExpGuagePlusLv.Color = Color.White;
        // Follows the gauge writes, because the tab selects its base again here and its own
        // figures should stay.
        m_finishCallBack();
        Enabled = false;
        Object.Destroy();
    }

    protected override void Tick()
    {
        // Read once, before a new clip can start, so it speaks of the clip that was playing when
        // the frame began. With no materials to load, the first tick already leaves init.
        var hasPlayed = m_animator.NormalizedTime >= 1f;
        if (UserInput.IsPointerDown || (m_state == state.outro && hasPlayed))
            Finish();
        else if (
            m_state == state.init
            && m_loadFinishedCount_SpriteLoaderMaterialMedals >= m_loadCount_SpriteLoaderMaterialMedals
        )
            Enter(state.baseMoveCenter, EntranceState);
        else if (m_state == state.baseMoveCenter && hasPlayed)
            GatherMaterials();
        else if (m_state == state.materialsMoveCenter)
            Fill();
    }

    void Enter(state next, string animation)
    {
        m_state = next;
        // The panel is built hidden, so the first call shows it; later calls change nothing here.
        m_strengthening.SetActive(true);
        m_animator.Play(animation);
    }

    void GatherMaterials()
    {
        m_mix.SetActive(true);
        foreach (var (index, loader) in m_MedalThumbnailLoaderMaterialMedals.Index())
        {
            var slot = m_mix.Find(MixSlotName(index))!;
            // Loaded materials fill the first slots without gaps; slots beyond their count are
            // switched off, as they have no picture.
            if (index < m_loadCount_SpriteLoaderMaterialMedals)
                slot.Require<Image>().Sprite = loader.GetImage().Sprite;
            else
                slot.SetActive(false);
        }
        // Loops until Fill finds the gauge full and destroys it.
        m_effectLoop = MedalEffectObserver.Play(
            MedalEffectTemplates.Glow(m_run.Shape, MedalSide),
            m_effectParent,
            isLoop: true
        );
        Enter(state.materialsMoveCenter, MixState);
    }

    void Fill()
    {
        if (!IsFilled)
        {
            AdvanceGauge();
            Flash();
        }
        // Checked again so that the frame which fills the gauge also starts the countdown. A run
        // with nothing to gain comes straight here.
        if (!IsFilled)
            return;
        // Zero means not yet started. The count goes from 24 down to 0 over the next 24 frames,
        // and entering the outro then ends the calls to Fill, so it is not started twice.
        if (m_autoFinishCnt < 1)
        {
            m_effectLoop.OrNull()?.Object.Destroy();
            m_autoFinishCnt = m_autoFinishCntStart;
        }
        else if (--m_autoFinishCnt == 0)
            Enter(state.outro, OutroState);
    }

    /// <summary>
    /// Call only while IsFilled is false: at least 1 exp is then left, and Math.Clamp throws if its
    /// upper bound is below its lower. With a span of 300, a delta of 1/60 and 0.9 for a full
    /// gauge, the step is 5.56 rounded up to 6.
    /// </summary>
    void AdvanceGauge()
    {
        // Never past the target, where a last long step could show a level that was not reached.
        var step = Math.Clamp(
            Maths.CeilToInt(m_borderExpNowLv * FrameClock.Delta / m_gaugeFullAnimeSec),
            1,
            m_run.FinishExp - m_nowExp
        );
        m_nowExp += step;
        m_nowGaugeExp += step;
        if (m_nowGaugeExp >= m_borderExpNowLv)
            LevelUp();
        // The gain still to come is drawn only on the starting level, and no further than its end:
        // with 120 exp left in the run and 80 in the level, it is 80.
        var gain =
            m_nowLv == m_run.StartLv ? Math.Min(m_run.FinishExp - m_nowExp, m_borderExpNowLv - m_nowGaugeExp) : 0;
        foreach (var gauge in m_gauges)
        {
            // The exp goes first, because SetGain adds the gain to it to find the level reached.
            gauge.SetExpOriginal(m_nowGaugeExp);
            gauge.SetGain(gain);
        }
    }

    void LevelUp()
    {
        // Raises the level before anything else, since m_borderExpNowLv follows m_nowLv. The tab's
        // answer writes to its gauge, which the later writes override.
        m_lvUpCallBack(++m_nowLv);
        m_gaugeFullAnimeSec = MathF.Max(m_gaugeFullAnimeSec * m_nextLvGaugeSpeedUpRate, m_gaugeFullAnimeSecMin);
        Burst(ref m_effectLvUp, m_effectParent, MedalSide);
        Burst(ref m_effectGaugeMax, m_expGaugeCopy.Object, Theme.IconSize);
        foreach (var gauge in m_gauges)
        {
            gauge.Param.ExpNext = m_borderExpNowLv;
            gauge.SetLv(m_nowLv, m_maxLv);
        }
        // Taken afresh from the total, so exp beyond the old border carries into the new level.
        // The top level shows a full bar instead.
        m_nowGaugeExp = m_nowLv < m_maxLv ? m_run.Curve.ExpInLevel(m_nowExp) : m_borderExpNowLv;
    }

    /// <summary>
    /// Removes the previous burst held in the same field, so that quick level-ups do not pile
    /// effects up.
    /// </summary>
    void Burst(ref MedalEffectObserver? effect, SceneObject parent, float size)
    {
        effect.OrNull()?.Object.Destroy();
        effect = MedalEffectObserver.Play(MedalEffectTemplates.Burst(m_run.Shape, size), parent);
    }

    /// <summary>The level's label changes colour every second frame for a while.</summary>
    void Flash()
    {
        // The count falls from 40, giving white at 39 and 38, yellow at 37 and 36, and so on; 0 is
        // forced to white so the label ends in its plain colour.
        if (m_expGuagePlusLv_flashCnt > 0)
            m_textExpGuagePlusLv.Color =
                --m_expGuagePlusLv_flashCnt == 0 || m_expGuagePlusLv_flashCnt / 2 % 2 == 1 ? Color.White : Color.Yellow;
    }

    /// <summary>The base medal, what was fed to it, and its total exp and level before and after.</summary>
    public sealed record Run(
        MedalShapeType Shape,
        Sprite? Picture,
        List<int> MaterialMedalIds,
        MedalExpCurve Curve,
        int StartExp,
        int FinishExp,
        int StartLv,
        int FinishLv
    );
}
