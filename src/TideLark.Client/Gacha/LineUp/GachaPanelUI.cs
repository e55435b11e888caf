/*
 * Turns one gacha's settings into a banner and up to two draw buttons, and reports which draw was
 * chosen. Init comes first: it looks up the draw steps, tints the frame and starts the banner's
 * load, whose callback shows the picture later. SetActivatePanel then follows tab changes, while
 * the animator's clips do the moving. A click goes through Raise to OnClickGachaButton with its
 * step and the gacha's id.
 */
namespace TideLark.Gacha;

/// <summary>One gacha of the line-up: its banner in a frame of its colour, and its draw buttons.</summary>
public sealed partial class GachaPanelUI : Component
{
    const float GlitchSeconds = 0.8f;
    const string HalfWhite = "#ffffff7f";

    [Wired]
    SceneObject m_gachaButtons = null!;

    [Wired]
    GachaButtonUI m_gachaButtonMultiple = null!;

    [Wired]
    GachaButtonUI m_gachaButtonSingle = null!;

    [Wired]
    CommonTextUI m_Text = null!;

    [Wired]
    Image m_BannerImage = null!;

    [Wired]
    Image m_BannerFrameImage = null!;

    [Wired]
    Animator m_BannerAnimation = null!;

    [Wired]
    Travelling m_travel = null!;

    MasterGachaStepDataEntity? m_SingleStepDataEntity;
    MasterGachaStepDataEntity? m_MultiStepDataEntity;
    string m_Banner_url = "";
    IResource? m_bannerresource;
    /// <summary>
    /// Begins as whether this is the panel shown at first, then follows SetActivatePanel, so after
    /// a tab change it tells whether the panel is the one shown.
    /// </summary>
    bool m_IsDefault;
    int m_Gacha_id;
    string m_Gacha_tab_txt = "";
    Animator? m_PanelAnimation;

    public delegate void ClickGachaButtonAction(MasterGachaStepDataEntity step, int gachaId);

    public event ClickGachaButtonAction? OnClickGachaButton;

    public bool IsDefault => m_IsDefault;

    /// <summary>The button that draws several at once, which the start-up tutorial points at.</summary>
    public SceneObject MultipleButton => m_gachaButtonMultiple.Object;

    /// <summary>Shows the single draw beside the draw of many, or leaves the draw of many alone in the row.</summary>
    public void ShowSingle(bool shown) => m_gachaButtonSingle.SetShown(shown);

    public int GachaID => m_Gacha_id;
    public string GachaTabTexturePath => m_Gacha_tab_txt;
    public Animator? PanelAnimation => m_PanelAnimation ??= Object.Get<Animator>();

    public void Init(GachaView.GachaParameter settings, bool isDefault)
    {
        (m_IsDefault, m_Gacha_id) = (isDefault, settings.gacha_id);
        // With the flag set the animator leaves its off-stage Waiting clip for Open, which also
        // switches the buttons' row back on.
        PanelAnimation?.SetFlag(DefaultFlag, isDefault);
        m_BannerImage.Object.SetActive(false);
        m_gachaButtons.SetActive(false);
        ResourceManager.Instance.LoadSpriteGacha(settings.banner_id, resource =>
        {
            // The panel may be destroyed while the load runs; Destroyed has then already released
            // what it held, so a late resource has to be released here.
            if (!this.Exists())
            {
                resource?.Release();
                return;
            }
            m_bannerresource?.Release();
            m_bannerresource = resource;
            m_BannerImage.Sprite = resource?.GetSprite();
            if (m_BannerImage.Sprite is null)
                return;
            m_BannerImage.Object.SetActive(true);
            // Read when the load ends, not when it began: a panel whose tab was chosen meanwhile
            // stays on stage, and one not shown is parked off it.
            if (!m_IsDefault)
                PanelAnimation?.SetTrigger("Hidden");
        });
        (m_Banner_url, m_Gacha_tab_txt) = (settings.banner_url, settings.gacha_tab_txt);
        m_SingleStepDataEntity = InitButton(
            m_gachaButtonSingle,
            settings.singlebutton_id,
            settings.singlebutton_step_no
        );
        m_MultiStepDataEntity = InitButton(
            m_gachaButtonMultiple,
            settings.multibutton_id,
            settings.multibutton_step_no
        );
        // The colour may come without its hash: "f0a030" becomes "#f0a030". Text that still cannot
        // be parsed gives the half-white frame.
        if (!settings.banner_color.StartsWith('#'))
            settings.banner_color = "#" + settings.banner_color;
        m_BannerFrameImage.Color = Color.TryParse(settings.banner_color, out var color) ? color : Color.Hex(HalfWhite);
    }

    /// <summary>
    /// The field m_IsDefault holds the previous state until the last line, so only a change plays
    /// an effect: shown to hidden fades the banner out, hidden to shown glitches it, and a repeated
    /// call does neither.
    /// </summary>
    public void SetActivatePanel(bool isShown)
    {
        m_BannerImage.Object.SetActive(isShown && m_BannerImage.Sprite is not null);
        m_gachaButtons.SetActive(isShown);
        if (!isShown && m_IsDefault)
            m_BannerAnimation.SetTrigger("BannerOut");
        // The panel's object stays active across tab changes, so coming into view counts as becoming active.
        if (isShown && !m_IsDefault)
            StartGlitch();
        m_IsDefault = isShown;
    }

    public void OnClickSingleGacha() => Raise(m_SingleStepDataEntity);

    public void OnClickMultipleGacha() => Raise(m_MultiStepDataEntity);

    public void OpenGachaDetailView() =>
        WebViewPopup.Show(TransitionType.Overlay, NetworkEnvironment.WebURL + m_Banner_url, "");

    protected override void Activated() => StartGlitch();

    // After the animations have stepped, so that the frame in which a change begins counts as travelling.
    protected override void LateTick() =>
        m_travel.IsResting = PanelAnimation?.StateName is not (OpenClip or ChangeClip or CloseClip);

    protected override void Destroyed() => ReleaseBannerResource();

    static MasterGachaStepDataEntity? InitButton(GachaButtonUI? button, string group, int stepNo)
    {
        if (button is null)
            return null;
        // With an empty group, or no step found, the button is hidden and the null that Init keeps
        // makes Raise ignore its click.
        var step = string.IsNullOrEmpty(group)
            ? null
            : MasterGachaDataService.Instance.GetMasterGachaStepDataEntity(group, stepNo);
        button.Object.SetActive(step is not null);
        if (step is not null)
            button.InitUI(step);
        return step;
    }

    void StartGlitch()
    {
        m_BannerImage.Material?.Set(GachaBannerGlitch.Switch, 1f);
        After(GlitchSeconds, EndGlitch);
    }

    void EndGlitch() => m_BannerImage.Material?.Set(GachaBannerGlitch.Switch, 0f);

    void ReleaseBannerResource()
    {
        // The image lets go of the sprite before the resource behind it is released.
        m_BannerImage.Sprite = null;
        m_bannerresource?.Release();
        m_bannerresource = null;
    }

    void Raise(MasterGachaStepDataEntity? step)
    {
        if (step is not null && OnClickGachaButton is { } handlers)
            handlers(step, m_Gacha_id);
    }
}
