/*
 * Draws a panel with three share buttons and passes the chosen service to a callback. The sharing
 * itself belongs to the caller of Initialize: the friend screen hands in its PostMessageToSNS.
 */
namespace TideLark.Social;

/// <summary>The tab that shares an invitation through a social app.</summary>
public sealed class FriendInvitation : Component
{
    /// <summary>
    /// Null until Initialize runs; the handlers call it with a null check, so a push before then
    /// does nothing.
    /// </summary>
    Action<SocialConnector.ServiceType>? m_actionSNS;

    public void Initialize(Action<SocialConnector.ServiceType> action) => m_actionSNS = action;

    public void OnPushTwitter() => m_actionSNS?.Invoke(SocialConnector.ServiceType.Twitter);

    public void OnPushFacebook() => m_actionSNS?.Invoke(SocialConnector.ServiceType.Facebook);

    public void OnPushLine() => m_actionSNS?.Invoke(SocialConnector.ServiceType.Line);

    [Template]
    static void Build(SceneObject root, FriendInvitation tab) =>
        root.Children(
            Kit.Panel(
                    Kit.Icon(Glyph.Mail, 112, Theme.Glass),
                    Kit.Heading("FRIEND_INVITATION_HEADING"),
                    Kit.Text("FRIEND_INVITATION_TEXT"),
                    Kit.Space(16),
                    Kit.Row(
                        Kit.Button("FRIEND_INVITATION_TWITTER", tab.OnPushTwitter),
                        Kit.Button("FRIEND_INVITATION_FACEBOOK", tab.OnPushFacebook),
                        Kit.Button("FRIEND_INVITATION_LINE", tab.OnPushLine)
                    )
                )
                .Fill()
        );
}
