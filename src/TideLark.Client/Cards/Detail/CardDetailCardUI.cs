/*
 * Shows a card's large picture under its marks. Load sets the grade, suit and limit breaks at each
 * call but loads the picture only when the card id changes, so a refresh after a grade-up leaves
 * the picture in place. The grade icon is switched off while a picture loads and on again
 * afterwards.
 */
namespace TideLark.Cards;

/// <summary>A card's picture with its grade, suit and limit breaks.</summary>
public sealed partial class CardDetailCardUI : SpriteLoaderEx
{
    [Wired]
    Image m_picture = null!,
        m_gradeIcon = null!,
        m_suitIcon = null!;

    [Wired]
    SceneObject m_limitBreak = null!;

    [Wired]
    CommonTextUI m_limitBreakCount = null!;

    int m_cardId;

    public void Load(UserCardDataEntity card)
    {
        if (MasterCardDataService.Instance.GetMasterCardDataEntity(card.card_id) is not { } master)
            return;
        m_gradeIcon.Sprite = ResourceManager.Instance.GetGradeIcon(card.grade);
        m_suitIcon.Sprite = ResourceManager.Instance.GetSuitIcon(master.card_type - 1);
        m_limitBreak.SetActive(card.limit_break_count != 0);
        m_limitBreakCount.Text = $"{card.limit_break_count}";
        // The same card keeps its picture; going on would hide the grade icon and load it again.
        if (card.card_id == m_cardId)
            return;
        m_cardId = card.card_id;
        LoadOnly(ResourceType.Thumbnail_CharacterCardList, master.thumb_id, m_picture);
    }

    protected override void OnLoadBefore()
    {
        base.OnLoadBefore();
        m_gradeIcon.Enabled = false;
    }

    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        m_gradeIcon.Enabled = true;
    }
}
