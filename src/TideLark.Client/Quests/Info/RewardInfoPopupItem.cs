namespace TideLark.Quests;

/// <summary>One reward of a quest. A sphere also shows how many are owned and who can use it.</summary>
public sealed class RewardInfoPopupItem : Component
{
    const int ExtraCapsule = 3,
        LongRangeDigits = 8,
        CardIcons = 5;

    [Wired]
    Thumbnail m_icon = null!;

    [Wired]
    Thumbnail[] m_thumnails = [];

    [Wired]
    CommonTextUI m_description = null!,
        m_count = null!,
        m_owned = null!;

    [Wired]
    SceneObject m_firstMark = null!,
        m_extraMark = null!,
        m_noCard = null!;

    public void SetFirstReward(IMasterCommonQuestResultData reward)
    {
        var type = (ItemType)reward.ItemType;
        m_icon.AddResource(type, reward.ItemId);
        m_description.Text = MasterItemDataService.Instance.GetItemName(type, reward.ItemId);
        m_count.Text = $"x{reward.ItemNum:#,0}";
        m_firstMark.SetActive(reward.IsFirstOnlyReward);
        if (type == ItemType.Sphere)
            ShowSphere(reward.ItemId);
    }

    public void SetParam(IMasterQuestResultDataEntity drop)
    {
        SetFirstReward(drop);
        var (min, max) = (drop.ItemNumMin, drop.ItemNumMax);
        if (min != max)
            m_count.Text = $"x{min:#,0}～{($"{min}{max}".Length >= LongRangeDigits ? "\n" : "")}{max:#,0}";
        m_extraMark.SetActive((ItemType)drop.ItemType == ItemType.Sphere && drop.BoxType == ExtraCapsule);
    }

    void ShowSphere(int sphereId)
    {
        var service = UserCardDataService.Instance;
        var cards = service.GetSphereEquippedCards(sphereId);
        m_owned.Object.SetActive(true);
        m_owned.Text = QuestTexts.Of(
            "REWARDPOPUP_SPHERE_ITEM_COUNT",
            UserSphereDataService.Instance.GetSphereCount(sphereId)
        );
        m_noCard.SetActive(cards.Count == 0);
        foreach (var (icon, card) in m_thumnails.Zip(cards))
        {
            icon.Object.SetActive(true);
            icon.AddResource(ItemType.Card, card.card_id);
            icon.Image.Grey = !service.IsLevelCanSphereEquipment(card, sphereId);
        }
    }

    [Template]
    static void Build(SceneObject root, RewardInfoPopupItem row) =>
        root.Height(96)
            .Skin(Skins.Well)
            .Row(
                8,
                [
                    Templates.Draft(out row.m_icon).Size(72),
                    Kit.Column(0, Kit.Text(out row.m_description), Kit.Note(out row.m_owned).Hidden()).Flex(),
                    .. Kit.Repeat(CardIcons, out row.m_thumnails, _ =>
                        Templates.Draft(out Thumbnail _).Size(44).Hidden()
                    ),
                    Kit.Note("QUEST_SPHERE_NO_CARD").As(out row.m_noCard).Hidden(),
                    Kit.Tag("QUEST_FIRST_CLEAR", Theme.Brass).As(out row.m_firstMark),
                    Kit.Tag("QUEST_EXTRA", Theme.Coral).As(out row.m_extraMark).Hidden(),
                    Kit.Text(out row.m_count).Width(130),
                ]
            )
            .Padding(12);
}
