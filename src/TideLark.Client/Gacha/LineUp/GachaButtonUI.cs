namespace TideLark.Gacha;

/// <summary>A draw button: its label, what a draw costs, and a balloon with the offer.</summary>
public sealed class GachaButtonUI : Component
{
    [Wired]
    Image m_gachaTextImage = null!;

    [Wired]
    ItemLoader m_gachaCurrencyImageLoader = null!;

    [Wired]
    CommonTextUI m_numberText = null!;

    [Wired]
    CommonTextUI m_balloonText = null!;

    [Wired]
    SceneObject m_balloonObject = null!;

    string? m_gachaButtonEffectTemplate;

    /// <summary>What a draw costs, or that it is free.</summary>
    public CommonTextUI NumberText => m_numberText;

    /// <summary>The balloon with the offer, standing over the button.</summary>
    public SceneObject Balloon => m_balloonObject;
    IResource? m_resource;

    internal const float Width = 330;
    internal const float Height = 88;

    /// <summary>How far the main button's shimmer reaches past its edge.</summary>
    const float GlowReach = 6;

    const float BalloonHeight = 28;

    /// <summary>The price's coin, at the left end of its pill.</summary>
    const float CoinSide = 32,
        CoinLeft = 6;

    /// <summary>
    /// The balloon stands a small gap above the shimmer, wholly clear of the brass edge, so that it reads as the button's
    /// label and not as something lying across its frame.
    /// </summary>
    const float BalloonRise = Height / 2 + GlowReach + 4 + BalloonHeight / 2;

    public static SceneObject Draft(out GachaButtonUI button, string name, Sprite skin, Action click) =>
        Kit.Image(skin)
            .Named(name)
            .Size(Width, Height)
            .OnClick(click)
            .With(out button, made => made.m_gachaButtonEffectTemplate = skin == Skins.Primary ? Glow : null)
            .Children(
                Kit.Image(out button.m_gachaTextImage).Named("Words").Size(150, 50).At(-73, 2),
                // Room for the dearest price at the size of the cheapest, a small gap clear of its coin.
                Kit.Image(Skins.PillWell)
                    .Size(150, 44)
                    .At(82, 2)
                    .Children(
                        Kit.Image(out var icon)
                            .Size(CoinSide)
                            .At(Anchor.Left, CoinLeft, 0)
                            .With(out button.m_gachaCurrencyImageLoader, loader => loader.Image = icon),
                        Kit.Text(out button.m_numberText)
                            .OneLine()
                            .Bold()
                            .Align(Anchor.Center)
                            .Fill(CoinLeft + CoinSide + Theme.SmallGap, 0, 8, 0)
                    ),
                Kit.Image(Skins.Pill)
                    .TakesControlTaps()
                    .Tint(Theme.Coral)
                    .Size(260, BalloonHeight)
                    .At(0, BalloonRise)
                    .As(out button.m_balloonObject)
                    .Children(
                        Kit.Note(out button.m_balloonText)
                            .TextColor(Theme.Foam)
                            .Bold()
                            .OneLine()
                            .Align(Anchor.Center)
                            .Fill(8, 0, 8, 0)
                    )
            );

    const string Glow = "GachaButtonUI/Glow";

    /// <summary>Whether the button is to show once its words have come; its owner may keep it hidden for a while.</summary>
    bool m_isShown = true;

    /// <summary>Whether its words have come, so that it can show.</summary>
    bool m_isLoaded;

    /// <summary>Shows the button when its words have come, or hides it; a hidden button stays hidden when they come.</summary>
    public void SetShown(bool shown)
    {
        m_isShown = shown;
        Object.SetActive(shown && m_isLoaded);
    }

    /// <param name="shown">False for a button that is to stay hidden until <see cref="SetShown"/> shows it.</param>
    public void InitUI(MasterGachaStepDataEntity step, bool shown = true)
    {
        (m_isShown, m_isLoaded) = (shown, false);
        m_balloonObject.SetActive(true);
        var isFree = step.is_free >= 1 || step.item_num <= 0;
        m_numberText.Text = isFree
            ? MasterTextDataService.Instance.GetText("GACHA_LABEL_IS_FREE")
            : $"x{step.item_num:#,0}";
        m_numberText.SizeType = isFree ? CommonTextUI.Size_Type.S : CommonTextUI.Size_Type.M;
        // The button shows with its words, rather than as a bare plate while they come.
        m_gachaTextImage.Object.SetActive(false);
        Object.SetActive(false);
        ResourceManager.Instance.LoadSpriteGacha(step.button_text, resource =>
        {
            if (!this.Exists())
            {
                resource?.Release();
                return;
            }
            m_resource?.Release();
            m_resource = resource;
            m_gachaTextImage.Sprite = resource?.GetSprite();
            m_gachaTextImage.Object.SetActive(true);
            m_isLoaded = true;
            Object.SetActive(m_isShown);
        });
        m_gachaCurrencyImageLoader.LoadItemIcon(step.item_id);
        ShowBalloon(step.button_append);
    }

    public void ShowBalloon(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            HideBaloon();
            return;
        }
        m_balloonText.Text = text;
        m_balloonObject.SetActive(true);
    }

    public void HideBaloon() => m_balloonObject.SetActive(false);

    public void Release()
    {
        m_gachaTextImage.Sprite = null;
        m_resource?.Release();
        m_resource = null;
    }

    protected override void Started()
    {
        if (m_gachaButtonEffectTemplate is { } glow)
            ObjectManager.CreateWithTemplate(Object, glow, Templates.Draft(glow)).MoveToFirstSibling();
    }

    protected override void Destroyed() => Release();

    /// <summary>A slow shimmer around the main draw button.</summary>
    [Template(Glow)]
    static void BuildGlow(SceneObject root) =>
        root.Fill(-GlowReach).Children(Kit.Highlight(Theme.Brass.WithAlpha(0.7f)).Fill().Pulsing());
}
