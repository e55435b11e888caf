namespace TideLark.Gacha;

// The card popup: the card block and its name plate at the left, the two tabs at the right.
partial class GachaCardDetailPopup
{
    internal static SceneObject Stat(string key, out CommonTextUI value) =>
        Kit.Row(8, Kit.Caption(key), Kit.Text(out value).Bold().OneLine());

    internal static SceneObject Change(string key, out CommonTextUI before, out CommonTextUI after) =>
        Kit.Row(
            8,
            Kit.Caption(key),
            Kit.Text(out before).TextColor(Theme.Mist).OneLine(),
            Kit.Icon(Glyph.ArrowRight, 20, Theme.Brass),
            Kit.Text(out after).TextColor(Theme.Brass).Bold().OneLine()
        );

    [ViewTemplate(ViewId.GachaCardDetailPopup)]
    static void Build(SceneObject root, GachaCardDetailPopup popup)
    {
        popup
            .Window(1080, 640)
            .Titled(
                out popup.m_textCardName,
                "",
                Kit.Row(
                        CardRoom,
                        // The credit stands below the card by the room the rare card's ring needs, so that the
                        // ring keeps off its words at the top of its pulse too.
                        Kit.Column(
                                CardRoom,
                                Kit.Group(
                                        // In the card's lower right corner, clear of its grade at the top left, its
                                        // suit at the top right and its limit breaks at the lower left.
                                        Kit.Group()
                                            .Named("New")
                                            .Size(80, 40)
                                            .At(Anchor.BottomRight, -48, 28)
                                            .As(out popup.m_transAttachNewIcon)
                                    )
                                    .Size(320, 372)
                                    .As(out popup.m_cardNode),
                                // The voice's credit is a line of words under the card, on no plate, so that it
                                // reads as the card's caption rather than as a button. Its words are painted into
                                // the picture at a third of its height, which the text's own rule cannot raise: as
                                // wide as the card, they read at 4:3 too.
                                Kit.Group(
                                        Kit.Picture(out popup.m_CVName)
                                            .Size(300, 60)
                                            .At(0, 0)
                                            .Set<CharacterCVName>(credit =>
                                                credit.Image.Object.With<WordsPicture>(words =>
                                                    words.Area = CreditLetters
                                                )
                                            )
                                    )
                                    .Size(320, 60)
                                    .As(out popup.m_CVTelop)
                            )
                            .Padding(new Insets(Left: CardInset)),
                        Kit.Group(Templates.Draft(out popup.m_AbilityContent).Fill()).Flex().Tall()
                    )
                    .Flex()
                    .Children(
                        Kit.Row(
                                Theme.Gap,
                                Kit.PageTab(out popup.m_tabBtnAbility, "GACHA_DETAIL_ABILITY", () =>
                                    popup.ChangeTabContent((int)TabType.Ability)
                                ),
                                Kit.PageTab(out popup.m_tabBtnSkill, "GACHA_DETAIL_SKILL", () =>
                                    popup.ChangeTabContent((int)TabType.Skill)
                                )
                            )
                            .At(Anchor.TopRight, -150, 0),
                        Templates.Draft(out popup.m_SkillContent).Fill(344, 64, 0, 0).Hidden()
                    )
            );
        popup.m_AbilityContent.TradeClicked = popup.OnClickTrade;
    }

    /// <summary>
    /// The room round the card, on the window's side and on its words' side, that a rare card's ring needs: lying
    /// behind the card, the ring shows only past its edge, and as it swells with its pulse it reaches some 33 past it.
    /// </summary>
    const float CardRoom = 40;

    /// <summary>
    /// Where the credit's letters lie in its picture, from its lower left: one line a third of its height, centred.
    /// </summary>
    static readonly Rect CreditLetters = Rect.FromCorners(new(0.02f, 0.28f), new(0.98f, 0.68f));

    /// <summary>How far the card stands in from the window's own margin, to make its room on that side.</summary>
    const float CardInset = 8;

    [Template(HighlightSR)]
    static void BuildHighlightSR(SceneObject root) =>
        root.Fill(-16).Children(Kit.Highlight(Theme.Brass.WithAlpha(0.7f)).Fill().Pulsing());

    /// <remarks>
    /// Its effect is collected here, as it is made: an effect that is not collected by the time it first shows takes
    /// itself away, ring and light with it.
    /// </remarks>
    [Template(HighlightSSR)]
    static void BuildHighlightSSR(SceneObject root, EffectUI effect)
    {
        root.Fill(-24)
            .Children(
                Kit.Light(Theme.Coral.WithAlpha(0.6f), 560).At(0, 0).Pulsing(),
                Kit.Highlight(Theme.Brass).Fill()
            );
        effect.Collect(EngineConst.SortingLayerName.UIPopup, 1);
    }

    [Template(NewIcon)]
    static void BuildNewIcon(SceneObject root) =>
        root.Size(80, 40).Children(Kit.Tag("GACHA_RESULT_NEW", Theme.Coral).At(0, 0));
}

// The ability tab's layout: its panels by layout, the power items and the stat rows.
partial class GachaCardDetailAbilityUI
{
    /// <summary>What the trade panel's button does.</summary>
    public Action? TradeClicked { get; set; }

    [Template]
    static void Build(SceneObject root, GachaCardDetailAbilityUI ability) =>
        root.Column(
                8,
                Kit.Space(56),
                Kit.Group(
                        Kit.Text("GACHA_DETAIL_NEW").TextColor(Theme.Glass).Named("New panel"),
                        Kit.Row(
                                16,
                                Kit.Row(
                                    8,
                                    Kit.Caption("GACHA_DETAIL_LIMIT_BREAK_COUNT"),
                                    Kit.Text(out ability.m_breakLimitCount).Bold()
                                ),
                                GachaCardDetailPopup.Change(
                                    "GACHA_DETAIL_LEVEL_CAP",
                                    out ability.m_levelLimitBefore,
                                    out ability.m_levelLimitAfter
                                )
                            )
                            .Named("Limit break panel"),
                        Kit.Text("GACHA_DETAIL_SURPLUS").TextColor(Theme.Glass).Named("Present box panel"),
                        Kit.Primary("GACHA_DETAIL_TRADE", () => ability.TradeClicked?.Invoke()).Named("Trade panel")
                    )
                    .Height(64)
                    .Wide()
                    .Hidden()
                    .As(out SceneObject band),
                Kit.Paragraph(out ability.m_textDetail),
                Kit.Row(
                    16,
                    GachaCardDetailPopup.Stat("GACHA_DETAIL_LV", out ability.m_textLv),
                    GachaCardDetailPopup
                        .Stat("GACHA_DETAIL_POWER", out ability.m_textPower)
                        .As(out ability.m_nomalPowerItem),
                    GachaCardDetailPopup
                        .Change("GACHA_DETAIL_POWER", out ability.m_textBeforePower, out ability.m_textAfterPower)
                        .As(out ability.m_breakLimitPowerItem)
                        .Hidden()
                ),
                Kit.WholeRowsColumn(out var list, 8).Flex().Wide()
            )
            .Set<GachaCardDetailAbilityUI>(_ =>
            {
                ability.m_contents = list.Content;
                ability.m_infoBand = band;
                ability.m_goInfoContainers = [.. band.Children];
                foreach (var panel in ability.m_goInfoContainers)
                    panel.SetActive(false);
            });
}
