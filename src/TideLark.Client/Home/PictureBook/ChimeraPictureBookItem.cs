/*
 * Holds one entry cell of a book's page, built once by Build and refilled by Init whenever a page
 * is drawn. The book decides whether the entry is undiscovered or new; the cell only shows or
 * hides its parts to match. A tap passes the cell itself to OnClickDelegate, and the view then
 * reads Entity to know which entry to open.
 */
namespace TideLark.Home;

/// <summary>One of the six entries on a page of the chimera picture book.</summary>
public sealed class ChimeraPictureBookItem : Component
{
    const string Unknown = ChimeraPictureBookView.Unknown;

    [Wired]
    ThumbnailEnemySpriteLoader m_thumbnail = null!;

    [Wired]
    SceneObject m_undiscovered = null!;

    [Wired]
    CommonTextUI m_name = null!;

    [Wired]
    CommonTextUI m_bookName = null!;

    [Wired]
    SceneObject m_button = null!;

    [Wired]
    SceneObject m_newMark = null!;

    public MasterPictureBookDataEntity? Entity { get; private set; }
    public Action<ChimeraPictureBookItem>? OnClickDelegate { get; set; }

    public void Init(MasterPictureBookDataEntity? entity, bool isUndiscovered, bool isNew)
    {
        Entity = entity;
        Object.SetActive(entity is not null);
        // The null entries that pad a book to whole pages end here: the whole cell is hidden, and
        // its parts keep their old contents until a real entry comes.
        if (entity is null)
            return;
        if (!isUndiscovered)
            m_thumbnail.Load(entity.thumb);
        // The picture sits inside the button, so hiding the button also hides a picture left from
        // an earlier page, and takes away the tap.
        m_button.SetActive(!isUndiscovered);
        m_undiscovered.SetActive(isUndiscovered);
        m_newMark.SetActive(isNew);
        // A chimera not yet met keeps its name to itself, as its page does.
        (m_name.Text, m_bookName.Text) = isUndiscovered ? (Unknown, Unknown) : (entity.name, entity.book_name);
    }

    public void OnClick() => OnClickDelegate?.Invoke(this);

    [Template]
    static void Build(SceneObject root, ChimeraPictureBookItem item) =>
        root.Skin(Skins.Well)
            .Size(272, 244)
            .Children(
                Kit.Icon(Glyph.Help, 88, Theme.Mist.WithAlpha(0.3f)).At(0, 32).As(out item.m_undiscovered),
                Kit.Image(Skins.Panel)
                    .Named("Entry")
                    .Fill()
                    .OnClick(item.OnClick)
                    .As(out item.m_button)
                    .Children(Kit.FramedPicture(out item.m_thumbnail, Theme.Mist).Size(156).At(0, 30)),
                Kit.Text(out item.m_name).FontSize(22).Bold().OneLine().Size(248, 30).At(Anchor.Bottom, 0, 38),
                Kit.Note(out item.m_bookName).OneLine().Size(248, 26).At(Anchor.Bottom, 0, 12),
                Kit.Tag("PICTURE_BOOK_NEW").At(Anchor.TopLeft, 12, -12).As(out item.m_newMark)
            );
}
