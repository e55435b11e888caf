namespace TideLark.Gacha;

/// <summary>One gacha of the line-up: its banner and its draw buttons.</summary>
public sealed class GachaPanelUI : Component
{
    [Wired]
    GachaButtonUI m_gachaButtonMultiple = null!;

    [Wired]
    GachaButtonUI m_gachaButtonSingle = null!;

    [Wired]
    GachaPicture m_BannerImage = null!;

    [Wired]
    Image m_BannerFrameImage = null!;

    [Wired]
    Animator m_PanelAnimation = null!;

    MasterGachaStepDataEntity? m_SingleStepDataEntity;
    MasterGachaStepDataEntity? m_MultiStepDataEntity;
    string m_Banner_url = "";

    public delegate void ClickGachaButtonAction(MasterGachaStepDataEntity step, int gachaId);

    public event ClickGachaButtonAction? OnClickGachaButton;

    public int GachaID { get; private set; }
    public Animator PanelAnimation => m_PanelAnimation;

    public void Init(UserGachaData user, MasterGachaDataEntity master)
    {
        (GachaID, m_Banner_url) = (user.gacha_id, master.banner_url);
        m_BannerImage.Load(master.banner_id);
        m_SingleStepDataEntity = InitButton(m_gachaButtonSingle, master.gacha_group_id, user.step_no);
        m_MultiStepDataEntity = InitButton(
            m_gachaButtonMultiple,
            master.multiple_gacha_group_id,
            user.multiple_step_no
        );
        m_BannerFrameImage.Color = FrameColor(master.banner_color.TrimStart('#'));
    }

    public void SetActivatePanel(bool isShown) => Object.SetActive(isShown);

    public void OnClickSingleGacha() => Raise(m_SingleStepDataEntity);

    public void OnClickMultipleGacha() => Raise(m_MultiStepDataEntity);

    public void OpenGachaDetailView() =>
        WebViewPopup.Show(TransitionType.Overlay, NetworkEnvironment.WebURL + m_Banner_url, "");

    static Color FrameColor(string digits) =>
        Color.Hex(digits.Length is 6 or 8 && digits.All(char.IsAsciiHexDigit) ? "#" + digits : "#ffffff7f");

    static MasterGachaStepDataEntity? InitButton(GachaButtonUI button, string group, int stepNo)
    {
        var step = MasterGachaDataService.Instance.GetMasterGachaStepDataEntity(group, stepNo);
        button.Object.SetActive(step is not null);
        if (step is not null)
            button.InitUI(step);
        return step;
    }

    void Raise(MasterGachaStepDataEntity? step)
    {
        if (step is not null)
            OnClickGachaButton?.Invoke(step, GachaID);
    }

    [Template]
    static void Build(SceneObject root, GachaPanelUI panel)
    {
        (panel.m_PanelAnimation = root.Add<Animator>()).Add(
            new Clip("Default", 1).Looping(),
            new Clip("Change").Then("Default").Eased(Ease.OutCubic).Move("Body", (0, 400, 0), (0.25f, 0, 0))
        );
        root.Fill()
            .Children(
                Kit.Layer(
                        Kit.Picture(out panel.m_BannerImage).Size(720, 400).At(Anchor.TopRight, -24, -150),
                        Kit.Image(Skins.Frame)
                            .As(out panel.m_BannerFrameImage)
                            .Size(728, 408)
                            .At(Anchor.TopRight, -20, -146),
                        Kit.Round(Glyph.Info, panel.OpenGachaDetailView, 56)
                            .Named("Details")
                            .At(Anchor.TopRight, -36, -162),
                        GachaButtonUI
                            .Draft(
                                out panel.m_gachaButtonSingle,
                                "Single draw",
                                Skins.Secondary,
                                panel.OnClickSingleGacha
                            )
                            .At(Anchor.TopRight, -444, -611),
                        GachaButtonUI
                            .Draft(
                                out panel.m_gachaButtonMultiple,
                                "Multiple draw",
                                Skins.Primary,
                                panel.OnClickMultipleGacha
                            )
                            .At(Anchor.TopRight, -60, -611)
                    )
                    .Named("Body")
            );
    }
}
