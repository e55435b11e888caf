namespace TideLark.Story;

/// <summary>The base of the popups that list one story line's episodes and start the chosen one.</summary>
public abstract class StoryEpisodePopup : TLBasePopup
{
    public const float Width = 1000,
        Height = 600;

    [Wired]
    protected SceneObject m_content = null!;

    SceneObject m_emptyNotice = null!;

    public Action<int>? SelectCallback { get; set; }

    protected abstract StoryType Type { get; }

    public override void OnClickClose()
    {
        SelectCallback?.Invoke(0);
        base.OnClickClose();
    }

    /// <summary>A story read before asks first; one not yet read plays at once.</summary>
    public void OnClickItem(EpisodeListItem row)
    {
        if (!UserStoryDataService.Instance.IsReadStory(row.Id, Type))
        {
            PlayStory(row);
            return;
        }
        var texts = MasterTextDataService.Instance;
        TwoButtonPopup.ShowYesNo(
            TransitionType.Overlay,
            texts.GetText("STORY_LIST_POPUP_TITLE_CONFIRM"),
            texts.GetText("STORY_LIST_POPUP_MESSAGE_CONFIRM"),
            answer =>
            {
                if (answer == TwoButtonPopup.Result.Ok)
                    PlayStory(row);
            }
        );
    }

    public void PlayStory(EpisodeListItem row)
    {
        SelectCallback?.Invoke(row.Id);
        StoryListView.PlayStory(row.ScriptFileName, row.Id, Type);
    }

    protected override IEnumerator<Wait> OnReInitialize(TransitionParameter request)
    {
        yield return Wait.Frame;
    }

    /// <summary>Adds a row; the word that the popup has no story to list goes with the first.</summary>
    protected EpisodeListItem AddRow()
    {
        m_emptyNotice.SetActive(false);
        return Templates.Instantiate<EpisodeListItem>(m_content);
    }

    protected void DestroyRows()
    {
        foreach (var row in m_content.GetAllInChildren<EpisodeListItem>(includeInactive: true))
            row.Object.Destroy();
    }

    /// <summary>The rows, and over them, until the first row comes, a word that there is no story to list.</summary>
    protected static SceneObject Rows(StoryEpisodePopup popup)
    {
        var list = Kit.Group(
                Kit.ScrollColumn(out var view, Theme.SmallGap).Fill(),
                Kit.EmptyNotice(Glyph.Book, "STORY_LIST_NO_EPISODES").As(out popup.m_emptyNotice)
            )
            .Flex()
            .Wide();
        popup.m_content = view.Content;
        popup.m_emptyNotice.SetActive(true);
        return list;
    }
}
