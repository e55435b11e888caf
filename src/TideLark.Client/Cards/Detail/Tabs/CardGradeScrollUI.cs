/*
 * Shows a card's grades as a scrolling list in which one grade at a time is the selected anchor.
 * SetData turns the master rows into one state per grade, and SetGrade, called after it, sorts
 * those states, moves the anchor, sizes the content and refreshes the rows. Rows are reused while
 * scrolling, so selection is kept in the states and copied to whichever row shows them. A tap on a
 * row goes back to the track, which scrolls there, moves the anchor and tells the OnAnchor
 * listeners; a tap on a sphere sends a ViewCommand through the delegate carried by the state.
 */
namespace TideLark.Cards;

/// <summary>The track of every grade: the current one first, those to come, then those passed.</summary>
public sealed class CardGradeScrollUI : IInfiniteScrollUI<CardGradeScrollableUI>
{
    /// <summary>
    /// Stands for no selection yet; m_anchorCurrent starts at this value because an int field
    /// defaults to zero.
    /// </summary>
    public const int INVALID_ANCHOR = 0;

    CardGradeScrollableUI.State[] m_states = [];
    int m_anchorCurrent;
    int m_anchorPrevious;
    AnchorEvent? m_onAnchor;

    /// <summary>Raised whenever the selected grade moves.</summary>
    public AnchorEvent OnAnchor => m_onAnchor ??= new();
    public int AnchorCurrent => m_anchorCurrent;
    public int AnchorPrevious => m_anchorPrevious;
    public IReadOnlyList<CardGradeScrollableUI.State> States => m_states;

    /// <summary>The furthest that the content can scroll.</summary>
    public float ScrollMax { get; private set; }

    /// <summary>Makes the track; give it a size.</summary>
    public static SceneObject Draft(out CardGradeScrollUI track) =>
        Kit.ListGrid(out track, Templates.Draft(nameof(CardGradeScrollableUI)));

    public void SetData(
        MasterCardRarityDataEntity? rarity,
        MasterCardGradeDataEntity[] grades,
        MasterSphereDataEntity[][]? spheres,
        MasterCardSkillDataEntity[] skills,
        UserCardDataEntity card,
        Action<ViewCommand> sendCommand
    )
    {
        // The sphere rows are read by the index of the grade, so both arrays must have exactly
        // grade_max entries. On a null or a mismatch the earlier states stay in place.
        if (rarity is null || spheres is null || rarity.grade_max != grades.Length || spheres.Length != grades.Length)
            return;
        // States are built in the order of the grades given. A skill is matched by position, not
        // by the grade's own number: index 2 takes the first viewable skill with unlock_grade 3.
        // Skills unlocked at grade 1 are left out, so the first state gets none.
        m_states =
        [
            .. grades.Select(
                (grade, index) =>
                    new CardGradeScrollableUI.State(
                        rarity,
                        grade,
                        spheres[index],
                        skills.FirstOrDefault(skill =>
                            skill.is_view != 0 && skill.unlock_grade != 1 && skill.unlock_grade == index + 1
                        ),
                        card,
                        sendCommand
                    )
            ),
        ];
    }

    /// <summary>
    /// Selects the given grade, but sorts by the grade the card has, which may differ.
    /// </summary>
    public void SetGrade(int grade)
    {
        if (m_states.Length > 0)
        {
            // SetData gives the same card to all states, so the first one can speak for them.
            var cardGrade = m_states[0].UserCard.grade;
            // False sorts before true, so grades not yet passed come first, ascending; negating
            // the passed ones makes them descend. For a card at grade 3 of 5 the order is 3, 4, 5,
            // 2, 1.
            m_states =
            [
                .. m_states
                    .OrderBy(state => state.MasterGrade.grade < cardGrade)
                    .ThenBy(state =>
                        state.MasterGrade.grade < cardGrade ? -state.MasterGrade.grade : state.MasterGrade.grade
                    ),
            ];
        }
        SetAnchor(grade, force: false);
        UpdateScrollSize();
        Refresh();
    }

    /// <summary>
    /// Moves the selection in the states first, then in the live rows, and raises the event last,
    /// so that listeners read the new anchors. With force, the same grade is applied and announced
    /// again.
    /// </summary>
    public void SetAnchor(int grade, bool force)
    {
        if (grade == m_anchorCurrent && m_anchorCurrent != INVALID_ANCHOR && !force)
            return;
        if (StateOf(m_anchorCurrent) is { } old)
            old.IsSelected = false;
        if (StateOf(grade) is { } chosen)
            chosen.IsSelected = true;
        // A row without a state compares null with true and so is deselected.
        foreach (var row in Items.SelectMany(line => line))
            row.SetSelected(row.Shown?.IsSelected == true);
        // The first selection has no predecessor and counts as its own: choosing 3 gives previous
        // 3 and current 3, and choosing 5 next gives previous 3 and current 5.
        m_anchorPrevious = m_anchorCurrent == INVALID_ANCHOR ? grade : m_anchorCurrent;
        m_anchorCurrent = grade;
        m_onAnchor?.Invoke();
    }

    public void ScrollToAnchor(int grade)
    {
        // Ends any running scroll movement first, as it would carry the content away from the
        // position set next.
        Object.GetInParent<ScrollView>()?.StopMovement();
        // Stops at ScrollMax, so late rows do not leave a gap below the content. With five rows of
        // 136 in a viewport of 400, ScrollMax is 280, and index 3 at 408 is held to 280.
        Object.Rect.AnchoredPosition = new(0, Math.Min(GetAnchorIndex(grade) * ItemBase.Object.Rect.Height, ScrollMax));
    }

    /// <summary>
    /// An unknown grade gives -1 from the search, which is raised to 0, the first row.
    /// </summary>
    public int GetAnchorIndex(int grade) =>
        Math.Max(Array.FindIndex(m_states, state => state.MasterGrade.grade == grade), 0);

    public override int GetItemLength() => m_states.Length;

    /// <summary>
    /// Also sets ScrollMax, on which ScrollToAnchor relies, so the size has to be worked out before
    /// scrolling to an anchor. Without a parent rect the viewport counts as zero high.
    /// </summary>
    public override Vector2 GetScrollDistance(CardGradeScrollableUI itemBase)
    {
        if (m_states.Length == 0)
            return Vector2.Zero;
        var rect = itemBase.Object.Rect;
        var height = rect.Height * m_states.Length;
        ScrollMax = Math.Max(height - (RectParent?.Height ?? 0), 0);
        return new(rect.Width, height);
    }

    protected override void Created()
    {
        OnItemInitialize += row => row.Track = this;
        OnItemRefresh += ShowState;
        // The first state is the card's current grade once SetGrade has sorted them.
        OnInitialize += () =>
        {
            if (m_states.Length > 0)
                SetAnchor(m_states[0].MasterGrade.grade, force: false);
        };
    }

    CardGradeScrollableUI.State? StateOf(int grade) => Array.Find(m_states, state => state.MasterGrade.grade == grade);

    void ShowState(CardGradeScrollableUI row)
    {
        // The range check guards the index into m_states; a row outside it is hidden and let go of
        // its state.
        var isShown = IsWithinRange(row);
        row.Object.SetActiveValueChanged(isShown);
        row.SetState(isShown ? m_states[row.IndexItem] : null);
    }

    /// <summary>An event without arguments whose listeners can all be replaced at once.</summary>
    public sealed class AnchorEvent
    {
        readonly List<Action> m_listeners = [];

        public void AddListener(Action listener) => m_listeners.Add(listener);

        public void RemoveAllListeners() => m_listeners.Clear();

        public void Invoke()
        {
            // Goes through a copy, so a listener may add or remove listeners during the call
            // without breaking the loop.
            foreach (var listener in m_listeners.ToArray())
                listener();
        }
    }
}

/// <summary>One grade of the track, with its spheres.</summary>
public sealed class CardGradeScrollableUI : IScrollableUI
{
    public const float X_START = -165;
    public const float X_START_DIFF = 16;
    public const float X_WIDTH_DIFF = 17;
    public const float X_WIDTH_MAX = 115;
    const int MaxSpheres = 5;

    [Wired]
    CommonTextUI m_gradeText = null!,
        m_maxText = null!;

    [Wired]
    SceneObject m_selectFrame = null!,
        m_maxMark = null!,
        m_shadow = null!,
        m_completeMark = null!,
        m_sphereNode = null!;

    [Wired]
    GradeButtonUI m_step = null!;

    SphereButtonUI[] m_sphereButtons = [];
    Action<ViewCommand>? m_sendCommand;

    public CardGradeScrollUI? Track { get; set; }
    public State? Shown { get; private set; }
    public int Grade => m_step.Grade;
    public IReadOnlyList<SphereButtonUI> SphereButtons => m_sphereButtons;
    public bool IsSelected
    {
        get => m_selectFrame.ActiveSelf;
        set => m_selectFrame.SetActive(value);
    }

    /// <summary>
    /// Fewer spheres start further right and stand wider apart. Five start at -165 with a step of
    /// 115 and end at 295; three start at -133 with a step of 149 and end at 165.
    /// </summary>
    public static float CalcSpherePosX(int slot, int count) =>
        X_START + (MaxSpheres - count) * X_START_DIFF + slot * (X_WIDTH_MAX + (MaxSpheres - count) * X_WIDTH_DIFF);

    /// <summary>
    /// Resets the marks before choosing a case, since a reused row still carries those of the grade
    /// it showed before.
    /// </summary>
    public void SetState(State? state)
    {
        Shown = state;
        m_maxMark.SetActive(false);
        m_shadow.SetActive(false);
        m_completeMark.SetActive(false);
        if (state is null)
        {
            SetGrade(1);
            SetData([]);
            IsSelected = false;
            m_sendCommand = null;
            return;
        }
        SetGrade(state.MasterGrade.grade);
        m_sendCommand = state.SendCommand;
        if (UserCardDataService.Instance.IsMaxGrade(state.MasterRarity.id, state.MasterGrade.grade))
        {
            // The top grade's row says that it is the top, and that the card stands there only once it does.
            m_maxText.Text = MasterTextDataService.Instance.Get(
                state.UserCard.grade >= state.MasterGrade.grade
                    ? "CARD_DETAIL_TOTAL_GRADE_MAX"
                    : "CARD_DETAIL_GRADE_TOP"
            );
            m_maxMark.SetActive(true);
            DisableSphereButtons();
        }
        else
        {
            // Strictly lower, so the card's current grade is not marked complete.
            var passed = state.MasterGrade.grade < state.UserCard.grade;
            m_shadow.SetActive(passed);
            m_completeMark.SetActive(passed);
            SetData(state.MasterSpheres);
        }
        IsSelected = state.IsSelected;
    }

    public void SetGrade(int grade)
    {
        m_gradeText.LabelId = $"COMMON_GRADE_{grade}";
        m_step.Grade = grade;
    }

    public void SetData(MasterSphereDataEntity[] spheres)
    {
        // The buttons are made once, on first use, and reused for later grades.
        if (m_sphereButtons.Length == 0)
            m_sphereButtons =
            [
                .. Enumerable.Range(0, MaxSpheres).Select(_ => Templates.Instantiate<SphereButtonUI>(m_sphereNode)),
            ];
        for (var slot = 0; slot < MaxSpheres; slot++)
        {
            var button = m_sphereButtons[slot];
            if (slot >= spheres.Length)
            {
                button.Object.SetActive(false);
                continue;
            }
            button.SetData(spheres[slot], SphereButtonUI.SizeType.Large);
            button.Object.Rect.AnchoredPosition = new(CalcSpherePosX(slot, spheres.Length), 0);
            // Without this, each reuse of the row would add another handler and one click would
            // send several commands.
            button.Button.RemoveAllListeners();
            // The loop variable is shared by the lambdas and ends at MaxSpheres, so each handler
            // needs its own copy. Grade and m_sendCommand are read at the click and follow the
            // state shown then.
            var index = slot;
            button.Button.Clicked += () =>
                m_sendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickEquipSphere, Grade, index));
        }
    }

    public void DisableSphereButtons()
    {
        foreach (var button in m_sphereButtons)
            button.Object.SetActive(false);
    }

    public void SetSelected(bool selected) => IsSelected = selected;

    public void OnPushButton()
    {
        Track?.ScrollToAnchor(Grade);
        Track?.SetAnchor(Grade, force: false);
    }

    [Template]
    static void Build(SceneObject root, CardGradeScrollableUI row) =>
        root.Size(880, 136)
            .Children(
                Kit.Plate().Fill(4).OnClick(row.OnPushButton).Sound(""),
                Kit.Image(Skins.Frame).Tint(Theme.Brass).Fill(2).Hidden().As(out row.m_selectFrame),
                Templates.Draft(out row.m_step).Size(72).At(-311, -11),
                Kit.Heading(out row.m_gradeText).OneLine().Size(120, 32).At(-311, 40),
                Kit.Group().Size(0).At(70, 0).As(out row.m_sphereNode),
                Kit.Box(Theme.Ink.WithAlpha(0.5f)).Fill(4).Hidden().As(out row.m_shadow),
                Kit.Tag("CARD_DETAIL_GRADE_COMPLETE", Theme.Glass)
                    .At(Anchor.TopRight, -16, -12)
                    .Hidden()
                    .As(out row.m_completeMark),
                Kit.Tag(out row.m_maxText, "CARD_DETAIL_TOTAL_GRADE_MAX", Theme.Brass)
                    .At(70, 0)
                    .Hidden()
                    .As(out row.m_maxMark)
            );

    /// <summary>One grade's rows and the card, as the track orders them.</summary>
    public sealed class State(
        MasterCardRarityDataEntity rarity,
        MasterCardGradeDataEntity grade,
        MasterSphereDataEntity[] spheres,
        MasterCardSkillDataEntity? skill,
        UserCardDataEntity card,
        Action<ViewCommand> sendCommand
    )
    {
        public MasterCardRarityDataEntity MasterRarity { get; } = rarity;
        public MasterCardGradeDataEntity MasterGrade { get; } = grade;
        public MasterSphereDataEntity[] MasterSpheres { get; } = spheres;
        public MasterCardSkillDataEntity? MasterSkill { get; } = skill;
        public UserCardDataEntity UserCard { get; } = card;
        public bool IsSelected { get; set; }
        public Action<ViewCommand> SendCommand { get; } = sendCommand;
    }
}
