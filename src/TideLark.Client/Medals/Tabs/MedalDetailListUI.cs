using static TideLark.Medals.MedalLookup;

namespace TideLark.Medals;

/// <summary>The list tab: shape filters, and the card that wears the tapped medal, a tap on which takes it off.</summary>
public sealed class MedalDetailListUI : Component
{
    [Wired]
    CommonButtonUI[] m_buttonMedalTypeSelect = null!;

    [Wired]
    CommonButtonUI m_buttonCardThumbnail = null!;

    [Wired]
    SceneObject m_selectedCardForEmpty = null!;

    [Wired]
    SceneObject m_selectedCardForSelected = null!;

    [Wired]
    CommonTextUI m_textSelectedBaseCardName = null!;

    [Wired]
    CardThumbnail m_cardThumbnail = null!;

    /// <summary>What the card area says while it shows no card: how to see a wearer, or that the tapped medal has none.</summary>
    [Wired]
    CommonTextUI m_textEmptyCard = null!;
    Action<MedalShapeType>? m_actionMedalShapeTypeCondition;
    Action? m_actionUnEquip;
    int m_selectedCardId;

    /// <summary>Whether a medal of the list is chosen, so that an empty card area means that no card wears it.</summary>
    bool m_isMedalChosen;

    public int SelectedCardId
    {
        get => m_selectedCardId;
        set
        {
            m_selectedCardId = value;
            (value < 1 ? ToEmptyCard : (Action)ToSelectedCard)();
            UpdateSelectedBaseCard();
        }
    }

    /// <summary>Shows the card that wears the medal just tapped, or says that none does.</summary>
    public void ShowWearerOf(int cardId)
    {
        m_isMedalChosen = true;
        SelectedCardId = cardId;
    }

    public void Initialize(Action<MedalShapeType> selectShape, Action unEquip) =>
        (m_actionMedalShapeTypeCondition, m_actionUnEquip) = (selectShape, unEquip);

    public void UnEquip() => m_actionUnEquip?.Invoke();

    public void SelectMedalShapeType(MedalShapeType shape)
    {
        foreach (var (index, button) in m_buttonMedalTypeSelect.Index())
            button.Image!.Sprite = index == (int)shape ? Skins.TabOn : Skins.Tab;
        m_isMedalChosen = false;
        SelectedCardId = 0;
    }

    public void ToSelectedCard() => ShowCardArea(true);

    public void ToEmptyCard()
    {
        ShowCardArea(false);
        m_textSelectedBaseCardName.Text = "";
        m_textEmptyCard.LabelId = m_isMedalChosen ? "MEDAL_LIST_WORN_BY_NONE" : "MEDAL_LIST_HINT";
    }

    public void UpdateSelectedBaseCard()
    {
        ShowCard(m_cardThumbnail, m_selectedCardId);
        m_textSelectedBaseCardName.Text = CardName(m_selectedCardId);
    }

    public void SetAppryUnEquip()
    {
        m_isMedalChosen = false;
        SelectedCardId = 0;
    }

    void ShowCardArea(bool hasCard)
    {
        MedalKit.Switch(hasCard, m_selectedCardForSelected, m_selectedCardForEmpty);
        m_buttonCardThumbnail.Interactable = hasCard;
    }

    [Template]
    static void Build(SceneObject root, MedalDetailListUI tab)
    {
        string[] shapes = ["COMMON_FILTER_ALL", "MEDAL_SHAPE_OCTO", "MEDAL_SHAPE_HEXA"];
        root.Sheet(
            // Three separate toggles, each a button of its own, so they stand the kit's gap apart.
            Kit.Row(
                Theme.Gap,
                Kit.Repeat(shapes.Length, out tab.m_buttonMedalTypeSelect, shape =>
                    Kit.TabButton(shapes[shape], () =>
                            tab.m_actionMedalShapeTypeCondition?.Invoke((MedalShapeType)shape)
                        )
                        .Size(156, 52)
                )
            ),
            Kit.Heading("MEDAL_LIST_WORN_BY"),
            Kit.Well(Kit.Icon(Glyph.Cards, 88, Theme.Mist), Kit.Caption(out tab.m_textEmptyCard, "MEDAL_LIST_HINT"))
                .Flex()
                .As(out tab.m_selectedCardForEmpty),
            Kit.Well(
                    Kit.CardIcon(out tab.m_cardThumbnail, 176)
                        .Children(Kit.TapArea(tab.UnEquip).Fill().Named("Wearer").As(out tab.m_buttonCardThumbnail)),
                    Kit.Text(out tab.m_textSelectedBaseCardName).Bold(),
                    Kit.Caption("MEDAL_LIST_TAKE_OFF")
                )
                .Flex()
                .Hidden()
                .As(out tab.m_selectedCardForSelected)
        );
    }
}
