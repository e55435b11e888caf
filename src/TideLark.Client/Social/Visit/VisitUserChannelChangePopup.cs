/*
 * Shows another player's name and leader card and asks whether to move to that player's room. Show
 * reports which button was pressed, and ShowYesNo wraps the callback to report Cancel or Ok
 * instead. Both buttons and the close action end in Answer, which reports and then closes. The
 * popup moves nobody itself; that is left to the callback.
 */
namespace TideLark.Social;

/// <summary>Asks before the move to another player's chat room.</summary>
public sealed class VisitUserChannelChangePopup : TLBasePopup
{
    [Wired]
    CardThumbnail m_icon = null!;

    [Wired]
    CommonTextUI m_name = null!;

    Action<Result>? m_callback;

    public enum Result
    {
        Close,
        Left,
        Right,
        Cancel,
        Ok,
        Num,
    }

    public static int Show(TransitionType type, OtherUser user, Action<Result> callback) =>
        OnShow(
            type,
            ViewId.VisitUserChannelChangePopup,
            new TakeOverParameter(user, callback),
            TransitionOption.NewInstance
        );

    /// <summary>
    /// Left becomes Cancel and Right becomes Ok, while Close passes through unchanged. A caller
    /// therefore has to expect Close beside Cancel as a way of not agreeing.
    /// </summary>
    public static int ShowYesNo(TransitionType type, OtherUser user, Action<Result> callback) =>
        Show(type, user, result => callback(
                result switch
                {
                    Result.Left => Result.Cancel,
                    Result.Right => Result.Ok,
                    _ => result,
                }
            ));

    public override void OnClickClose() => Answer(Result.Close);

    public void OnClickLeft() => Answer(Result.Left);

    public void OnClickRight() => Answer(Result.Right);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        (var user, m_callback) = GetTakeParam<TakeOverParameter>();
        m_name.Text = user.nickname;
        m_icon.ShowLeader(user.leader_card_id, user.leader_card_lv, user.leader_card_grade);
        yield break;
    }

    void Answer(Result result)
    {
        // The callback runs before OnClose, so the popup is still open while the caller reacts.
        m_callback?.Invoke(result);
        // Cleared so that a further tap during the close does not report a second answer.
        m_callback = null;
        OnClose();
    }

    /// <summary>
    /// No is wired to the left handler and Yes to the right one. ShowYesNo relies on this, so
    /// swapping the handlers would turn a refusal into Ok.
    /// </summary>
    [ViewTemplate(ViewId.VisitUserChannelChangePopup)]
    static void Build(SceneObject root, VisitUserChannelChangePopup popup) =>
        popup
            .Window()
            .Titled(
                "VISIT_USER_ROOM_TITLE",
                Kit.Well().Row(24, Kit.CardIcon(out popup.m_icon, 96), Kit.Text(out popup.m_name).Bold().NoMarkup()),
                Kit.Text("VISIT_USER_ROOM_TEXT"),
                Kit.Buttons(Kit.Button("COMMON_NO", popup.OnClickLeft), Kit.Primary("COMMON_YES", popup.OnClickRight))
            );

    public sealed record TakeOverParameter(OtherUser OtherUserData, Action<Result> Callback)
        : ITransitionTakeOverParameter;
}
