/*
 * Shows one card's large picture beside a row for each of its stories. Show packs the card's id
 * and the callback into a TakeOverParameter, which OnInitialize unpacks before it reads the
 * player's grade and limit breaks. From these it decides each row's lock, title, condition and
 * reward. OnDestroyed removes the rows and the picture.
 */
using System.Globalization;

namespace TideLark.Story;

/// <summary>The stories of one card, opened by its grade and limit breaks.</summary>
public sealed class CardStoryPopup : StoryEpisodePopup
{
    [Wired]
    CommonTextUI m_textCardName = null!,
        m_textStoryTitle = null!;

    [Wired]
    SceneObject m_characterCardBg = null!;
    /// <summary>
    /// Stays null until OnInitialize creates it, so the teardown has to allow for a popup closed
    /// before then.
    /// </summary>
    CharacterCardLargeLoader? m_card;

    protected override StoryType Type => StoryType.Card;

    public static int Show(TransitionType type, int cardId, Action<int>? selectCallback) =>
        OnShow(type, ViewId.CardStoryPopup, new TakeOverParameter(cardId, selectCallback), TransitionOption.AddHistroy);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>()!;
        SelectCallback = param.Callback;
        var cardId = param.CardId;
        var master = MasterCardDataService.Instance.GetMasterCardDataEntity(cardId);
        m_textCardName.Text = master?.str_name ?? "";
        m_textStoryTitle.Text = master?.str_story_title ?? "";

        // Most cards' stories share the card's name, which the window already shows.
        m_textStoryTitle.Object.SetActive(m_textStoryTitle.Text != m_textCardName.Text);

        var owned = UserCardDataService.Instance.GetUserCard(cardId);
        // A card the player does not own counts as grade 0 with no limit breaks, so its stories
        // that ask for grade 1 or more stay locked.
        var (grade, limitBreaks) = (owned?.grade ?? 0, owned?.limit_break_count ?? 0);
        m_card = Templates.Instantiate<CharacterCardLargeLoader>(m_characterCardBg);
        m_card.Load(cardId, grade, limitBreaks);

        var texts = MasterTextDataService.Instance;
        var stories = UserStoryDataService.Instance;
        foreach (var story in MasterStoryDataService.Instance.GetCardDatas(cardId))
        {
            var gradeName = texts.GetText($"COMMON_GRADE_{story.card_grade.ToString(CultureInfo.InvariantCulture)}");
            bool unlocked;
            string condition;
            if (stories.IsAfterLimitBreakCardStory(cardId, story))
            {
                // Both thresholds must be met: a story asking for grade 3 and 2 limit breaks stays
                // locked at grade 4 with 1.
                unlocked = grade >= story.card_grade && limitBreaks >= story.card_limit_break;
                condition = texts.Format(
                    "STORY_LIST_CARD_OPEN_CONDITION_LIMIT_BREAK_COUNT",
                    gradeName,
                    story.card_limit_break.ToString(CultureInfo.InvariantCulture)
                );
            }
            else
            {
                unlocked = grade >= story.card_grade;
                condition = texts.Format("STORY_LIST_CARD_OPEN_CONDITION_GRADE", gradeName);
            }
            // A locked story's real title is withheld; the row shows a text made from its
            // story_level instead.
            var title = unlocked
                ? story.str_title
                : texts.Format(
                    "STORY_LIST_LOCKED_EPISODE_TITLE",
                    story.story_level.ToString(CultureInfo.InvariantCulture)
                );
            var row = AddRow();
            row.Initialize(story.id, title, story.script_file, stories.IsReadStory(story.id, StoryType.Card));
            // The reward appears only on an unlocked row, and an item_id of 0 or less counts as no
            // reward.
            if (unlocked && story.item_id > 0)
                row.SetRewardItem(story.item_id, story.item_type, story.item_num);
            row.SetUnlock(unlocked, condition);
            // The awakening mark does not depend on the lock, so a locked row can carry it too.
            if (story.is_awakening == MasterStoryCardDataEntity.IS_AWAKENING)
                row.SetAwakening();
            row.OnClick = OnClickItem;
        }
        yield return Wait.Frame;
    }

    protected override void OnDestroyed()
    {
        DestroyRows();
        m_card.OrNull()?.Object.Destroy();
        SelectCallback = null;
    }

    /// <summary>
    /// The name and title are left blank here and the card's group empty; OnInitialize fills them
    /// once the card is known.
    /// </summary>
    [ViewTemplate(ViewId.CardStoryPopup)]
    static void Build(SceneObject root, CardStoryPopup popup) =>
        popup
            .Window(Width, Height)
            .Titled(
                out popup.m_textCardName,
                "",
                Kit.Row(
                        Theme.Margin,
                        Kit.Group().As(out popup.m_characterCardBg).Size(300, 420),
                        Kit.Column(Theme.Gap, Kit.Heading(out popup.m_textStoryTitle).OneLine(), Rows(popup))
                            .Flex()
                            .Tall()
                    )
                    .Flex()
                    .Wide()
            );

    /// <summary>The card, and who hears the chosen story.</summary>
    public sealed record TakeOverParameter(int CardId, Action<int>? Callback) : ITransitionTakeOverParameter;
}
