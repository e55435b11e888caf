/*
 * Builds the chapter cells of a season: Initialize loads the title picture and then adds a button
 * for each episode that the master data lets the player see. The Build methods lay out an enabled
 * root and a hidden locked one, and SetLock swaps them. MainAnotherContentItem reuses the same
 * layout and main row but loads a second title and fills a second row. A tap goes from the button
 * through OnClick to StoryListView.PlayStory.
 */
using System.Globalization;
using ResourceType = TideLark.Assets.SpriteLoaderEx.ResourceType;

namespace TideLark.Story;

/// <summary>A chapter of an open season cell.</summary>
public interface IMainContentItem
{
    void Initialize(int seasonId, int chapterId);
    void SetLock();
    void SetParent(SceneObject parent);
    void SetActive(bool active);
    void DestroyItem();
}

/// <summary>A chapter: its title and a numbered button for each episode; a locked one shows only a padlock.</summary>
public class MainContentItem : SpriteLoaderEx, IMainContentItem
{
    public const float Width = 640;

    [Wired]
    protected Image m_imageChapterTitle = null!;

    /// <summary>
    /// The episode row sits inside m_enableRoot, so hiding that root hides the buttons as well;
    /// m_disableRoot holds the padlock and starts hidden.
    /// </summary>
    [Wired]
    protected SceneObject m_content = null!,
        m_enableRoot = null!,
        m_disableRoot = null!;
    protected Color m_titleColor = Color.White;

    public virtual void Initialize(int seasonId, int chapterId)
    {
        LoadChapterTitle(seasonId, chapterId);
        CreateMainEpisodes(seasonId, chapterId);
    }

    /// <summary>
    /// The title and buttons are hidden, not removed, and no method here swaps the roots back.
    /// </summary>
    public void SetLock()
    {
        m_enableRoot.SetActive(false);
        m_disableRoot.SetActive(true);
    }

    public void SetParent(SceneObject parent) => Object.SetParent(parent);

    public void SetActive(bool active) => Object.SetActive(active);

    public void DestroyItem() => Object.Destroy();

    protected virtual void LoadChapterTitle(int seasonId, int chapterId)
    {
        var title = MasterStoryDataService.Instance.GetChapterTitleAt(seasonId, chapterId);
        if (title == "")
            return;
        UnloadAsset();
        AddResource(ResourceType.Icon_StoryTitle, title, m_imageChapterTitle);
        Load();
    }

    /// <summary>
    /// Buttons are only appended, so the row should be empty beforehand; a second call on the same
    /// cell would show each episode twice.
    /// </summary>
    protected void CreateMainEpisodes(int seasonId, int chapterId)
    {
        var master = MasterStoryDataService.Instance;
        foreach (var row in master.GetMainEpisodeDatas(seasonId, chapterId))
        {
            // Being viewable and being unlocked are separate: an episode that fails this test gets
            // no button, while a locked one gets a greyed button.
            if (!master.IsViewEpisode(seasonId, chapterId, row.episode_id))
                continue;
            var button = Templates.Instantiate<StoryListEpisodeItem>(m_content);
            // The episode_id is only the number printed on the button; row.id is what PlayStory
            // later receives as the story's id.
            button.Initialize(row.script_file, row.episode_id, row.id);
            button.SetUnlock(master.IsUnlock(seasonId, chapterId, row.episode_id));
            button.OnClick = tapped => StoryListView.PlayStory(tapped.ScriptFileName, tapped.StoryId, StoryType.Main);
        }
    }

    /// <summary>
    /// The tint is set after the base has finished, so that m_titleColor has the last word.
    /// </summary>
    protected override void OnLoadAfter()
    {
        base.OnLoadAfter();
        // The titles are painted at twice the size that the chapter shows them.
        m_imageChapterTitle.Color = m_titleColor;
    }

    protected override void Destroyed()
    {
        UnloadAsset();
        // Inactive buttons are included because SetLock may have switched off the root above them,
        // and a search of active objects would miss them.
        foreach (var button in m_content.GetAllInChildren<StoryListEpisodeItem>(includeInactive: true))
            button.Object.Destroy();
        base.Destroyed();
    }

    /// <summary>
    /// Fills the item's title and both roots. The caller's rows go below the title in the enabled
    /// root, so a lock covers them too.
    /// </summary>
    protected static SceneObject Chapter(MainContentItem item, params SceneObject[] rows) =>
        Kit.Well(
                Kit.Column(Theme.SmallGap, [Kit.Image(out item.m_imageChapterTitle).Size(576, 144), .. rows])
                    .As(out item.m_enableRoot),
                Kit.Row(Theme.SmallGap, Kit.Icon(Glyph.Lock, 28, Theme.Mist), Kit.Caption("STORY_LIST_LOCKED_CHAPTER"))
                    .As(out item.m_disableRoot)
                    .Height(120)
                    .Hidden()
            )
            .Width(Width);

    /// <summary>
    /// The lead objects are placed when the template is built, so they stand ahead of the episode
    /// buttons added at run time.
    /// </summary>
    protected static SceneObject Buttons(out SceneObject row, params SceneObject[] lead) =>
        Kit.Row(Theme.SmallGap, lead).As(out row).Height(72);

    [Template]
    static void Build(SceneObject root, MainContentItem item) =>
        root.Column(0, Chapter(item, Buttons(out item.m_content)));
}

/// <summary>A chapter that also has Another episodes, in a second row.</summary>
public sealed class MainAnotherContentItem : MainContentItem
{
    [Wired]
    SceneObject m_anotherContent = null!;

    /// <summary>
    /// Leaves out the base call on purpose: CreateEpisodeItems already calls CreateMainEpisodes,
    /// and running both would fill the main row twice.
    /// </summary>
    public override void Initialize(int seasonId, int chapterId)
    {
        LoadChapterTitle(seasonId, chapterId);
        CreateEpisodeItems(seasonId, chapterId);
    }

    /// <summary>The loader sets the pictures in turn, so the Another title is the one left showing.</summary>
    protected override void LoadChapterTitle(int seasonId, int chapterId)
    {
        var master = MasterStoryDataService.Instance;
        UnloadAsset();
        if (master.GetChapterTitleAt(seasonId, chapterId) is { Length: > 0 } title)
            AddResource(ResourceType.Icon_StoryTitle, title, m_imageChapterTitle);
        // Each title is added only if it exists, so a chapter without an Another title still shows
        // its main one.
        if (master.GetAnotherChapterTitleAt(seasonId, chapterId) is { Length: > 0 } another)
            AddResource(ResourceType.Icon_StoryTitle, another, m_imageChapterTitle);
        Load();
    }

    void CreateEpisodeItems(int seasonId, int chapterId)
    {
        CreateMainEpisodes(seasonId, chapterId);
        var master = MasterStoryDataService.Instance;
        // The second row has its own visibility and unlock tests, and its taps play as
        // StoryType.Another.
        foreach (var row in master.GetAnotherEpisodeDatas(seasonId, chapterId))
        {
            if (!master.IsViewAnotherEpisode(seasonId, chapterId, row.episode_id))
                continue;
            var button = Templates.Instantiate<StoryListEpisodeItem>(m_anotherContent);
            button.Initialize(row.script_file, row.episode_id, row.id);
            button.SetUnlock(master.IsUnlockAnotherStory(seasonId, chapterId, row.episode_id));
            button.OnClick = tapped =>
                StoryListView.PlayStory(tapped.ScriptFileName, tapped.StoryId, StoryType.Another);
        }
    }

    [Template]
    static void Build(SceneObject root, MainAnotherContentItem item) =>
        root.Column(
            0,
            Chapter(
                item,
                Buttons(out item.m_content),
                // The moon marks the Meanwhile row, as it does on the season's card.
                Buttons(out item.m_anotherContent, Kit.Icon(Glyph.Moon, 32, Theme.Brass))
            )
        );
}

/// <summary>One numbered episode button.</summary>
public sealed class StoryListEpisodeItem : Component
{
    /// <summary>
    /// Byte greys turned into fractions: 112 gives about 0.44 and 77 about 0.30.
    /// </summary>
    static readonly Color s_lockedText = new(112 / 255f, 112 / 255f, 112 / 255f, 1),
        s_lockedOutline = new(77 / 255f, 77 / 255f, 77 / 255f, 1);

    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    CommonTextUI m_text = null!;

    /// <summary>
    /// Set by the chapter after Initialize; while it is null a tap does nothing.
    /// </summary>
    public Action<StoryListEpisodeItem>? OnClick { get; set; }
    public string ScriptFileName { get; private set; } = "";
    public int StoryId { get; private set; }

    public void Initialize(string scriptFileName, int episodeId, int storyId)
    {
        (ScriptFileName, StoryId) = (scriptFileName, storyId);
        // Pads to at least two digits: 3 becomes 03, and 12 stays 12.
        m_text.Text = episodeId.ToString("D2", CultureInfo.InvariantCulture);
        Object.Named($"Episode{episodeId:D2}");
    }

    /// <summary>
    /// Expects a fresh button: the locked greys are set only for false, and a later call with true
    /// enables the button without restoring its colours.
    /// </summary>
    public void SetUnlock(bool isUnlocked)
    {
        if (!isUnlocked)
        {
            m_text.Color = s_lockedText;
            m_text.OutlineColor = s_lockedOutline;
        }
        m_button.Interactable = isUnlocked;
    }

    public void OnClickButton() => OnClick?.Invoke(this);

    protected override void Destroyed() => OnClick = null;

    [Template]
    static void Build(SceneObject root, StoryListEpisodeItem item) =>
        root.Size(88, 72)
            .Children(
                Kit.Image(Skins.Round)
                    .Size(72)
                    .OnClick(out item.m_button, item.OnClickButton)
                    .Children(Kit.Outlined(out item.m_text).FontSize(26).Fill())
            );
}
