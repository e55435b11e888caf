/*
 * Builds the objects of the guest list and of the chosen guest's slot, and wires them to the
 * fields that the rest of the class writes to. Those fields are null until Draft has run, so it
 * must come before Initialize, Open or any selection. Open and Close switch only the grid; the
 * slot is handed to the caller.
 */
namespace TideLark.Party;

partial class GuestListScrollView
{
    [Wired]
    SceneObject m_go_guestThumbnail_bg = null!,
        m_go_guestThumbnail_frame = null!,
        m_go_guestThumbnail_label = null!;

    [Wired]
    CommonTextUI m_TextGuestTypeLabel = null!,
        m_textGuestName = null!;

    /// <summary>Fills its parent with the list and the chosen guest's slot, both hidden.</summary>
    /// <param name="lesson">Whether the tutorial's lesson runs on the screen; see <see cref="PartyLayout.HandRoom"/>.</param>
    public static SceneObject Draft(out GuestListScrollView list, out SceneObject slot, bool lesson)
    {
        // The list component must exist first, since the calls below store their objects in its
        // fields.
        var root = Kit.Layer().With(out list);
        // The parts start as ShowSlot(false) would leave them: the request for a guest is visible,
        // while frame, name and kind are hidden.
        slot = Kit.Image(Skins.Panel)
            .BesideParty()
            .Hidden()
            .Children(
                Kit.Image(Skins.Well)
                    .Size(CardThumbnail.Side)
                    .At(Anchor.Left, Theme.Margin, 0)
                    .As(out list.m_go_guestThumbnail_bg)
                    .Children(
                        Kit.Highlight().Hidden().As(out list.m_go_guestThumbnail_frame),
                        Kit.Icon(Glyph.Person, 56, Theme.Mist).Alpha(0.4f).At(Anchor.Center)
                    ),
                Kit.Column(
                        4,
                        Kit.Heading("PARTY_GUEST"),
                        Kit.Note("PARTY_GUEST_NONE").As(out list.m_go_guestThumbnail_label),
                        Kit.Text(out list.m_textGuestName).NoMarkup().Bold().OneLine().Shortened().Hidden(),
                        Kit.Note(out list.m_TextGuestTypeLabel).Bold().OneLine().Hidden()
                    )
                    .Fill(144, 16, 16, 16)
            );
        // DraftGrid also sets the scroll view, its contents and the object that Open activates.
        return root.Children(
            list.DraftGrid(GuestCard.Size, "PARTY_GUEST_UNAVAILABLE", PartyLayout.ListMargins(lesson)).Hidden(),
            slot
        );
    }
}
