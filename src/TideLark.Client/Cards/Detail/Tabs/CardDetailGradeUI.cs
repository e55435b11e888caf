/*
 * Fills the track with the card's grade data and keeps a row of step buttons in line with it. A
 * step's click scrolls the track and sets its anchor, and OnAnchor moves the selected mark from
 * the anchor's previous step to its current one. The buttons are built once and kept, while their
 * states and the track's data are set again on later updates. Grade n belongs to m_roses[n - 1].
 */
namespace TideLark.Cards;

/// <summary>The card's grades: a row of steps over a track of every grade with the spheres that it takes.</summary>
public sealed class CardDetailGradeUI : Component, IViewNotify<CardDetailViewData>
{
    [Wired]
    SceneObject m_stepNode = null!;

    [Wired]
    CardGradeScrollUI m_track = null!;

    readonly List<GradeButtonUI> m_roses = [];
    MasterCardRarityDataEntity? m_rarity;

    public Action<ViewCommand>? SendCommand { get; set; }
    public IReadOnlyList<GradeButtonUI> Steps => m_roses;
    public CardGradeScrollUI Track => m_track;

    public void UpdateData(CardDetailViewData data)
    {
        if (data.DeepCopyUserCard is not { } card || data.MasterCardRarity is not { } rarity)
            return;
        m_rarity = rarity;
        // Cleared first because UpdateData can run again, and a second listener would handle each
        // anchor change twice.
        m_track.OnAnchor.RemoveAllListeners();
        m_track.OnAnchor.AddListener(OnAnchor);
        m_track.SetData(rarity, data.MasterCardGrades, data.MasterSpheresArray, data.MasterCardSkills, card, command =>
            SendCommand?.Invoke(command)
        );
        m_track.SetGrade(card.grade);

        if (m_roses.Count == 0)
        {
            for (var step = 0; step < rarity.grade_max; step++)
            {
                var rose = Templates.Instantiate<GradeButtonUI>(m_stepNode);
                // The master rows give the grades only when there are exactly grade_max of them;
                // otherwise each step gets 0.
                rose.Grade = data.MasterCardGrades.Length == rarity.grade_max ? data.MasterCardGrades[step].grade : 0;
                var grade = rose.Grade;
                rose.Button.Clicked += () =>
                {
                    m_track.ScrollToAnchor(grade);
                    m_track.SetAnchor(grade, force: false);
                };
                m_roses.Add(rose);
            }
            m_roses[^1].IsLast = true;
        }

        var cards = UserCardDataService.Instance;
        for (var step = 0; step < m_roses.Count; step++)
        {
            var (rose, number) = (m_roses[step], step + 1);
            rose.SetMode(GradeButtonUI.DisplayMode.Deselected);
            // With the card at grade 3, steps 1 and 2 are complete and can't be pressed, while 3
            // and 4 can. The maximum grade's step is not marked complete, and is barred only when
            // the card stands on it.
            if (cards.IsMaxGrade(rarity.id, number))
            {
                rose.IsComplete = false;
                rose.Button.Interactable = number != card.grade;
            }
            else
            {
                rose.IsComplete = number < card.grade;
                rose.Button.Interactable = !rose.IsComplete;
            }
            if (number == card.grade)
                rose.SetMode(GradeButtonUI.DisplayMode.Selected);
        }
        m_track.SetAnchor(card.grade, force: true);
        m_track.ScrollToAnchor(card.grade);
    }

    public void SetAnchor(int grade) => m_track.SetAnchor(grade, force: false);

    void OnAnchor()
    {
        // The listener is attached before the steps are built, so a call may find none.
        if (m_roses.Count == 0)
            return;
        // Deselecting comes first, so a step that is both previous and current ends selected.
        // Anchors outside 1 to the step count are skipped; going from 2 to 3 clears m_roses[1] and
        // marks m_roses[2].
        if (m_track.AnchorPrevious is >= 1 and var previous && previous <= m_roses.Count)
            m_roses[previous - 1].SetMode(GradeButtonUI.DisplayMode.Deselected);
        if (m_track.AnchorCurrent is >= 1 and var current && current <= m_roses.Count)
            m_roses[current - 1].SetMode(GradeButtonUI.DisplayMode.Selected);
    }

    [Template]
    static void Build(SceneObject root, CardDetailGradeUI panel) =>
        root.Fill()
            .Children(
                CardDetailView.TabPanel(),
                Kit.Row(Theme.SmallGap).Size(900, 72).At(160, 180 + CardDetailView.PanelRise).As(out panel.m_stepNode),
                CardGradeScrollUI
                    .Draft(out panel.m_track)
                    .Size(900, 372 + CardDetailView.PanelStretch)
                    .At(160, -48 + CardDetailView.PanelShift)
            );
}
