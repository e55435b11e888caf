/*
 * Defines the list of newly opened card stories, from the data of an entry to the look of its row.
 * QuestResultCardStoryOpenPopup makes one CardStoryOpenParam for each story and hands them to the
 * scroll, whose rows are laid out by Build and filled by UpdateView. The popup also settles level
 * and grade, using defaults for a card that the player does not have, so a row need not look them
 * up.
 */
namespace TideLark.Party;

/// <summary>A newly opened story with the card that it belongs to.</summary>
public sealed record CardStoryOpenParam(int CardId, int Lv, int Grade, MasterStoryCardDataEntity Story);

/// <summary>The list of newly opened card stories.</summary>
public sealed class CardStoryOpenScroll : UpdatableScroll<CardStoryOpenParam, CardStoryOpenScrollItem>;

/// <summary>The row of one newly opened card story.</summary>
public sealed class CardStoryOpenScrollItem : UpdatableScrollItem<CardStoryOpenParam>
{
    /// <summary>A row's height, its gap included.</summary>
    public const float Height = 120;

    /// <summary>
    /// Leaves 32 of the row's 120 for the space above and below the icon.
    /// </summary>
    const float IconSide = 88;

    [Wired]
    SceneObject m_nodeThumb = null!;

    [Wired]
    CommonTextUI m_textCardName = null!,
        m_textCardStoryName = null!;
    CardThumbnail? cardThumbnail;

    public override void UpdateView(CardStoryOpenParam param)
    {
        // The icon is made on the first update and reused after that; making it each time would
        // pile icons up in the node.
        if (cardThumbnail is null)
        {
            Kit.CardIcon(out cardThumbnail, IconSide).At(Anchor.Center).Enter(m_nodeThumb);
            // The icon is for show only and must not react to taps.
            cardThumbnail.Button.Interactable = false;
        }
        cardThumbnail.SetCardThumbnail(param.CardId, param.Grade, param.Lv);
        // Looked up by the card's id, not the story's. A missing title becomes an empty text,
        // which also clears what an earlier entry left.
        m_textCardName.Text = MasterCardDataService.Instance.GetStoryTitleById(param.CardId) ?? "";
        m_textCardStoryName.Text = MasterTextDataService.Instance.Format(
            "QUEST_RESULT_POPUP_MESSAGE_STORY_TITLE",
            param.Story.str_title
        );
    }

    [Template]
    static void Build(SceneObject root, CardStoryOpenScrollItem row) =>
        root.Cell(Height)
            .Row(
                Kit.Group().Size(IconSide).As(out row.m_nodeThumb),
                Kit.Column(
                        4,
                        Kit.Caption(out row.m_textCardName).Align(Anchor.Left),
                        Kit.Text(out row.m_textCardStoryName).Bold().Align(Anchor.Left)
                    )
                    .Flex()
            );
}
