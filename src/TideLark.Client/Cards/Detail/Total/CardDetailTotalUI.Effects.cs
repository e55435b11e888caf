namespace TideLark.Cards;

// The panel's effects: the grade-up, a sphere being set, the growth of the stats, and the held level-up button.
partial class CardDetailTotalUI
{
    public void PlayGradeUpEffect(Action finishCallback) => StartTask(gradeUpEffect(finishCallback));

    public void PlaySetSphereEffect(int index) => StartTask(setSphereEffect(index));

    public void StartParamUpEffectLv(UserCardDataEntity before, UserCardDataEntity after) =>
        m_effCardStateUpTexts.StartParamUpEffectLv(before, after);

    public void StartParamUpEffectGrade(UserCardDataEntity before, UserCardDataEntity after) =>
        m_effCardStateUpTexts.StartParamUpEffectGrade(before, after);

    public void StartParmUpEffectSphere(MasterSphereDataEntity sphere) =>
        m_effCardStateUpTexts.StartParmUpEffectSphere(sphere);

    /// <summary>
    /// Where on the screen, in pixels, the stats' rising gains pass from where they start to where they fade: a message
    /// laid over the panel while the stats grow keeps off it, or it would cut the gains' words.
    /// </summary>
    public Rect GainsPath()
    {
        var path = default(Rect);
        foreach (var node in m_textNodes)
        {
            // The start is an anchor of no size but one unit, so its width is the canvas's scale in pixels.
            var start = UIGeometry.ScreenRect(node);
            var scale = start.Width;
            var half = new Vector2(CardStateUpText.Width, CardStateUpText.Height) * scale / 2;
            var climb = Rect.FromCorners(
                start.Center - half,
                start.Center + half + new Vector2(0, CardStateUpText.Rise * scale)
            );
            path = path.Union(climb);
        }
        // The words are narrower than their box: they keep within the panel, where the box reaches past its ends.
        return path.Intersect(UIGeometry.ScreenRect(Object.Children[0]));
    }

    /// <summary>
    /// Where on the screen, in pixels, a held level-up shows the card growing: the level and its bar, the stats, and
    /// their gains rising. At 4:3 the stats stand beneath the level, away from where their gains rise.
    /// </summary>
    public Rect GrowthArea()
    {
        var area = GainsPath().Union(UIGeometry.ScreenRect(m_textLv.Object.Parent!));
        foreach (var value in m_statValues)
            area = area.Union(UIGeometry.ScreenRect(value.Object.Parent!));
        return area;
    }

    public void UpdateSphereEquipView(UserCardDataEntity card)
    {
        var count = m_cachData?.MasterSpheres.Length ?? 0;
        for (var slot = 0; slot < count && slot < m_buttonSpheres.Count; slot++)
            m_buttonSpheres[slot].SetEquiped(card, slot);
    }

    public IEnumerator<Wait> gradeUpEffect(Action finishCallback)
    {
        m_gradeUpCardEffect.SetActive(false);
        m_skipButton.SetActive(true);
        RaiseGradeUpEffect(true);
        m_gradeUpCardEffect.SetActive(true);
        var count = m_cachData?.MasterSpheres.Length ?? 0;
        for (var slot = 0; slot < count && slot < m_buttonSpheres.Count; slot++)
        {
            m_buttonSpheres[slot].SphereButton.PlayAnimation(SphereButtonUI.AnimType.GradeUp);
            if (m_skipButton.ActiveSelf)
                yield return Wait.Seconds(SPHERE_BREAK_DELAY);
        }
        var elapsed = 0f;
        while (true)
        {
            yield return Wait.Frame;
            elapsed += FrameClock.Delta;
            if (!m_skipButton.ActiveSelf || elapsed >= GRADEUP_EFFECT_WAIT)
                break;
        }
        m_gradeUpCardEffect.SetActive(false);
        m_skipButton.SetActive(false);
        RaiseGradeUpEffect(false);
        finishCallback();
    }

    /// <summary>
    /// Lifts the card's glow onto the Skip layer, over the same place of the card, or sets it back: below that layer's
    /// dim, which also lies over a lesson's, the glow and its sparks played unseen.
    /// </summary>
    void RaiseGradeUpEffect(bool raised)
    {
        if (!raised)
        {
            m_gradeUpCardEffect.SetParent(m_cardEffectNode);
            return;
        }
        var (layer, card) = (m_skipButton, UIGeometry.ScreenRect(m_cardEffectNode));
        var place = Rect.FromCorners(
            UIGeometry.ScreenToLocal(layer, card.Min),
            UIGeometry.ScreenToLocal(layer, card.Max)
        );
        m_gradeUpStage.Rect.Set(
            new Vector2(0.5f),
            new Vector2(0.5f),
            new Vector2(0.5f),
            place.Center - layer.Rect.Bounds.Center,
            place.Size
        );
        m_gradeUpCardEffect.SetParent(m_gradeUpStage);
    }

    public IEnumerator<Wait> setSphereEffect(int index)
    {
        if (
            m_cachData?.MasterSpheres.ElementAtOrDefault(index) is not { } sphere
            || m_cachData.DeepCopyUserCard is not { } card
        )
            yield break;
        if (index < m_buttonSpheres.Count)
        {
            m_buttonSpheres[index].SetEquiped(card, index);
            m_buttonSpheres[index].SphereButton.PlayAnimation(SphereButtonUI.AnimType.Equip);
        }
        StartParmUpEffectSphere(sphere);
        m_gradeUpCardEffect.SetActive(true);
        yield return Wait.Seconds(SPHERE_EQUIP_EFFECT_WAIT);
        m_gradeUpCardEffect.SetActive(false);
    }

    public void PlayEnforceEffect()
    {
        if (!m_isCreateEnforceEffect)
        {
            m_isCreateEnforceEffect = true;
            m_effEnforceBar = new(m_enforceBarEffect);
            CardDetailSuitLayout.PlaceTapIcon(m_tapIcons[1], m_cachData?.MasterCard?.Card_Type ?? CardType.Free);
            m_effTapIconCtrls = [new(m_tapIcons[0]), new(m_tapIcons[1])];
        }
        m_enforceButtonEffect.SetActive(true);
        m_effEnforceBar!.Play();
        Switch(m_effTapIconCtrls[0], m_cachData?.IsUseExpFree == true);
        Switch(m_effTapIconCtrls[1], m_cachData?.IsUseExp == true);
        m_levelUpCardEffect.SetActive(true);

        static void Switch(EffectController effect, bool on)
        {
            if (on)
                effect.Play();
            else
                effect.Stop();
        }
    }

    public void StopEnforceEffect()
    {
        m_enforceButtonEffect.SetActive(false);
        m_effEnforceBar?.Stop();
        m_effEnforceBarMax?.Stop();
        foreach (var icon in m_effTapIconCtrls)
            icon.Stop();
        m_levelUpCardEffect.SetActive(false);
    }

    public void PlayEffectEnforceLvUp(int level)
    {
        Restart(m_effEnforceBarMax ??= new(m_enforceBarMaxEffect));
        Restart(m_effFlash ??= new(m_levelUpFlash));
        PlaceLevelCounter();
        Restart(m_effLevelUp ??= new(m_levelCounterEffect));
    }

    /// <summary>
    /// Sets the level-up tag just past the written level, on its line. A fixed width for each digit of the level put
    /// it on "Lv. 3/10", which writes the cap beside the level; the written text's own width holds whatever its length.
    /// </summary>
    void PlaceLevelCounter()
    {
        var (level, written) = (m_textLv.Object.Rect, m_textLv.Object.Get<Label>()!);
        var tag = m_levelCounterEffect.Rect;
        tag.AnchoredPosition = new(
            level.AnchoredPosition.X + written.PreferredWidth + Theme.SmallGap,
            level.AnchoredPosition.Y - (level.SizeDelta.Y - tag.SizeDelta.Y) / 2
        );
    }

    public void PlayEffectGradeUpButton() => (m_effGradeUpButton ??= new(m_gradeUpButtonEffect)).Play();

    public void StopEffectGradeUpButton() => m_effGradeUpButton?.Stop();

    /// <summary>Shows a short effect anew; it hides itself again.</summary>
    void Restart(EffectController effect)
    {
        effect.Play();
        StartTask(StopLater(effect));
    }

    static IEnumerator<Wait> StopLater(EffectController effect)
    {
        yield return Wait.Seconds(FlashSeconds);
        effect.Stop();
    }
}
