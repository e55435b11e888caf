/*
 * Shows one medal and tells the caller when it is closed: OnInitialize wraps the medal from the
 * TakeOverParam in view data for m_medalUI, and OnClickClose runs the callback and then closes.
 */
namespace TideLark.Gacha;

/// <summary>Shows a medal that has just been obtained, with its bonuses.</summary>
public sealed class GachaMedalDetailPopup : TLBasePopup
{
    [Wired]
    GachaMedalDetailUI m_medalUI = null!;

    TakeOverParam? m_TakeOverParam;
    GachaMedalDetailViewData? m_viewData;

    public override void OnClickClose()
    {
        // The callback is cleared before it runs, so a second click closes without calling it
        // again.
        var callback = m_TakeOverParam?.Callback;
        if (m_TakeOverParam is not null)
            m_TakeOverParam = m_TakeOverParam with { Callback = null };
        callback?.Invoke();
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        m_TakeOverParam = GetTakeParam<TakeOverParam>();
        m_viewData = new(m_TakeOverParam.m_usermedalDataEntity);
        m_medalUI.UpdateData(m_viewData);
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.GachaMedalDetailPopup)]
    static void Build(SceneObject root, GachaMedalDetailPopup popup)
    {
        popup.Window(720).Titled(out var name, "", Templates.Draft(out popup.m_medalUI));
        // The name stands in the window's title, outside the body's own template, yet the body's
        // UpdateData writes it, so it is handed over here.
        popup.m_medalUI.m_medalName = name;
    }

    /// <summary>The medal, and who hears that the popup was closed.</summary>
    public sealed record TakeOverParam(UserMedalDataEntity m_usermedalDataEntity, Action? Callback)
        : ITransitionTakeOverParameter;
}
