using System.Globalization;

namespace TideLark.Cards;

/// <summary>The card's skills, with the grade that opens each.</summary>
public sealed class CardDetailSkillUI : Component, IViewNotify<CardDetailViewData>
{
    [Wired]
    CardSkillScrollUI m_list = null!;

    public Action<ViewCommand>? SendCommand { get; set; }
    public CardSkillScrollUI List => m_list;

    public void UpdateData(CardDetailViewData data) =>
        m_list.SetData(null, data.DeepCopyUserCard, data.MasterCardSkills);

    [Template]
    static void Build(SceneObject root, CardDetailSkillUI panel) =>
        root.Fill()
            .Children(
                CardDetailView.TabPanel(),
                CardSkillScrollUI
                    .Draft(out panel.m_list)
                    .Size(900, 440 + CardDetailView.PanelStretch)
                    .At(160, -12 + CardDetailView.PanelShift)
            );
}

/// <summary>The skill list: unlocked by grade, then by kind, with the special skill on top.</summary>
public sealed class CardSkillScrollUI : IInfiniteScrollUI<CardSkillScrollableUI>
{
    State[] m_states = [];
    UserCardDataEntity? m_userCard;

    public IReadOnlyList<State> States => m_states;

    /// <summary>Makes the list; give it a size.</summary>
    /// <param name="rowHeight">Taller rows give a skill's words more lines, as where they are drawn small.</param>
    public static SceneObject Draft(out CardSkillScrollUI list, float rowHeight = CardSkillScrollableUI.Height) =>
        Kit.ListGrid(out list, Templates.Draft(nameof(CardSkillScrollableUI)).Height(rowHeight));

    public void SetData(
        MasterCardDataEntity? card,
        UserCardDataEntity? userCard,
        IEnumerable<MasterCardSkillDataEntity> skills
    )
    {
        m_userCard = userCard;
        var states = skills
            .Where(skill => skill.is_view != 0)
            .Select(skill => new State(skill, skill.unlock_grade))
            .OrderBy(state => state.MasterGrade)
            .ThenBy(state => state.Data.skill_type)
            .ToList();
        var special = states.FindLastIndex(state =>
            state.Data.skill_type == (int)MasterCardSkillDataEntity.SkillType.Special
        );
        if (special > 0)
        {
            var top = states[special];
            states.RemoveAt(special);
            states.Insert(0, top);
        }
        m_states = [.. states];
        UpdateScrollSize();
        Refresh();
    }

    public override int GetItemLength() => m_states.Length;

    public override Vector2 GetScrollDistance(CardSkillScrollableUI itemBase)
    {
        var rect = itemBase.Object.Rect;
        var lines = m_states.Length / Math.Max(CountX, 1);
        return new(rect.AnchoredPosition.X / 2 + rect.Width, lines * rect.Height + rect.AnchoredPosition.Y / 2);
    }

    protected override void Created() => OnItemRefresh += ShowState;

    void ShowState(CardSkillScrollableUI row)
    {
        row.Object.SetActive(IsWithinRange(row));
        if (!row.Object.ActiveSelf)
            return;
        var state = m_states[row.IndexItem];
        row.SetData(
            state.Data,
            m_userCard?.grade ?? UserCardDataEntity.GRADE_DEFAULT,
            state.MasterGrade,
            (m_userCard?.limit_break_count ?? 0) + 1
        );
    }

    /// <summary>One skill, and the grade that opens it.</summary>
    public sealed record State(MasterCardSkillDataEntity Data, int MasterGrade);
}

/// <summary>One row of the skill list.</summary>
public sealed class CardSkillScrollableUI : IScrollableUI
{
    public const float Height = 128;

    /// <summary>Where the skill's title stands below the row's top, and the room its line takes at the kit's heading size.</summary>
    const float TitleTop = 6,
        TitleHeight = 40;

    [Wired]
    CommonTextUI m_name = null!,
        m_detail = null!,
        m_level = null!,
        m_lock = null!;

    [Wired]
    SceneObject m_lockCover = null!,
        m_iconNode = null!;

    [Wired]
    Image m_background = null!,
        m_band = null!;

    CommonSkillIcon? m_imageSkill;

    public MasterCardSkillDataEntity? MasterSkill { get; private set; }

    /// <summary>
    /// Keeps the skill's title, level and words at no less than this many pixels on the screen in a list drawn smaller by
    /// the factor, the title's line grown to hold its raised letters and the words starting under it: the title never
    /// reads smaller than the words it heads.
    /// </summary>
    public void KeepLegible(float factor, float leastPixels)
    {
        LegibleAtAnyScale.MakeUpFor(Object, factor);
        foreach (var text in (ReadOnlySpan<CommonTextUI>)[m_name, m_level, m_detail])
            LegibleAtAnyScale.MakeUpFor(text.Object, factor, leastPixels);
        var letters = leastPixels / factor / Math.Min(1, Display.PixelsPerUnit);
        var line = Math.Max(TitleHeight, MathF.Ceiling(letters * TextBlock.LineHeight));
        m_name.Object.Rect.Height = line;
        m_level.Object.Rect.Height = line;
        var words = m_detail.Object.Rect;
        words.OffsetMax = new(words.OffsetMax.X, -(TitleTop + line));
    }

    static readonly Color[] s_bands = [Theme.Mist, Theme.Glass, Theme.Brass, Theme.Coral, Theme.Club];

    public void SetData(MasterCardSkillDataEntity skill, int cardGrade, int unlockGrade, int lv)
    {
        var texts = MasterTextDataService.Instance;
        MasterSkill = skill;
        m_name.Text = skill.name;
        m_detail.Text = skill.detail;
        m_level.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}", texts.Get("STATUS_LV"), lv);
        m_lock.Text = texts.Format(
            "COMMON_UNLOCK_GRADE",
            texts.Get("COMMON_GRADE"),
            texts.Get($"COMMON_GRADE_{unlockGrade}")
        );
        m_imageSkill ??= Templates.Instantiate<CommonSkillIcon>(m_iconNode);
        m_imageSkill.Object.MoveToFirstSibling();
        m_imageSkill.Load(skill);

        var locked = cardGrade < unlockGrade;
        var special = skill.skill_type == (int)MasterCardSkillDataEntity.SkillType.Special;
        m_background.Sprite =
            locked ? Skins.PlateDisabled
            : special ? Skins.PlateSelected
            : Skins.Plate;
        m_lockCover.SetActive(locked);
        m_level.Object.SetActive(!locked);
        var typed = skill.skill_type is > 0 and < (int)MasterCardSkillDataEntity.SkillType.NumOfSkillType;
        m_band.Object.SetActive(typed);
        if (typed)
            m_band.Color = s_bands[skill.skill_type];
    }

    [Template]
    static void Build(SceneObject root, CardSkillScrollableUI row) =>
        root.Size(880, Height)
            .Children(
                Kit.Image(out row.m_background, Skins.Plate).Fill(4),
                Kit.Image(out row.m_band, Skins.Band).Size(8, 104).At(Anchor.Left, 6, 0),
                Kit.Group().Size(96).At(Anchor.Left, 24, 0).As(out row.m_iconNode),
                Kit.Heading(out row.m_name)
                    .OneLine()
                    .Align(Anchor.Left)
                    .Size(520, TitleHeight)
                    .At(Anchor.TopLeft, 136, -TitleTop),
                Kit.Caption(out row.m_level)
                    .OneLine()
                    .Align(Anchor.Right)
                    .Size(140, TitleHeight)
                    .At(Anchor.TopRight, -16, -TitleTop),
                // Under the name down to the row's foot, however tall the list makes its rows.
                Kit.Paragraph(out row.m_detail).Fill(136, TitleTop + TitleHeight, 44, 10),
                Kit.Layer(
                        Kit.Box(Theme.Ink.WithAlpha(0.6f)).Fill(),
                        // Where the level stands, so that the lock is read beside the name and not on the words.
                        Kit.Row(8, Kit.Icon(Glyph.Lock, 28, Theme.Mist), Kit.Caption(out row.m_lock).OneLine())
                            .At(Anchor.TopRight, -16, -10)
                    )
                    .Hidden()
                    .As(out row.m_lockCover)
            );
}
