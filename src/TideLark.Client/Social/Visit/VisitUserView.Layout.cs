/*
 * Builds the visit screen's object tree and stores the pieces that the rest of the class drives in
 * its fields, through out arguments and As. The ground, the render view, the card icons and the
 * three buttons start hidden, as the player's data is not there yet. Once the user search has
 * answered, SetVisitView fills in the name, rank, arena and leader, shows the room button and one
 * of the honor and apply buttons, and UpdateUserType switches that button between its own label
 * and the overlay nested in it.
 */
namespace TideLark.Social;

partial class VisitUserView
{
    /// <summary>
    /// SetUserInfo divides this by ArenaClassIcon.Side to scale the icon it puts into the slot, so
    /// a change here resizes slot and icon together; an icon twice as wide as the slot would be
    /// scaled by 0.5.
    /// </summary>
    const float ArenaIconSide = 64;

    [ViewTemplate(ViewId.VisitUser)]
    static void Build(SceneObject root, VisitUserView view)
    {
        view.TitleLabel = "VISIT_USER_TITLE";
        // The honor button's field is set before Kit.Wait reads it, because C# evaluates the call
        // that creates the button ahead of the arguments to its Children; keep that nesting.
        // Neither overlay is hidden here, only the button around it, so a button must not be shown
        // without a call to UpdateUserType, which SetHonorOrFriendApply makes.
        root.Children(
            Kit.Backdrop(),
            Kit.Light(Theme.Glass, 900).Alpha(0.25f).At(0, -60),
            // The floor and the shadows lie in the picture's own frame, under it, where the members' feet come to stand.
            Kit.Group()
                .Size(TextureWidth, TextureHeight)
                .At(0, 8)
                .Children([
                    Kit.Image(VisitFloorArt.Floor).Size(VisitFloorArt.FloorSize).Named("Floor").As(out view.m_floor),
                    .. Kit.Repeat(CHARACTER_MAX_NUMBER, out view.m_shadows, _ => Kit.Image(VisitFloorArt.Shadow)),
                ])
                .Hidden()
                .As(out view.m_ground),
            Kit.Image(out view.m_renderView).Size(TextureWidth, TextureHeight).At(0, 8).Hidden(),
            Kit.Layer(
                Kit.Repeat(CHARACTER_MAX_NUMBER, out view.m_cardThumbnails, slot =>
                    Kit.CardIcon(out _, 96).At(SlotX(slot), -296).Hidden()
                )
            ),
            Kit.Plate()
                .Row(
                    Kit.CardIcon(out view.m_leader, 72),
                    Kit.Text(out view.m_name).Bold().NoMarkup(),
                    Kit.Caption(out view.m_rank),
                    Kit.Group().Size(ArenaIconSide).As(out view.m_arenaClassIconParent),
                    Kit.Caption(out view.m_arenaClass).TextColor(Theme.Brass),
                    Kit.Spacer(),
                    Kit.Button(out view.m_buttonRoomChatChannel, "", view.ClickUserRoomChannel)
                        .WithIcon(Glyph.Chat)
                        .Named("Room")
                        .Hidden(),
                    Kit.Primary(out view.m_commonButtonHonor, "COMMON_KIZUNA", view.SendHonor)
                        .Hidden()
                        .Children(
                            Kit.Wait(view.m_commonButtonHonor, out view.m_commonTextTimeLeft)
                                .As(out view.m_goHonorFilter)
                        ),
                    Kit.Primary(out view.m_commonButtonFriendApply, "FRIEND_MANAGE_BTN_ADD", view.ClickFirendApply)
                        .WithIcon(out view.m_friendApplyIcon, Glyph.People)
                        .Hidden()
                        .Children(
                            // A used button keeps its icon beside the words that say why, in the room that the
                            // button's own icon and word take, in the pale of a caption: it has no plate left to press.
                            Kit.Row(
                                    Theme.SmallGap,
                                    Kit.Icon(Glyph.People, Theme.IconSize, Theme.Mist),
                                    Kit.Text(out view.m_commonTextApplyState, "VISIT_USER_APPLYING")
                                        .Tint(Theme.Mist)
                                        .Set<Label>(words => words.KeepsOneLine = true)
                                )
                                .Fill((Theme.Gap, 4))
                                .As(out view.m_goFriendApplyFilter)
                        )
                )
                .As(out view.m_playerBar)
                .Padding(Theme.Gap, Theme.SmallGap)
                .Size(1232, 88)
                .At(Anchor.Top, 0, -HeaderMenuUI.Height - Theme.SmallGap)
        );
    }
}
