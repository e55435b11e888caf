namespace TideLark.Cards;

/// <summary>The card's values, stats and buffs, with its medals' share, and its description.</summary>
public sealed class CardDetailAbilityUI : Component, IViewNotify<CardDetailViewData>
{
    /// <summary>A row's height and the gap between rows, where the rows stand as close as they read.</summary>
    internal const float RowHeight = 40;

    const float RowGap = 4;

    /// <summary>The well's room round its list.</summary>
    const float WellInset = 8;

    /// <summary>The list's well: as tall as the panel leaves it, taller where a tall window gives the panel more room.</summary>
    static Vector2 WellSize => new(440, 440 + CardDetailView.PanelStretch);

    /// <summary>The height that the rows share inside the well.</summary>
    static float ListRoom => WellSize.Y - 2 * WellInset - Kit.ListPadding.Top - Kit.ListPadding.Bottom;

    [Wired]
    CommonTextUI m_textDesc = null!;

    [Wired]
    ScrollView m_scroll = null!;

    [Wired]
    UnknownIllustLoadeer m_unknown = null!;

    [Wired]
    CharacterFaceBackground m_face = null!;

    readonly List<CardDetailAbilityScrollUI> m_rows = [];
    bool m_isLoaded;

    public Action<ViewCommand>? SendCommand { get; set; }
    public int RowCount => m_rows.Count;

    public void UpdateData(CardDetailViewData data)
    {
        if (data.DeepCopyUserCard is not { } card)
            return;
        m_textDesc.Text = data.MasterCard?.str_desc ?? "";
        foreach (var row in m_rows)
            row.Object.Destroy();
        m_rows.Clear();

        var values = UserCardDataService.Instance.GetCardParameterWithoutMedal(card);
        for (var id = 1; id < (int)Battle.BuffEffectId.NumOfBuffEffectType; id++)
        {
            var effect = (Battle.BuffEffectId)id;
            var value = values.ElementAtOrDefault(id);
            // The shown card's own medals: another player's card carries its medals with it.
            var bonus = (int)UserMedalDataService.Instance.getAddParam_ByCardIdAndBuffEffectType(card, value, effect);
            if (value + bonus == 0)
                continue;
            var row = Templates.Instantiate<CardDetailAbilityScrollUI>(m_scroll.Content);
            row.SetContent(id, value, bonus);
            m_rows.Add(row);
        }
        var height = RowHeightFor(m_rows.Count);
        m_rows.ForEach(row => row.Object.Height(height));

        if (m_isLoaded || data.MasterCard is not { } master)
            return;
        m_isLoaded = true;
        m_unknown.Load(master);
        if (MasterCharacterDataService.Instance.GetMstCharacterData(master.character_id) is { } character)
            m_face.Load(character);
    }

    /// <summary>
    /// How tall each of so many rows stands: spread down a tall window's well, though no wider apart than a 16:9 well's
    /// rows would stand in its height, or, where more than fit, as many whole as end the list at rest (the rows start
    /// below the list's top padding and may run on through its foot's).
    /// </summary>
    static float RowHeightFor(int count)
    {
        var (least, most) = (RowHeight + RowGap, (RowHeight + RowGap) * WellSize.Y / 440);
        return Kit.RowPitch(count, ListRoom + RowGap, least, most, ListRoom + Kit.ListPadding.Bottom) - RowGap;
    }

    public void OnClickUnknown() =>
        SendCommand?.Invoke(new ViewCommand(CardDetailViewCommand.ClickUnknown, m_unknown.Image));

    [Template]
    static void Build(SceneObject root, CardDetailAbilityUI panel) =>
        root.Fill()
            .Children(
                CardDetailView.TabPanel(),
                Kit.Picture(out panel.m_face).Size(920, 120).At(160, 150 + CardDetailView.PanelRise).Alpha(0.35f),
                // The list, the words and the emblem take the room that a tall window gives the panel's top and foot.
                Kit.Well()
                    .Size(WellSize)
                    .At(-60, -16 + CardDetailView.PanelShift)
                    .Children(Kit.ScrollColumn(out panel.m_scroll, RowGap).Fill(WellInset)),
                Kit.Plate()
                    .Size(440, 260 + CardDetailView.PanelRise)
                    .At(400, 74 + CardDetailView.PanelRise / 2)
                    .Children(Kit.Paragraph(out panel.m_textDesc).Fill(Theme.Gap)),
                Kit.Plate()
                    .Size(200, 172)
                    .At(400, -150 - CardDetailView.PanelGrowth / 2)
                    .OnClick(panel.OnClickUnknown)
                    .Named("UnknownIllust")
                    .Children(Kit.Picture(out panel.m_unknown).Fill(8))
            );
}

/// <summary>One value of the ability list: its name, and the medals' share after it.</summary>
public sealed class CardDetailAbilityScrollUI : Component
{
    [Wired]
    CommonTextUI m_label = null!,
        m_value = null!;

    public void SetContent(int id, int value, int bonus)
    {
        var effect = (Battle.BuffEffectId)id;
        m_label.Text = MasterTextDataService.Instance.Get($"Buff_{effect}");
        m_value.Text = MasterCardDataService.BuffParamToString(value, effect);
        if (bonus != 0)
            m_value.Text += MasterTextDataService.Instance.Format(
                "CARD_DETAIL_ABILITY_PARAM_BONUS",
                MasterCardDataService.BuffParamToString(bonus, effect)
            );
    }

    [Template]
    static void Build(SceneObject root, CardDetailAbilityScrollUI row) =>
        root.Height(CardDetailAbilityUI.RowHeight)
            .Row(
                Kit.Text(out row.m_label).FontSize(22).OneLine().Align(Anchor.Left).Flex(),
                // The figure takes the width it needs, and the name the rest, so that long names keep their size.
                Kit.Number(out row.m_value).FontSize(22).Align(Anchor.Right).Rules(width: SizeRule.Content)
            )
            .Padding(Theme.Gap, 0);
}
