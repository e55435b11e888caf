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
    Action<MedalShapeType>? m_actionMedalShapeTypeCondition;
    Action? m_actionUnEquip;
    int m_selectedCardId;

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

    public void Initialize(Action<MedalShapeType> selectShape, Action unEquip) =>
        (m_actionMedalShapeTypeCondition, m_actionUnEquip) = (selectShape, unEquip);

    public void UnEquip() => m_actionUnEquip?.Invoke();

    public void SelectMedalShapeType(MedalShapeType shape)
    {
        foreach (var (index, button) in m_buttonMedalTypeSelect.Index())
            button.Image!.Sprite = index == (int)shape ? Skins.TabOn : Skins.Tab;
        SelectedCardId = 0;
    }

    public void ToSelectedCard() => ShowCardArea(true);

    public void ToEmptyCard()
    {
        ShowCardArea(false);
        m_textSelectedBaseCardName.Text = "";
    }

    public void UpdateSelectedBaseCard()
    {
        ShowCard(m_cardThumbnail, m_selectedCardId);
        m_textSelectedBaseCardName.Text = CardName(m_selectedCardId);
    }

    public void SetAppryUnEquip() => SelectedCardId = 0;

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
            Kit.Row(
                Theme.SmallGap,
                Kit.Repeat(shapes.Length, out tab.m_buttonMedalTypeSelect, shape =>
                    Kit.TabButton(shapes[shape], () =>
                            tab.m_actionMedalShapeTypeCondition?.Invoke((MedalShapeType)shape)
                        )
                        .Size(156, 52)
                )
            ),
            Kit.Heading("MEDAL_LIST_WORN_BY"),
            Kit.Well(Kit.Icon(Glyph.Cards, 88, Theme.Mist), Kit.Caption("MEDAL_LIST_HINT"))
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
