namespace TideLark.Social;

/// <summary>Keeps the chat's connection and messages.</summary>
// Pending: all of it.
public sealed partial class ChatManager : ManagerBase<ChatManager>
{
    public void SetChatReferenceConnectCut(bool isCut) { }

    public void DownloadManagerDataDownloadComlete() { }
}
