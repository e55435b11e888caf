/*
 * Turns one reward into a row of the reward popup, either as a drop with a count range or as a
 * first-clear reward with a single count. Common rows take their name and drop count from an
 * ItemText, while sphere rows write their own and also show which cards match the sphere. In both
 * kinds, SetParam and SetFirstReward write the count themselves and leave the icon and name to a
 * shared Fill. The rows' fields are set by the static Build templates, which must have run before
 * either method is called.
 */
using System.Globalization;

namespace TideLark.Quests;

/// <summary>One row of the reward popup: a drop with its count range, or the first-clear reward.</summary>
public interface IRewardInfoPopupItem
{
    void SetParam(IMasterQuestResultDataEntity drop);

    void SetFirstReward(IMasterCommonQuestResultData reward);
}

/// <summary>How a row names a reward and writes its count.</summary>
public abstract class ItemText
{
    /// <summary>
    /// Compared with the digits of both ends added together, separators not counted: 100 to 9,999
    /// makes 3 + 4 = 7 and stays on one line, while 1,000 to 9,999 makes 8 and is broken.
    /// </summary>
    const int LongDigits = 8;

    public abstract string GetDescription(IMasterCommonQuestResultData reward);

    public abstract string GetCount(IMasterQuestResultDataEntity drop);

    /// <summary>A range whose two ends have eight digits or more between them goes on two lines.</summary>
    public static bool IsLong(int min, int max) => Digit(min) + Digit(max) >= LongDigits;

    /// <summary>
    /// The truncated base-10 logarithm plus one, so 250 gives 2.39, then 2, then 3. Zero is
    /// answered apart because its logarithm is minus infinity, and a minus sign is not counted.
    /// </summary>
    public static int Digit(int value) => value == 0 ? 1 : (int)Math.Log10(Math.Abs(value)) + 1;
}

/// <summary>The words of an item, medal or card row.</summary>
public sealed class CommonItem : ItemText
{
    public override string GetDescription(IMasterCommonQuestResultData reward) =>
        MasterItemDataService.Instance.GetItemName((ItemType)reward.ItemType, reward.ItemId);

    public override string GetCount(IMasterQuestResultDataEntity drop)
    {
        // Equal ends print ItemNum rather than either end. Otherwise 1000 and 2500 become
        // "1,000～", a line break and "2,500". Digit grouping has to happen here, because number is
        // already text when the x is put before it.
        var number =
            drop.ItemNumMin == drop.ItemNumMax
                ? drop.ItemNum.ToString("#,0", CultureInfo.InvariantCulture)
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:#,0}～{1}{2:#,0}",
                    drop.ItemNumMin,
                    IsLong(drop.ItemNumMin, drop.ItemNumMax) ? "\n" : "",
                    drop.ItemNumMax
                );
        return $"x{number:#,0}";
    }
}

/// <summary>A row for an item, a medal or a card.</summary>
public sealed class RewardInfoPopupCommonItem : Component, IRewardInfoPopupItem
{
    [Wired]
    Thumbnail m_icon = null!;

    [Wired]
    CommonTextUI m_description = null!,
        m_count = null!;

    [Wired]
    SceneObject m_firstMark = null!;

    public static ItemText CreateText() => new CommonItem();

    public static ItemText CreateItemText() => new CommonItem();

    public void SetParam(IMasterQuestResultDataEntity drop)
    {
        var text = CreateItemText();
        Fill(drop, text);
        m_count.Text = text.GetCount(drop);
    }

    public void SetFirstReward(IMasterCommonQuestResultData reward)
    {
        Fill(reward, CreateText());
        m_count.Text = string.Format(CultureInfo.InvariantCulture, "x{0:#,0}", reward.ItemNum);
    }

    /// <summary>
    /// The first-clear tag follows the reward's own IsFirstOnlyReward flag, not the method that
    /// called, so a drop carrying the flag shows the tag too.
    /// </summary>
    void Fill(IMasterCommonQuestResultData reward, ItemText text)
    {
        m_icon.AddResource((ItemType)reward.ItemType, reward.ItemId);
        m_description.Text = text.GetDescription(reward);
        m_firstMark.SetActive(reward.IsFirstOnlyReward);
    }

    [Template]
    static void Build(SceneObject root, RewardInfoPopupCommonItem row) =>
        root.Height(96)
            .Skin(Skins.Well)
            .Row(
                12,
                Templates.Draft(out row.m_icon).Size(72),
                Kit.Text(out row.m_description).Flex().Align(Anchor.Left),
                Kit.Tag("QUEST_FIRST_CLEAR", Theme.Brass).As(out row.m_firstMark),
                Kit.Text(out row.m_count).Align(Anchor.Right)
            )
            .Padding(12);
}

/// <summary>A row for a sphere: how many are owned, and which of the player's cards can wear it.</summary>
public sealed class RewardInfoPopupSphereItem : Component, IRewardInfoPopupItem
{
    /// <summary>
    /// CardIcons sizes both the icons made in Build and the cards taken in Fill; the two must
    /// agree, or Fill would index past the arrays.
    /// </summary>
    const int ExtraCapsule = 3,
        CardIcons = 5;
    static readonly Sprite s_canEquip = Glyph.Check.Sprite();
    static readonly Sprite s_levelTooLow = Glyph.Lock.Sprite();

    [Wired]
    Thumbnail m_icon = null!;

    [Wired]
    Thumbnail[] m_thumnails = [];

    [Wired]
    Image[] m_imgEquipStates = [];

    [Wired]
    CommonTextUI m_description = null!,
        m_count = null!,
        m_owned = null!;

    [Wired]
    SceneObject m_extraMark = null!,
        m_noCard = null!;

    public void SetParam(IMasterQuestResultDataEntity drop)
    {
        // Unlike a common row, a range here stays on one line and has no digit grouping: 1000 to
        // 2500 reads "x1000～2500".
        m_count.Text =
            drop.ItemNumMin == drop.ItemNumMax
                ? string.Format(CultureInfo.InvariantCulture, "x{0}", drop.ItemNum)
                : string.Format(CultureInfo.InvariantCulture, "x{0}～{1}", drop.ItemNumMin, drop.ItemNumMax);
        Fill(drop.ItemId);
        m_extraMark.SetActive(drop.BoxType == ExtraCapsule);
    }

    /// <summary>A sphere given for the first clear reads like a drop of a fixed count.</summary>
    public void SetFirstReward(IMasterCommonQuestResultData reward)
    {
        m_count.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", reward.ItemNum);
        Fill(reward.ItemId);
        // Switched off outright, so a row that showed an extra drop before does not keep its tag.
        m_extraMark.SetActive(false);
    }

    void Fill(int sphereId)
    {
        var cards = UserCardDataService.Instance;
        m_icon.AddResource(ItemType.Sphere, sphereId);
        m_owned.Text = QuestTexts.Of(
            "REWARDPOPUP_SPHERE_ITEM_COUNT",
            UserSphereDataService.Instance.GetSphereCount(sphereId)
        );
        m_description.Text = MasterSphereDataService.Instance.GetMasterSphere(sphereId)?.str_name ?? "";
        // Every icon is cleared and hidden first, so filling the row again with fewer cards leaves
        // none of the earlier ones: with two cards, the last three icons stay hidden.
        foreach (var icon in m_thumnails)
        {
            icon.UnloadAsset();
            icon.Object.SetActive(false);
        }
        // A card whose level is too low is still in this list and gets the lock below, so the
        // no-card note appears only when the list is empty. Of seven cards, the first five are
        // shown.
        var equippable = cards.GetSphereEquippedCards(sphereId);
        m_noCard.SetActive(equippable.Count == 0);
        foreach (var (index, card) in equippable.Take(CardIcons).Index())
        {
            m_thumnails[index].Object.SetActive(true);
            m_thumnails[index].AddResource(ItemType.Card, card.card_id);
            var state = m_imgEquipStates[index];
            state.Color = Color.White;
            state.Sprite = cards.IsLevelCanSphereEquipment(card, sphereId) ? s_canEquip : s_levelTooLow;
        }
    }

    [Template]
    static void Build(SceneObject root, RewardInfoPopupSphereItem row)
    {
        // Filled by index while the icons are made, so states[2] is the badge on m_thumnails[2];
        // Fill relies on that pairing.
        var states = new Image[CardIcons];
        root.Height(112)
            .Skin(Skins.Well)
            .Row(
                12,
                [
                    Templates.Draft(out row.m_icon).Size(72),
                    Kit.Column(
                            2,
                            Kit.Text(out row.m_description).Align(Anchor.Left),
                            Kit.Note(out row.m_owned).Align(Anchor.Left)
                        )
                        .Flex(),
                    .. Kit.Repeat(CardIcons, out row.m_thumnails, index =>
                        Templates
                            .Draft(out Thumbnail _)
                            .Size(48)
                            .Hidden()
                            .Children(Kit.Image(out states[index]).Size(22, 22).At(Anchor.BottomRight, 4, -4))
                    ),
                    Kit.Note("QUEST_SPHERE_NO_CARD").As(out row.m_noCard).Hidden(),
                    Kit.Tag("QUEST_EXTRA", Theme.Coral).As(out row.m_extraMark).Hidden(),
                    Kit.Text(out row.m_count),
                ]
            )
            .Padding(12);
        row.m_imgEquipStates = states;
    }
}
