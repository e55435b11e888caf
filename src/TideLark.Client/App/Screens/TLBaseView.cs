namespace TideLark.App;

/// <summary>The base of the game's full views; it lays the common header and footer out for the view.</summary>
public abstract class TLBaseView : TLBaseScreen
{
    string m_titleLabel = "";

    /// <summary>The text key of the title that the header shows.</summary>
    public string TitleLabel
    {
        get => m_titleLabel;
        set => m_titleLabel = value;
    }

    protected virtual bool EnableChangeLayout => true;

    public override void AttachParent()
    {
        Object.SetParent(Screens.GetCanvasTransform(TLTransitionManager.CanvasType.UI));
        Screens.SetAnchor(Object.Rect);
    }

    public override void BackInputNotification(BackInputType type)
    {
        if (CommonFrameUI.Instance.IsDispBackButton)
            Screens.Back();
    }

    protected virtual CommonFrameUI.Parts GetCommonLayoutParts() => CommonFrameUI.Parts.None;

    protected sealed override IEnumerator<Wait> OnInitialize(ITransitionParameter request) =>
        Prepare((TransitionParameter)request, OnInitialize);

    protected sealed override IEnumerator<Wait> OnReInitialize(ITransitionParameter request) =>
        Prepare((TransitionParameter)request, OnReInitialize);

    IEnumerator<Wait> Prepare(TransitionParameter request, Func<TransitionParameter, IEnumerator<Wait>> hook)
    {
        if (EnableChangeLayout)
            CommonFrameUI.Instance.ChangeLayout((ViewId)Id, GetCommonLayoutParts());
        m_takeOverParam = request.TakeOverParam;
        yield return Wait.For(hook(request));
    }
}
