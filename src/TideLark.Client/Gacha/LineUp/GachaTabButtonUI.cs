namespace TideLark.Gacha;

/// <summary>The tab of one gacha.</summary>
public sealed class GachaTabButtonUI : Component
{
    [Wired]
    CommonButtonUI m_button = null!;

    [Wired]
    GachaPicture m_labelImage = null!;

    public GachaPanelUI? Content { get; private set; }

    public static SceneObject Draft(int index, Action<int> click) =>
        Kit.Image(Skins.Plate)
            .Named($"Tab {index + 1}")
            .Size(184, 80)
            .With(out GachaTabButtonUI tab)
            .OnClick(out tab.m_button, () => click(index))
            .NeverDim()
            .Children(Kit.Picture(out tab.m_labelImage).Fill(6))
            .Hidden();

    public void AttachGachaPanel(GachaPanelUI panel, string labelImage)
    {
        Content = panel;
        Object.SetActive(true);
        m_labelImage.Load(labelImage);
    }

    public void Select(bool isSelected, float unselectedScale)
    {
        m_button.Interactable = !isSelected;
        Object.Skin(isSelected ? Skins.PlateSelected : Skins.Plate).LocalScale = new(isSelected ? 1 : unselectedScale);
    }
}
