/*
 * Shows one sphere's bonuses, sets it into a card's slot, and walks through the recipes that make
 * it. OnInitialize builds the buttons and hands the opened sphere to SetMasterSphere, which fills
 * the left side and starts the path. Tapping a material or an earlier path node changes
 * m_sphereLog through pushSphereLog or popSphereLog, and SetCurrentSphere then redraws the recipe
 * side. Synthesis and OpenRecipe run as tasks over several frames and switch input off for the
 * stretches that must not be interrupted. While m_isSynthesis is set, back, close and a second
 * compose are refused.
 */
using System.Globalization;
using System.Text;
using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

/// <summary>One sphere of a card's grade: what it gives, setting it into the card, and how to find or make it.</summary>
public sealed partial class CardSpherePopup : TLBasePopup
{
    public const float MOVE_TIME = 0.2f;
    public const float EFFECT_WAIT_TIME = 3.0f;
    public const float COUNT_UP_EFFECT_OFFSET = 10;
    public const string SE_SYNTHESIS = "se_card_gradeup";
    const int CountShownMax = 999;
    const float ToastSeconds = 2f;
    const float CountUpSeconds = 1.5f;
    /// <summary>
    /// Where the sphere's side slides to. The layout puts the recipe at the negated X, so the two
    /// stand at -300 and 300, the middles of the halves of a 1200 wide window.
    /// </summary>
    static readonly Vector2 LEFT_FIX_POS = new(-300, 0);
    static readonly Color AVAILABLE_COLOR = new(1f, 0.7058824f, 0f, 1f);

    /// <summary>
    /// The path from the opened sphere, at the bottom, down to the material last stepped into. The
    /// entry at depth n is drawn in m_cursorNodes[n], so the count must not pass the number of
    /// nodes.
    /// </summary>
    readonly Stack<MasterSphereDataEntity> m_sphereLog = new();
    TakeOverParameter m_takeOverParameter = null!;
    /// <summary>
    /// The sphere the popup was opened for, whose level requirement decides the equip button.
    /// m_sphereCurrent instead follows the recipe path and is what PressCompose makes.
    /// </summary>
    MasterSphereDataEntity? m_masterSphere;
    MasterSphereDataEntity? m_sphereCurrent;
    SphereButtonUI m_sphereButton = null!;
    SphereButtonUI[] m_selectSphereButtons = [];
    SphereMaterialUI[] m_sphereMaterial = [];
    /// <summary>
    /// The card's slot for the opened sphere. A negative value means it has none, which hides the
    /// equip button and makes PressEquip do nothing.
    /// </summary>
    int m_sphereIndex = -1;
    bool m_isSynthesis;
    /// <summary>
    /// Grey is not the same as disabled: an owned sphere whose card level is too low leaves the
    /// button grey but tappable, so that PressEquip can say why.
    /// </summary>
    bool m_isEquipGrey;
    /// <summary>
    /// The last frame's time, kept by OnUpdate because the wait in Synthesis counts its seconds
    /// with it.
    /// </summary>
    float dt;

    public enum Event
    {
        Equip,
        Synthesis,
        Num,
    }

    public enum Mode
    {
        Synthesis,
        Stage,
    }

    public enum SphereMakeApiResult
    {
        Wait,
        Success,
        Error,
    }

    public int Depth => m_sphereLog.Count;
    public MasterSphereDataEntity? CurrentSphere => m_sphereCurrent;

    public static int Show(
        UserCardDataEntity card,
        int sphereId,
        bool isSameGrade,
        bool isTutorial,
        Action<Event>? callback
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.CardSpherePopup,
            new TakeOverParameter(card, card.card_id, sphereId, isSameGrade, isTutorial, callback),
            TransitionOption.AddHistroy
        );

    public override void BackInputNotification(BackInputType type)
    {
        if (m_takeOverParameter.IsTutorial || m_isSynthesis)
            return;
        base.BackInputNotification(type);
    }

    public override void OnClickClose()
    {
        if (m_isSynthesis)
            return;
        base.OnClickClose();
    }

    protected override void OnUpdate(float deltaTime)
    {
        base.OnUpdate(deltaTime);
        dt = deltaTime;
    }

    /// <summary>
    /// OnInitialize moves the skip layer out to the system canvas, so it has to be destroyed
    /// separately from the popup's own objects.
    /// </summary>
    protected override void OnDestroyed() => m_skipButton.OrNull()?.Destroy();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_takeOverParameter = GetTakeParam<TakeOverParameter>();
        DispCloseButton = !m_takeOverParameter.IsTutorial;
        InputFilterCloseEnabled = !m_takeOverParameter.IsTutorial;
        m_sphereButton = Templates.Instantiate<SphereButtonUI>(m_mainSphereNode);
        m_sphereButton.Button.Interactable = false;
        m_selectSphereButtons = new SphereButtonUI[m_cursorNodes.Length];
        for (var depth = 0; depth < m_cursorNodes.Length; depth++)
        {
            var button = Templates.Instantiate<SphereButtonUI>(m_cursorNodes[depth]);
            button.Object.LocalScale = new Vector3(PathNode / SphereButtonUI.Side);
            // Each handler needs its own copy: a for loop has one variable for all its rounds, so
            // capturing depth itself would hand every button the final value, 5 with five nodes.
            var at = depth;
            button.Button.Clicked += () => OnPathButton(at);
            m_selectSphereButtons[depth] = button;
            m_cursorNodes[depth].SetActive(false);
        }
        m_sphereMaterial = [.. m_materialNodes.Select(node => Templates.Instantiate<SphereMaterialUI>(node))];
        m_sphereIndex = MasterCardDataService.Instance.GetSphereEquipSlot(
            m_takeOverParameter.UserCard,
            m_takeOverParameter.SphereId
        );
        // Must come after the path buttons, material rows and slot index are set, since the call
        // fills or reads all of them.
        SetMasterSphere(MasterSphereDataService.Instance.GetMasterSphere(m_takeOverParameter.SphereId));
        // SetRecipe may just have lit this effect while the recipe is still closed. OpenRecipe
        // lights it again if the sphere can be made.
        m_composeEffect.SetActive(false);
        m_window.Size = new(AloneWidth, WindowHeight);
        m_skipButton.SetParent(Screens.GetCanvasTransform(TLTransitionManager.CanvasType.System));
        m_skipButton.MoveToLastSibling();
        m_skipButton.Rect.Stretch();
        yield return Wait.Frame;
    }

    void OnPathButton(int depth)
    {
        // The deepest node is already the one shown, so tapping it does nothing. With 4 entries, a
        // tap at depth 1 pops 4 - 1 - 1 = 2 and leaves that node's sphere on top.
        if (m_sphereLog.Count <= depth + 1)
            return;
        popSphereLog(m_sphereLog.Count - depth - 1);
        SetCurrentSphere(m_sphereLog.Peek());
    }

    public void PressBack()
    {
        if (m_sphereLog.Count < 2 || m_isSynthesis)
            return;
        popSphereLog(1);
        SetCurrentSphere(m_sphereLog.Peek());
    }

    void SetMasterSphere(MasterSphereDataEntity? sphere)
    {
        m_masterSphere = sphere;
        m_sphereLog.Clear();
        m_textTitle.Text = sphere?.str_name ?? "";
        m_sphereButton.SetData(sphere, SphereButtonUI.SizeType.Large);
        UpdateHeader(UserSphereDataService.Instance.GetSphereCount(sphere?.id ?? 0));

        // Both texts gain one line per non-zero bonus in the same pass, which keeps each value
        // level with its label.
        var (labels, values) = (new StringBuilder(), new StringBuilder());
        var texts = MasterTextDataService.Instance;
        for (var id = 1; id < (int)Battle.BuffEffectId.NumOfBuffEffectType; id++)
        {
            var value = MasterSphereDataService.GetBuffValue(sphere, (Battle.BuffEffectId)id);
            if (value == 0)
                continue;
            labels.Append(texts.Get($"Buff_{(Battle.BuffEffectId)id}")).Append('\n');
            values.Append(texts.Format("MEDAL_DETAIL_BASE_MEDAL_LVUP_PLUS", value)).Append('\n');
        }
        (m_textBonusLabel.Text, m_textBonusValue.Text) = (labels.ToString().TrimEnd(), values.ToString().TrimEnd());

        var border = sphere?.card_level_border ?? 1;
        m_textLevel.Text = texts.Format("CARD_DETAIL_SPHERE_REQUIRE_LEVEL", border);
        var met = m_takeOverParameter.UserCard.lv >= border;
        m_textLevel.Color = met ? Color.White : Theme.Coral;
        m_levelMet.SetActive(met);
        // Without a sphere the title is empty and the required level falls back to 1. There is no
        // recipe to draw and nothing to start the path with.
        if (sphere is null)
            return;
        SetCurrentSphere(sphere);
        UpdateButtonEquip();
        pushSphereLog(sphere);
    }

    void UpdateHeader(int count)
    {
        // Only the shown number is clamped: 1200 owned reads as 999, and 0 is shown in coral.
        m_textCount.Text = Math.Clamp(count, 0, CountShownMax).ToString(CultureInfo.InvariantCulture);
        m_textCount.Color = count < 1 ? Theme.Coral : Color.White;
    }

    void SetCurrentSphere(MasterSphereDataEntity sphere)
    {
        m_sphereCurrent = sphere;
        var materials = MasterSphereDataService.GetSphereMaterialIdCount(sphere);
        var texts = MasterTextDataService.Instance;
        // A sphere with no materials cannot be composed, so the list of stages takes the recipe's
        // place.
        var isStage = materials == 0;
        m_stageContent.SetActive(isStage);
        m_recipeContent.SetActive(!isStage);
        if (isStage)
        {
            m_textMethod.Text = texts.Format("CARD_DETAIL_SPHERE_STAGE_METHOD", sphere.str_name);
            m_stageList.SetSphere(sphere);
            return;
        }
        m_textMethod.Text = texts.Format("CARD_DETAIL_SPHERE_RECIPE", sphere.str_name);
        SetRecipe(sphere, materials);
    }

    void SetRecipe(MasterSphereDataEntity sphere, int materials)
    {
        var complete = 0;
        for (var index = 0; index < m_sphereMaterial.Length; index++)
        {
            m_materialNodes[index].SetActive(index < materials);
            if (index >= materials)
                continue;
            var id = MasterSphereDataService.GetSphereMaterialId(sphere, index);
            var count = MasterSphereDataService.GetSphereMaterialCount(sphere, index);
            // A material without master data is not counted as complete, so the total stays short
            // and the sphere cannot be made.
            if (MasterSphereDataService.Instance.GetMasterSphere(id) is not { } material)
                continue;
            // A material that has a first material of its own is made by synthesis; otherwise it
            // has to be found.
            var method =
                material.com.material_num_1 != 0
                    ? SphereMaterialUI.GetMethod.Synthesis
                    : SphereMaterialUI.GetMethod.Find;
            m_sphereMaterial[index]
                .SetData(material, count, method, () =>
                {
                    pushSphereLog(material);
                    SetCurrentSphere(material);
                });
            if (m_sphereMaterial[index].IsComplete)
                complete++;
        }

        var money = sphere.com.money;
        var enough = UserDataService.Instance.HaveMoney(money);
        m_textGold.Text = money.ToString("#,0", CultureInfo.InvariantCulture);
        m_textGold.Color = enough ? AVAILABLE_COLOR : Theme.Coral;
        // Every material and the money are needed: 2 complete out of 3 leaves the button disabled
        // however much gold there is.
        var canMake = complete == materials && enough;
        m_buttonCompose.Interactable = canMake;
        m_composeEffect.SetActive(canMake);
    }

    void UpdateButtonEquip()
    {
        var card = m_takeOverParameter.UserCard;
        // Nothing is offered when the slot is already filled, when there is no slot, or when the
        // sphere belongs to another grade.
        var hidden =
            (m_sphereIndex >= 0 && card.IsEquippedSphere(m_sphereIndex))
            || m_sphereIndex < 0
            || !m_takeOverParameter.IsSameGrade;
        m_buttonEquip.Object.SetActive(!hidden);
        if (hidden)
            return;
        var owned = UserSphereDataService.Instance.HasSphere(m_takeOverParameter.SphereId);
        m_buttonEquip.Interactable = owned;
        m_isEquipGrey = !owned || !UserCardDataService.Instance.IsLevelCanSphereEquipment(card, m_masterSphere);
        m_buttonEquip.Image!.Grey = m_isEquipGrey;
    }

    public void PressEquip()
    {
        if (m_sphereIndex < 0)
            return;
        if (m_isEquipGrey)
        {
            Screens.ShowToastNotify(
                MasterTextDataService.Instance.Get("CARD_DETAIL_SPHERE_REQUIRE_LOW_LEVEL"),
                ToastSeconds
            );
            return;
        }
        var param = m_takeOverParameter;
        UserSphereDataService.Instance.APICall_CardSphere(
            param.CardId,
            param.SphereId,
            (SphereSlot)m_sphereIndex,
            done =>
            {
                if (!done)
                    return;
                // Set before UpdateButtonEquip, which asks the card whether the slot is filled. A
                // failed call returns above and leaves the card and popup unchanged.
                param.UserCard.SetSphereFlag((SphereSlot)m_sphereIndex, UserCardDataEntity.IS_SET_SPHERE_TRUE);
                UpdateButtonEquip();
                UpdateHeader(UserSphereDataService.Instance.GetSphereCount(param.SphereId));
                param.Callback?.Invoke(Event.Equip);
                OnClose();
            }
        );
    }

    public void PressCompose()
    {
        if (m_sphereCurrent is not null && m_buttonCompose.Interactable && !m_isSynthesis)
            StartTask(Synthesis(m_sphereCurrent));
    }

    public void PressRecipe() => StartTask(OpenRecipe());

    /// <summary>
    /// Hiding the layer is the whole signal: the wait in Synthesis ends once it sees the layer
    /// inactive.
    /// </summary>
    public void PressEffectSkip() => m_skipButton.SetActive(false);

    IEnumerator<Wait> Synthesis(MasterSphereDataEntity sphere)
    {
        m_isSynthesis = true;
        Screens.SetEnableInput(false);
        SoundManager.Instance.Play(SoundType.SE, SE_SYNTHESIS);
        // The light goes on the deepest path node, so 3 entries give node 2. Max keeps the index
        // at 0 if the path is empty.
        m_synthesisEffect.SetParent(m_cursorNodes[Math.Max(m_sphereLog.Count - 1, 0)]);
        m_synthesisEffect.SetActive(true);
        foreach (var material in m_sphereMaterial)
            material.PlaySynthesisEffect();

        var result = SphereMakeApiResult.Wait;
        UserSphereDataService.Instance.APICall_SphereMake(sphere, done =>
            result = done ? SphereMakeApiResult.Success : SphereMakeApiResult.Error
        );
        // Input stays off until the reply arrives, as only the callback moves the result on from
        // Wait.
        yield return Wait.While(() => result == SphereMakeApiResult.Wait);

        // Input returns so that skip can be tapped; m_isSynthesis still holds off back and close.
        // The effect runs for up to 3 seconds even after an error, which is looked at only
        // afterwards.
        Screens.SetEnableInput(true);
        m_skipButton.SetActive(true);
        for (var elapsed = 0f; m_skipButton.ActiveSelf && elapsed < EFFECT_WAIT_TIME; elapsed += dt)
            yield return Wait.Frame;
        m_skipButton.SetActive(false);
        StopSynthesisEffect();
        SoundManager.Instance.Stop(SoundType.SE, SE_SYNTHESIS);
        if (result == SphereMakeApiResult.Error)
        {
            m_isSynthesis = false;
            yield break;
        }

        Screens.SetEnableInput(false);
        // Draws the recipe again to recount materials and money after the synthesis, which also
        // refreshes the compose button tested next.
        SetCurrentSphere(sphere);
        // When no more can be made, the path steps back to the recipe that wanted this sphere. If
        // another can be made, or this is the first sphere, the view stays.
        if (!m_buttonCompose.Interactable && m_sphereLog.Count >= 2)
        {
            popSphereLog(1);
            SetCurrentSphere(m_sphereLog.Peek());
        }
        UpdateButtonEquip();
        if (sphere.id == m_takeOverParameter.SphereId)
        {
            UpdateHeader(UserSphereDataService.Instance.GetSphereCount(sphere.id));
            // Moves the tag right by 10 for each digit shown, so a count of 12 puts it at 20.
            m_countUpEffect.Rect.AnchoredPosition = new(m_textCount.Text.Length * COUNT_UP_EFFECT_OFFSET, 0);
            m_countUpEffect.SetActive(false);
            m_countUpEffect.SetActive(true);
            this.DelayInvoke(CountUpSeconds, () => m_countUpEffect.SetActive(false));
        }
        m_takeOverParameter.Callback?.Invoke(Event.Synthesis);
        Screens.SetEnableInput(true);
        m_isSynthesis = false;
        yield return Wait.Frame;
    }

    IEnumerator<Wait> OpenRecipe()
    {
        Screens.SetEnableInput(false);
        // Stays disabled after the slide, so the recipe opens once.
        m_buttonRecipe.Interactable = false;
        m_rightSide.CatchesTaps = true;
        if (m_buttonCompose.Interactable)
            m_composeEffect.SetActive(true);
        for (var t = 0f; ; )
        {
            t += FrameClock.Delta;
            var x = Math.Clamp(t / MOVE_TIME, 0f, 1f);
            // Eases in and out. At 0.05 of 0.2 seconds x is 0.25 and step 0.15625, putting the
            // sphere's side at about -47 and the window at about 643 wide. At x = 1 step is
            // exactly 1, which ends the loop.
            var step = x * x * (3 - 2 * x);
            m_leftSide.Rect.AnchoredPosition = Vector2.Lerp(Vector2.Zero, LEFT_FIX_POS, step);
            m_rightSide.Alpha = step;
            m_window.Size = new(float.Lerp(AloneWidth, WindowWidth, step), WindowHeight);
            if (step >= 1)
                break;
            yield return Wait.Frame;
        }
        Screens.SetEnableInput(true);
    }

    void pushSphereLog(MasterSphereDataEntity sphere)
    {
        StopSynthesisEffect();
        var index = m_sphereLog.Count;
        // A full path is left as it is, since there is no node to draw a further entry in.
        if (index >= m_cursorNodes.Length)
            return;
        m_sphereLog.Push(sphere);
        m_cursor.SetParent(m_cursorNodes[index]);
        m_cursor.MoveToFirstSibling();
        m_cursorNodes[index].SetActive(true);
        m_selectSphereButtons[index].SetData(sphere, SphereButtonUI.SizeType.Tiny);
    }

    void popSphereLog(int count)
    {
        StopSynthesisEffect();
        // The first sphere is never popped, so callers can Peek afterwards and the cursor's index
        // below cannot fall under 0.
        for (var n = 0; n < count && m_sphereLog.Count > 1; n++)
            m_sphereLog.Pop();
        for (var depth = 0; depth < m_cursorNodes.Length; depth++)
            m_cursorNodes[depth].SetActive(depth < m_sphereLog.Count);
        m_cursor.SetParent(m_cursorNodes[m_sphereLog.Count - 1]);
        m_cursor.MoveToFirstSibling();
    }

    void StopSynthesisEffect()
    {
        m_synthesisEffect.SetActive(false);
        foreach (var material in m_sphereMaterial)
            material.StopSynthesisEffect();
    }

    /// <summary>The card, the sphere first shown, and who hears of an equip or a synthesis.</summary>
    public sealed record TakeOverParameter(
        UserCardDataEntity UserCard,
        int CardId,
        int SphereId,
        bool IsSameGrade,
        bool IsTutorial,
        Action<Event>? Callback
    ) : ITransitionTakeOverParameter;
}
