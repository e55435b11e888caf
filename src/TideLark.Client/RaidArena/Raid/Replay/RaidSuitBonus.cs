namespace TideLark.RaidArena;

/// <summary>Shows how much each suit's damage is raised or lowered against the part about to be attacked.</summary>
public sealed class RaidSuitBonus : Component
{
    const int Percent = 100;

    [Wired]
    CommonTextUI[] m_bonusList = [];

    Color m_upColor = Theme.Club;
    Color m_downColor = Theme.Coral;

    public void SetBonus(RaidCaseParam raid, int partsIndex)
    {
        var part = MasterRaidDataService.Instance.GetPartsData(raid.RaidId, partsIndex + 1);
        SetValue(CardType.Spade, (part?.spades_coefficient ?? 0) / Percent);
        SetValue(CardType.Heart, (part?.hearts_coefficient ?? 0) / Percent);
        SetValue(CardType.Club, (part?.clubs_coefficient ?? 0) / Percent);
        SetValue(CardType.Dia, (part?.diamonds_coefficient ?? 0) / Percent);
    }

    public void SetValue(CardType type, int value)
    {
        var index = type - CardType.Spade;
        if (index < 0 || index >= m_bonusList.Length)
            return;
        var text = m_bonusList[index];
        text.Text = MasterTextDataService.Instance.Format("QUEST_RESULT_POPUP_MESSAGE_SUPPORT_BEFORE_VAL", value);
        if (value > Percent)
            text.Color = m_upColor;
        else if (value < Percent)
            text.Color = m_downColor;
    }

    [Template]
    static void Build(SceneObject root, RaidSuitBonus bonus)
    {
        var texts = new CommonTextUI[CardType.Num - CardType.Spade];
        // The box takes its plate's size, so that what stands below it in a column keeps clear of it.
        root.Column(
            0,
            Kit.Plate(
                    Kit.Note("RAID_DECK_SUIT_BONUS"),
                    // Two by two, as a single row of four runs wider than the room beside the party.
                    Kit.Column(
                        4,
                        Kit.Row(
                            Theme.Gap,
                            Suit(CardType.Spade, Glyph.Spade, Theme.Spade),
                            Suit(CardType.Heart, Glyph.Heart, Theme.Heart)
                        ),
                        Kit.Row(
                            Theme.Gap,
                            Suit(CardType.Club, Glyph.Club, Theme.Club),
                            Suit(CardType.Dia, Glyph.Diamond, Theme.Diamond)
                        )
                    )
                )
                .Padding(12, 8)
                .Named("Suit bonus")
        );
        root.Hug();
        bonus.m_bonusList = texts;

        SceneObject Suit(CardType type, Glyph glyph, Color color) =>
            Kit.Row(
                2,
                Kit.Icon(glyph, 18, color),
                Kit.Text(out texts[type - CardType.Spade]).FontSize(18).Bold().OneLine()
            );
    }
}
