/*
 * Lists a character's costumes as thumbnails and hands the picked one to the profile view to try
 * on. Open creates the thumbnails if needed, ticks the worn costume and selects it; Pick then
 * moves the selection and calls TryCostume. The view calls MarkWorn once a change is accepted.
 * Tick and selection are separate, and differ while a costume is only being tried.
 */
namespace TideLark.Cards;

/// <summary>A character's costumes, of which the unlocked ones can be tried on.</summary>
public sealed class TabContentCloset : TabContentBase
{
    /// <summary>
    /// FindIndex also returns -1 when nothing matches, and ElementAtOrDefault gives null for it, so
    /// SelectThumbnail needs no range check.
    /// </summary>
    const int NoSelection = -1;

    readonly List<ThumbnailCostume> m_thumbnails = [];

    [Wired]
    SceneObject m_layoutContents = null!;
    CharacterProfileView? m_characterProfileView;
    int m_selectIndex = NoSelection;

    public override ContentType Type => ContentType.Closet;
    public CharacterProfileView? ProfileView
    {
        get => m_characterProfileView;
        set => m_characterProfileView = value;
    }
    public ThumbnailCostume? SelectThumbnail => m_thumbnails.ElementAtOrDefault(m_selectIndex);

    public override void Open()
    {
        base.Open();
        CreateThumbnails();
        var worn = UserCharacterDataService.Instance.GetCostumeId(m_characterId);
        MarkWorn(worn);
        // The selection starts at the worn costume on each opening, replacing the index left by
        // the last visit.
        m_selectIndex = m_thumbnails.FindIndex(thumbnail => thumbnail.CostumeId == worn);
        SelectThumbnail?.Select();
        Load();
    }

    public override void Close()
    {
        SelectThumbnail?.Deselect();
        base.Close();
    }

    /// <summary>Moves the tick to the costume now worn; the frame stays on the one picked.</summary>
    public void MarkWorn(int costumeId) =>
        m_thumbnails.ForEach(thumbnail => thumbnail.SetWorn(thumbnail.CostumeId == costumeId));

    public void Load() => m_thumbnails.ForEach(thumbnail => thumbnail.LoadThumbnail());

    public void CreateThumbnails()
    {
        // Reopening the tab reuses the thumbnails already made.
        if (m_thumbnails.Count > 0)
            return;
        foreach (var costume in MasterCharacterDataService.Instance.GetCharacterCostumes(m_characterId))
        {
            var thumbnail = Templates.Instantiate<ThumbnailCostume>(m_layoutContents);
            // The count before the Add is the thumbnail's position in the list: the first gets 0,
            // the second 1. Pick and SelectThumbnail rely on that match.
            thumbnail.Initialize(m_thumbnails.Count, costume);
            thumbnail.OnSelectThumbnail = Pick;
            m_thumbnails.Add(thumbnail);
        }
    }

    [Template]
    static void Build(SceneObject root, TabContentCloset tab)
    {
        root.Children(
            Kit.ScrollGrid(out var view, ThumbnailCostume.CellSize).Fill(0, 0, 0, 40),
            Kit.Note("CHARACTER_CLOSET_HINT").Reading().Tint(Theme.Mist).Dock(Anchor.Bottom, 32)
        );
        tab.m_layoutContents = view.Content;
    }

    void Pick(ThumbnailCostume thumbnail)
    {
        // Picking the selected costume again would only reload the same figure.
        if (thumbnail.Index == m_selectIndex)
            return;
        // This must come before the index changes, since SelectThumbnail looks up the old
        // thumbnail by it.
        SelectThumbnail?.Deselect();
        m_selectIndex = thumbnail.Index;
        thumbnail.Select();
        m_characterProfileView?.TryCostume(m_characterId, thumbnail.CostumeId);
    }
}
