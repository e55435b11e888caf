/*
 * Shows a popup about one chat author, whose details travel in a take-over parameter. Show opens
 * the overlay with that parameter, Build lays out the shared profile row and the two buttons, and
 * OnInitialize fills the row from Author. It writes to controls that Profile assigns, so the
 * layout has to exist first. The buttons either leave for the visit screen or close this popup and
 * pass the same author on to the block popup.
 */
using static TideLark.Social.SocialDialogs;

namespace TideLark.Social;

/// <summary>A popup about one author of the chat.</summary>
public abstract class ChatAuthorPopup : TLBasePopup
{
    [Wired]
    CardThumbnail m_cardThumbnail = null!;

    [Wired]
    CommonTextUI m_textUserName = null!;

    [Wired]
    CommonTextUI m_textUserRank = null!;

    protected TakeOverParam Author => GetTakeParam<TakeOverParam>();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_cardThumbnail.ShowFace(Author.CardId);
        m_textUserName.Text = Author.UserName;
        m_textUserRank.Text = Say("CHAT_POPUP_USERRANK", Author.UserRankId);
        yield break;
    }

    /// <summary>
    /// The out arguments fill the base class's fields. NoMarkup keeps a player's name from being
    /// read as formatting tags.
    /// </summary>
    protected SceneObject Profile() =>
        Kit.Well()
            .Row(
                24,
                Kit.CardIcon(out m_cardThumbnail, 96),
                Kit.Column(4, Kit.Text(out m_textUserName).Bold().NoMarkup(), Kit.Caption(out m_textUserRank))
            );

    public sealed record TakeOverParam(string UserName, string SenderId, int CardId, int UserRankId)
        : ITransitionTakeOverParameter;
}

/// <summary>Offers to visit or block an author.</summary>
public sealed class ChatUserPopup : ChatAuthorPopup
{
    public static int Show(string name, string senderId, int cardId, int rank) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.ChatUserPopup,
            new TakeOverParam(name, senderId, cardId, rank),
            TransitionOption.AddHistroy
        );

    public void OnPushVisit()
    {
        var visit = new VisitUserView.TakeOverParameter(Author.SenderId);
        // Coming back from the visit must not reopen the chat.
        Screens.ClearOverlayHistory();
        // The chat can be opened over a visit already under way; that scene is then reloaded with
        // the new player.
        if (Screens.IsCurrentScene(SceneId.VisitUser))
            Screens.ReLoadSceneAsync(visit);
        else
            Screens.LoadSceneAsync(SceneId.VisitUser, visit);
    }

    public void OnPushBlock()
    {
        // Read before OnClose, so that the delayed callback does not depend on the parameter of a
        // closed popup.
        var author = Author;
        OnClose();
        // The block popup is asked for only once the closing transition has finished.
        TLTransitionManager.WhenIdle(() =>
            ChatUserBlockPopup.Show(author.UserName, author.SenderId, author.CardId, author.UserRankId)
        );
    }

    [ViewTemplate(ViewId.ChatUserPopup)]
    static void Build(SceneObject root, ChatUserPopup popup) =>
        popup
            .Window()
            .Titled(
                "CHAT_USER_TITLE",
                popup.Profile(),
                Kit.Buttons(
                    Kit.Danger("CHAT_BLOCK", popup.OnPushBlock),
                    Kit.Primary("FRIEND_MANAGE_BTN_VISIT", popup.OnPushVisit)
                )
            );
}
