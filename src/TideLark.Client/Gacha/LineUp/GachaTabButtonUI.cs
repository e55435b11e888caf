namespace TideLark.Gacha;

/// <summary>The tab of one gacha: a label picture, and the panel it shows.</summary>
public sealed class GachaTabButtonUI : Component
{
    [Wired]
    Image m_labelImage = null!;

    int m_gachaID;
    GachaPanelUI? m_content;
    string m_gachaLabelImgPath = "";
    IResource? m_resource;

    public int GachaID => m_gachaID;
    public GachaPanelUI? Content => m_content;

    /// <summary>
    /// A tab's height: low enough that five of them, the kit's gap apart, end above the curls of the guide's hair at her
    /// waist in a wide window, where she stands beside the column's foot.
    /// </summary>
    const float Height = 72;

    /// <summary>
    /// The plate of the tab of the panel shown, or of another: solid, since the panels sweep in and out under the
    /// column, and their banners' words must not show through its labels.
    /// </summary>
    public static Sprite Plate(bool isShown) => isShown ? Skins.PlateSelected : Skins.SolidPlate;

    public static SceneObject Draft(int index, Action<int> click) =>
        Kit.Image(Plate(isShown: false))
            .Named($"Tab {index + 1}")
            .Size(184, Height)
            .With<GachaTabButtonUI>()
            .OnClick(() => click(index))
            .NeverDim()
            .Children(Kit.Image().Named("Label").Fill(6).With<WordsPicture>())
            .Set<GachaTabButtonUI>(tab => tab.m_labelImage = tab.Object.Find("Label")!.Get<Image>()!)
            .Hidden();

    /// <summary>Ties the tab to its panel; a label asked for already is not asked for again.</summary>
    public void AttachGachaPanel(int gachaId, GachaPanelUI panel, string labelImage)
    {
        (m_gachaID, m_content) = (gachaId, panel);
        if (labelImage != m_gachaLabelImgPath)
            SetGachaLabelImage(labelImage);
    }

    /// <summary>
    /// The tab shows once its label has come, so that no plate stands blank meanwhile; a label that cannot be had
    /// still lets the tab show, so that its gacha can be reached.
    /// </summary>
    public void SetGachaLabelImage(string name)
    {
        m_gachaLabelImgPath = name;
        ClearGachaLabelImage();
        ResourceManager.Instance.LoadSpriteGacha(name, resource =>
        {
            if (!this.Exists())
            {
                resource?.Release();
                return;
            }
            m_resource?.Release();
            m_resource = resource;
            m_labelImage.Sprite = resource?.GetSprite();
            m_labelImage.Object.SetActive(m_labelImage.Sprite is not null);
            Object.SetActive(true);
        });
    }

    public void ClearGachaLabelImage() => m_labelImage.Sprite = null;

    public void Release()
    {
        ClearGachaLabelImage();
        m_resource?.Release();
        m_resource = null;
    }

    protected override void Destroyed() => m_resource?.Release();
}
