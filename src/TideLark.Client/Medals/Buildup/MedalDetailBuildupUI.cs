/*
 * Shows the chosen base medal and previews what the picked materials would make of it. Setting
 * SelectedBaseUMedalSeqNo loads the medal and resets the preview; after that ExpBorder, NextLv and
 * GainExp are to be set in this order, since each draws on the ones before. Clicks are only passed
 * to the actions given to Initialize. StartBuildupAnimation lends the tab's gauge and level label
 * to the show, which reports each level back and at its end has the base selected again, so that
 * the tab returns to the medal's own figures.
 */
using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>The build-up tab: the base medal, with a preview of the level and effects that the chosen materials would give.</summary>
public sealed partial class MedalDetailBuildupUI : Component
{
    [Wired]
    CommonTextUI m_textSelectedBaseMedalName = null!;

    [Wired]
    CommonTextUI[] m_buffLabels = null!;

    [Wired]
    CommonTextUI[] m_buffValues = null!;

    [Wired]
    CommonTextUI[] m_buffIncreases = null!;

    [Wired]
    CommonButtonUI m_buttonMaterialMedalsUnselect = null!;

    [Wired]
    CommonButtonUI m_buttonExecuteBuildup = null!;

    [Wired]
    SceneObject m_selectedMedalForEmpty = null!;

    [Wired]
    SceneObject m_selectedMedalForSelected = null!;

    /// <summary>The exp gauge with the +N of the previewed level, which has nothing to show until a base medal is chosen.</summary>
    [Wired]
    SceneObject m_expRow = null!;

    [Wired]
    SceneObject m_selectedMaterialForEmpty = null!;

    [Wired]
    SceneObject m_selectedMaterialForSelected = null!;

    [Wired]
    CommonTextUI m_textExpGuagePlusLv = null!;

    [Wired]
    CommonTextUI m_textSelectedMedalsCount = null!;

    [Wired]
    CommonTextUI m_textGold = null!;

    [Wired]
    CommonTextUI m_textMaterialMedalsEmpty = null!;

    [Wired]
    MedalThumbnailSummary m_thumbnail = null!;

    [Wired]
    MedalExpGauge m_gauge = null!;

    Action? m_actionUnselectMedal;
    Action? m_actionUnselectAllMaterialMedal;
    Action? m_actionExecuteMedalLvUp;
    SceneObject m_controller = null!;
    /// <summary>
    /// These figures are copied from the medal when the base is set. NextLv and GainExp measure the
    /// preview against them, so they stay at the state before the build-up while the show plays.
    /// </summary>
    string m_originalMedalName = "";
    int m_selectedBaseUMedalSeqNo;
    int m_exp;
    int m_originalLv;
    int m_maxLv;

    public int SelectedBaseUMedalSeqNo
    {
        get => m_selectedBaseUMedalSeqNo;
        set
        {
            // An unknown number changes nothing: the previous base stays selected and shown.
            if (Detail(value) is not { } medal)
                return;
            // Stored first, because ExpInLevel looks the medal up by it. Setting the same number
            // again is no shortcut but a full reload, which the end of the animation relies on.
            m_selectedBaseUMedalSeqNo = value;
            (m_originalMedalName, m_exp, m_originalLv, m_maxLv) = (
                medal.MedalName,
                medal.Exp,
                medal.Lv,
                medal.MaxLevel
            );
            ToSelectedMedal();
            m_thumbnail.Show(medal);
            (m_thumbnail.equipCardId, m_thumbnail.isNotify) = (medal.CardId, medal.IsNotify);
            RefreshBaseMedalBuffs(value, medal.Lv, 0, 0);

            // A gain of 0 asks for the border of the level that the medal has now.
            ExpBorder = OwnedMedals.GetBuildupNextExpBorderRange_ByBaseUMedalSeqNoAndTotalGainExp(
                value,
                0,
                UserMedalDataService.LevelFromGain
            );
            m_gauge.SetExpOriginal(ExpInLevel(m_exp));
            m_gauge.SetLv(medal.Lv, medal.MaxLevel);
            // The levels go first, or the gain would be drawn against the previous base's preview.
            (NextLv, GainExp, SelectedMedalsCount, MustGold) = (medal.Lv, 0, 0, 0);
        }
    }

    /// <summary>The exp that the previewed level spans.</summary>
    public int ExpBorder
    {
        get;
        // Only stores the span in the gauge without a redraw, so set it before the calls that
        // draw.
        set => m_gauge.Param.ExpNext = field = value;
    }

    /// <summary>The previewed level.</summary>
    public int NextLv
    {
        get;
        set
        {
            field = value;
            // The plus counts levels above the first: level 5 gives 4, and level 1 gives no text.
            var plus = m_textExpGuagePlusLv.Text =
                value >= 2 ? TextOf("MEDAL_DETAIL_BASE_MEDAL_LVUP_PLUS", value - 1) : "";
            m_textSelectedBaseMedalName.Text =
                m_originalMedalName + (value >= 2 ? TextOf("MEDAL_DETAIL_BASE_MEDAL_LVUP_PLUS_ADD_COLOR", plus) : "");
            // Level 1 cannot be a rise, so the gauge is left to GainExp.
            if (value < 2)
                return;
            if (m_originalLv == m_maxLv)
                m_gauge.SetGain(0);
            // A base already at the top reads full, an unchanged level shows the exp held, and a
            // higher one starts from empty.
            m_gauge.SetExpOriginal(
                m_originalLv == m_maxLv ? ExpBorder
                : value <= m_originalLv ? ExpInLevel(m_exp)
                : 0
            );
        }
    }

    /// <summary>The previewed gain. A higher level is shown from empty, and the top level as full.</summary>
    public int GainExp
    {
        get;
        // Reads ExpBorder and NextLv, so both must already hold the new preview.
        set
        {
            field = value;
            // Take a border of 100 and 40 held. Without a rise, a gain of 30 is drawn after the
            // 40. A rise below the top draws only what spills into the new level, from empty. A
            // rise of one to the top adds the missing 60 after the 40, and a longer one draws all
            // 100 as gain. A base already at the top, or a border below 1, gets no gain and keeps
            // its bar.
            var (held, rise) = (ExpInLevel(m_exp), NextLv - m_originalLv);
            var (gain, before) =
                ExpBorder < 1 || (rise <= 0 && m_originalLv == m_maxLv) ? (0, m_gauge.Param.ExpOriginal)
                : rise <= 0 ? (value, held)
                : NextLv < m_maxLv ? (value >= 1 ? ExpInLevel(m_exp + value) : 0, 0)
                : rise == 1 ? (ExpBorder - held, held)
                : (ExpBorder, 0);
            m_gauge.SetGain(gain);
            m_gauge.SetExpOriginal(before);
        }
    }

    // The count and the cost are written even when unchanged: the gold held may have changed under the same cost.
    public int SelectedMedalsCount
    {
        get;
        set =>
            m_textSelectedMedalsCount.Text = TextOf(
                "MEDAL_DETAIL_BUILDUP_SELECT_MATERIAL_COUNT",
                field = value,
                MedalDetailView.BUILDUP_MATERIAL_MEDALS_MAX_BATCH_COUNT
            );
    }

    public int MustGold
    {
        get;
        // Turns coral when the player cannot pay the cost.
        set =>
            (m_textGold.Text, m_textGold.Color) = (
                $"{field = value:#,0}",
                UserDataService.Instance.HaveMoney(value) ? Color.White : Theme.Coral
            );
    }

    /// <param name="controller">The screen's object, which the animation is laid over.</param>
    public void Initialize(
        Action actionUnselectMedal,
        Action actionUnselectAllMaterialMedals,
        Action actionExecuteMedalLvUp,
        SceneObject controller
    ) =>
        (m_actionUnselectMedal, m_actionUnselectAllMaterialMedal, m_actionExecuteMedalLvUp, m_controller) = (
            actionUnselectMedal,
            actionUnselectAllMaterialMedals,
            actionExecuteMedalLvUp,
            controller
        );

    /// <summary>
    /// Until Initialize has run the actions are null and a click does nothing.
    /// </summary>
    public void OnClickMedalUnselect() => m_actionUnselectMedal?.Invoke();

    public void OnClickMaterialMedalsUnselect() => m_actionUnselectAllMaterialMedal?.Invoke();

    public void OnClickExecuteBuildup() => m_actionExecuteMedalLvUp?.Invoke();

    /// <summary>Shows the effects at the old level plus the levels that the animation has reached or the materials would give.</summary>
    public void RefreshBaseMedalBuffs(
        int baseUMedalSeqNo,
        int oldLv,
        int addLvForBuildupAnimation,
        int addLvForSelectMaterials
    )
    {
        // value_base belongs to level 1, hence the minus one. An old level of 3 with 2 added gives
        // 4 steps: a base of 10 and 2 for each level read 18.
        var levelsGained = oldLv + addLvForBuildupAnimation + addLvForSelectMaterials - 1;
        for (var row = 0; row < m_buffLabels.Length; row++)
        {
            // Null for a row beyond the medal's effects, and also when the medal is not found.
            var shown = Detail(baseUMedalSeqNo)?.Buffs.ElementAtOrDefault(row);
            MedalKit.MarkEffectKind(m_buffLabels[row], shown);
            if (shown is not { add_value_for_medal: > 0 } buff)
            {
                // Clears what an earlier medal may have left in the row.
                m_buffLabels[row].Text = m_buffValues[row].Text = m_buffIncreases[row].Text = "";
                continue;
            }
            var (value, increase) = EffectTexts(
                buff,
                buff.value_base + levelsGained * buff.value_one_lvup,
                addLvForBuildupAnimation * buff.value_one_lvup
            );
            m_buffLabels[row].Text = EffectName(buff);
            m_buffValues[row].Text =
                addLvForSelectMaterials > 0 ? TextOf("MEDAL_DETAIL_BUILDUP_CHANGE_BUFF", value) : value;
            // Filled only while the animation has levels to show; the preview marks the value
            // instead. The sign of the step per level picks the wording, and a step of 0 shows the
            // bare figure.
            m_buffIncreases[row].Text =
                addLvForBuildupAnimation < 1
                    ? ""
                    : buff.value_one_lvup switch
                    {
                        > 0 => TextOf("MEDAL_DETAIL_BUILDUP_INC_BUFF", increase),
                        < 0 => TextOf("MEDAL_DETAIL_BUILDUP_DEC_BUFF", increase),
                        _ => increase,
                    };
        }
        MedalKit.SayWhenNoEffects(m_buffLabels, m_buffValues);
    }

    /// <summary>
    /// Empties the display only; m_selectedBaseUMedalSeqNo keeps its last number.
    /// </summary>
    public void ToEmptyMedal()
    {
        ShowBaseArea(false);
        // Zeroed before the two calls below, which redraw the gauge from these figures.
        m_gauge.Param.ExpNext = m_gauge.Param.ExpOriginal = m_gauge.Param.ExpLeft = 0;
        m_gauge.SetGain(0);
        m_gauge.SetLv(1, 1);
        m_textExpGuagePlusLv.Text = "";
    }

    public void ToSelectedMedal() => ShowBaseArea(true);

    public void ToEmptyMaterial()
    {
        ShowMaterialArea(false);
        SetExecuteButtonInteractable(false);
    }

    /// <summary>
    /// Leaves the execute button as it is; SetExecuteButtonInteractable has to enable it.
    /// </summary>
    public void ToSelectedMaterial() => ShowMaterialArea(true);

    public void SetExecuteButtonInteractable(bool on) => m_buttonExecuteBuildup.Interactable = on;

    /// <summary>
    /// Needs a selected base whose details can be found. The old and new figures come from the
    /// caller, so the show does not depend on what the medal's data says by now.
    /// </summary>
    public void StartBuildupAnimation(int oldExp, int oldLv, int newExp, int newLv, List<int> materialMedalIds)
    {
        var medal = Detail(m_selectedBaseUMedalSeqNo)!;
        var run = new MedalBuildupAnimationObserver.Run(
            (MedalShapeType)medal.Shape,
            m_thumbnail.GetImage().Sprite,
            materialMedalIds,
            medal.Curve,
            oldExp,
            newExp,
            oldLv,
            newLv
        );
        Templates
            .Instantiate<MedalBuildupAnimationObserver>(m_controller)
            .Initialize(
                run,
                m_gauge,
                m_textExpGuagePlusLv,
                finishCallBack: () => SelectedBaseUMedalSeqNo = m_selectedBaseUMedalSeqNo,
                lvUpCallBack: level =>
                {
                    // The first report is the starting level, which gives 0 added levels and so no
                    // increase text.
                    RefreshBaseMedalBuffs(m_selectedBaseUMedalSeqNo, oldLv, level - oldLv, 0);
                    NextLv = level;
                }
            );
    }

    int ExpInLevel(int total) => OwnedMedals.GetBuildupExpInRange_ByBaseUMedalSeqNo(m_selectedBaseUMedalSeqNo, total);

    void ShowBaseArea(bool hasBase)
    {
        MedalKit.Switch(hasBase, m_selectedMedalForSelected, m_selectedMedalForEmpty);
        // Without a base medal the gauge would read "0 / 0" over an empty bar: there is nothing to build up yet.
        m_expRow.SetActive(hasBase);
        // Asks for a base first, and for materials only once there is one.
        m_textMaterialMedalsEmpty.LabelId = hasBase
            ? "MEDAL_DETAIL_BUILDUP_PLEASE_SELECT_MATERIALS"
            : "MEDAL_DETAIL_BUILDUP_PLEASE_SELECT_BASE";
    }

    void ShowMaterialArea(bool hasMaterials)
    {
        MedalKit.Switch(hasMaterials, m_selectedMaterialForSelected, m_selectedMaterialForEmpty);
        m_buttonMaterialMedalsUnselect.Interactable = hasMaterials;
    }
}
