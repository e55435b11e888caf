/*
 * Builds the friend screen's widgets: three hidden contents, the row of tab buttons above them,
 * and badge anchors on two of the buttons. The rest of the class indexes these arrays by
 * ManageMode and BadgeId, so their order must follow those enums.
 */
namespace TideLark.Social;

partial class FriendManageView
{
    const float Side = 112;
    const float Top = HeaderMenuUI.Height + 12;

    [ViewTemplate(ViewId.FriendManage)]
    static void Build(SceneObject root, FriendManageView view)
    {
        view.TitleLabel = "FRIEND_MANAGE_TITLE";
        (string Key, Action Click)[] tabs =
        [
            ("FRIEND_TAB_SUMMARY", view.OnClickSummary),
            ("FRIEND_TAB_REQUEST", view.OnClickRequest),
            ("FRIEND_TAB_INVITATION", view.OnClickInvitation),
        ];
        view.m_manageUI =
        [
            Content(nameof(FriendSummary)),
            Content(nameof(FriendRequest)),
            Content(nameof(FriendInvitation)),
        ];
        root.Children(view.m_manageUI)
            .Children(
                Kit.Row(
                        Theme.Gap,
                        Kit.Repeat(tabs.Length, out view.m_btnTabs, i =>
                            Kit.PageTab(out _, tabs[i].Key, tabs[i].Click).Size(224, 52)
                        )
                    )
                    .At(Anchor.TopLeft, Side, -Top)
            );
        // Built after the tab row, because BadgeOn needs the buttons that Kit.Repeat has put into
        // m_btnTabs.
        view.m_nodeBadge =
        [
            BadgeOn(view.m_btnTabs[(int)ManageMode.SUMMARY]),
            BadgeOn(view.m_btnTabs[(int)ManageMode.REQUEST]),
        ];

        // Content begins 60 below the top of the tab row, which leaves 8 clear under buttons 52
        // high.
        static SceneObject Content(string template) =>
            Templates.Draft(template).Fill(Side, Top + 60, Side, Theme.Gap).Hidden();

        static SceneObject BadgeOn(CommonButtonUI tab)
        {
            var anchor = Kit.Group().Size(0, 0).At(Anchor.TopRight, -12, -8).Hidden();
            tab.Object.Children(anchor);
            return anchor;
        }
    }
}
