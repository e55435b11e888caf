namespace TideLark.Quests;

/// <summary>One of the buttons at the foot of the result screen.</summary>
public sealed class QuestResultButtonUI : Component
{
    [Wired]
    public CommonButtonUI Button { get; private set; } = null!;

    [Wired]
    CommonTextUI m_label = null!;

    public RectLayout RectTransform => Object.Rect;

    /// <summary>For a layout: takes on a button of the kit, hidden until it is offered.</summary>
    public static SceneObject Draft(out QuestResultButtonUI result, SceneObject button)
    {
        button.As(out CommonButtonUI control).As(out CommonTextUI label).With(out result).Hidden();
        (result.Button, result.m_label) = (control, label);
        return button;
    }

    public void SetLabelId(string key) => m_label.LabelId = key;

    public void SetLabelPos(Vector2 position) => m_label.RectTransform.AnchoredPosition = position;

    public void SetLabelSize(Vector3 scale) => m_label.Object.LocalScale = scale;

    public void SetVisible(bool isVisible) => Object.SetActive(isVisible);

    /// <summary>Dresses the button in brass, for a result that offers no other way on.</summary>
    public void ShowAsMain()
    {
        Object.Require<Image>().Sprite = Skins.Primary;
        m_label.Object.Require<Graphic>().Color = Theme.Ink;
    }
}
