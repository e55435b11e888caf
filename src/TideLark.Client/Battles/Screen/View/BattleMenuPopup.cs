/*
 * Shows the menu as an overlay and reports the player's choice through callbacks that the caller
 * passes in. Show packs them into a TakeOverParam, OnInitialize unpacks it into fields, and each
 * button then goes through HandOver, which runs one callback and closes the popup. The complete
 * callback comes separately, at the end of the closing transition.
 */
namespace TideLark.Battles.Screen;

/// <summary>The battle's menu. Every button hands control back to the battle view.</summary>
public sealed class BattleMenuPopup : TLBasePopup
{
    [Wired]
    CommonButtonUI m_retireButton = null!,
        m_soundButton = null!;

    /// <summary>
    /// Null until OnInitialize has run, and after it wherever the caller passed null; a null
    /// callback is skipped and the popup closes all the same.
    /// </summary>
    Action? retireCallback,
        soundCallback,
        closeCallback,
        completeCallback;

    /// <summary>
    /// Returns the result of OnShow, which the caller compares with TransitionManager.Refused to
    /// learn that no menu came up. The four callbacks share one type, so swapping two here or in
    /// OnInitialize would still compile.
    /// </summary>
    public static int Show(
        Action? retireCallback,
        Action? soundCallback,
        Action? closeCallback,
        Action? completeCallback,
        bool isRetire,
        bool isBgFilter,
        Vector2? size = null
    ) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.BattleMenuPopup,
            new TakeOverParam(
                retireCallback,
                soundCallback,
                closeCallback,
                completeCallback,
                isRetire,
                isBgFilter,
                size
            ),
            TransitionOption.AddHistroy
        );

    public void onPushOk() => OnClose();

    /// <summary>
    /// Retire and sound skip closeCallback, so the battle view does not restore its saved pause and
    /// time scale while the next popup is up.
    /// </summary>
    public void onPushRetire() => HandOver(retireCallback);

    public void onPushSound() => HandOver(soundCallback);

    protected override void OnClose() => HandOver(closeCallback);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        (retireCallback, soundCallback, closeCallback, completeCallback, var isRetire, _, var size) =
            GetTakeParam<TakeOverParam>();
        if (!isRetire)
        {
            m_retireButton.Object.SetActive(false);
            // Without the retire button on its left, the sound button moves from 124 to the
            // middle.
            m_soundButton.RectTransform.SetX(0);
        }
        // With no size given, the window keeps the width that Build set.
        if (size is { } frame)
            LayoutTransform.Size(frame);
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        // A transition that brings the menu in completes here too, and must not report the menu as
        // gone.
        if (TransitionOut)
            completeCallback?.Invoke();
        base.OnTransitionComplete();
    }

    /// <summary>Requests run newest first, so a popup that the callback asks for opens once the menu has closed.</summary>
    void HandOver(Action? callback)
    {
        callback?.Invoke();
        // Goes to the base method on purpose: this class's own OnClose calls HandOver, so calling
        // it here would recurse without end.
        base.OnClose();
    }

    [ViewTemplate(ViewId.BattleMenuPopup)]
    static void Build(SceneObject root, BattleMenuPopup popup) =>
        popup
            .Window(620)
            .Titled(
                "BATTLE_MENU_TITLE",
                Kit.Group(
                        Kit.Danger(out popup.m_retireButton, "BATTLE_MENU_RETIRE", popup.onPushRetire)
                            .WithIcon(Glyph.Flag)
                            .At(-124, 0),
                        Kit.Button(out popup.m_soundButton, "OPTION_SOUND", popup.onPushSound)
                            .WithIcon(Glyph.Sound)
                            .At(124, 0)
                    )
                    .Size(480, 104),
                Kit.Buttons(Kit.Primary("COMMON_OK", popup.onPushOk))
            );

    /// <summary>What the menu's buttons do, and whether it offers to retire.</summary>
    public sealed record TakeOverParam(
        Action? RetireCallback,
        Action? SoundCallback,
        Action? CloseCallback,
        Action? CompleteCallback,
        bool IsRetire,
        bool IsBgFilter,
        Vector2? Size
    ) : ITransitionTakeOverParameter;
}
