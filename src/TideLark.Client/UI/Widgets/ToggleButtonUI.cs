namespace TideLark.UI;

/// <summary>A button with an on and an off picture. A click only reports; the owner sets <see cref="isOn"/>.</summary>
public sealed class ToggleButtonUI : Component
{
    [Wired]
    CommonButtonUI m_targetButton = null!;

    [Wired]
    CommonTextUI m_targetText = null!;
    bool m_isOn;

    public event Action<ToggleButtonUI>? OnClick;

    public Sprite OnSprite { get; set; } = Skins.TabOn;
    public Sprite OffSprite { get; set; } = Skins.Tab;

    /// <summary>Its place in a group, for its owner.</summary>
    public int Index { get; set; }
    public CommonButtonUI Button => m_targetButton;
    public CommonTextUI Text => m_targetText;
    public Image Image => m_targetButton.Image!;

    public bool isOn
    {
        get => m_isOn;
        set
        {
            if (value != m_isOn)
                (Image.Sprite, m_isOn) = (value ? OnSprite : OffSprite, value);
        }
    }

    protected override void Created() => m_targetButton.Clicked += () => OnClick?.Invoke(this);

    [Template]
    static void Build(SceneObject root, ToggleButtonUI toggle) =>
        root.Size(Theme.TabSize)
            .Children(Kit.TabButton(out toggle.m_targetButton, "").Fill().As(out toggle.m_targetText));
}
