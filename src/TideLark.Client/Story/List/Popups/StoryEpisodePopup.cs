namespace TideLark.Story;

/// <summary>The base of the popups that list one story line's episodes and start the chosen one.</summary>
public abstract class StoryEpisodePopup : TLBasePopup
{
    public const float Width = 1000,
        Height = 600;

    [Wired]
    protected SceneObject m_content = null!;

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

    protected EpisodeListItem AddRow() => Templates.Instantiate<EpisodeListItem>(m_content);

    protected void DestroyRows()
    {
        foreach (var row in m_content.GetAllInChildren<EpisodeListItem>(includeInactive: true))
            row.Object.Destroy();
    }

    protected static SceneObject Rows(StoryEpisodePopup popup)
    {
        var list = Kit.ScrollColumn(out var view, Theme.SmallGap).Flex().Wide();
        popup.m_content = view.Content;
        return list;
    }
}
