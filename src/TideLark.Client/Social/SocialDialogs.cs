/*
 * Gives the social screens short names for the services they share, for text lookup and for the
 * usual popups. Other classes import it with using static and call the members bare. Callers that
 * put a player's name into a markup text pass it through Literal before Say.
 */
namespace TideLark.Social;

/// <summary>The texts and standard popups that the friend and chat screens share.</summary>
static class SocialDialogs
{
    public const float ToastSeconds = 2;

    /// <summary>
    /// This and the two below read Instance at each use, so no reference to a service is kept here.
    /// </summary>
    public static GameApiManager Api => GameApiManager.Instance;
    public static UserStatusDataEntity Me => UserDataService.Instance.UserStatusData;
    public static MasterGlobalDataService Limits => MasterGlobalDataService.Instance;

    public static string Say(string key, params object?[] args) => MasterTextDataService.Instance.Format(key, args);

    /// <summary>
    /// Puts the number on its own line, so a status of 1203 ends the text with [1203].
    /// </summary>
    public static string WithStatus(string key, int status) => $"{Say(key)}\n[{status}]";

    /// <summary>A player's name made safe for a text that reads markup.</summary>
    public static string Literal(string name) => name.Replace('<', '＜').Replace('>', '＞');

    public static void Tell(string titleKey, string message, Action? closed = null) =>
        OneButtonPopup.Show(TransitionType.Overlay, Say(titleKey), message, Say("COMMON_OK"), _ => closed?.Invoke());

    /// <summary>
    /// The title is looked up only when the wait is over, but the message is already finished text
    /// when it is passed in.
    /// </summary>
    public static void TellWhenIdle(string titleKey, string message) =>
        TLTransitionManager.WhenIdle(() => Tell(titleKey, message));

    /// <summary>
    /// Only Ok runs the action; any other result ends the question without telling the caller.
    /// </summary>
    public static void Ask(string titleKey, string message, Action agreed) =>
        TwoButtonPopup.ShowYesNo(TransitionType.Overlay, Say(titleKey), message, result =>
        {
            if (result == TwoButtonPopup.Result.Ok)
                agreed();
        });

    public static void ShowLeader(this CardThumbnail icon, int cardId, int level, int grade) =>
        icon.SetParams(
            0,
            UserCardDataService.GetFriendCard(cardId, level, grade, 0),
            null,
            CardThumbnail.ViewMode.Default
        );

    public static void ShowFace(this CardThumbnail icon, int cardId, Action<CardThumbnail>? tapped = null)
    {
        icon.SetCardThumbnailChat(cardId);
        icon.ModeChange(CardThumbnail.ViewMode.IconOnly, tapped);
    }
}
