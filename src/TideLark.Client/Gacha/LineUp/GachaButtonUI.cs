namespace TideLark.Gacha;

/// <summary>A draw button: how many prizes, what they cost and a balloon with the offer.</summary>
public sealed class GachaButtonUI : Component
{
    [Wired]
    GachaPicture m_gachaTextImage = null!;

    [Wired]
    ItemLoader m_gachaCurrencyImageLoader = null!;

    [Wired]
    CommonTextUI m_numberText = null!;

    [Wired]
    CommonTextUI m_balloonText = null!;

    [Wired]
    SceneObject m_balloonObject = null!;

    public static SceneObject Draft(out GachaButtonUI button, string name, Sprite skin, Action click) =>
        Kit.Image(skin)
            .Named(name)
            .Size(300, 88)
            .OnClick(click)
            .With(out button)
            .Children(
                Kit.Picture(out button.m_gachaTextImage).Size(150, 50).At(-58, 2),
                Kit.Image(Skins.PillWell)
                    .Size(116, 44)
                    .At(74, 2)
                    .Children(
                        Kit.Image(out var icon)
                            .Size(36)
                            .At(Anchor.Left, 4, 0)
                            .With(out button.m_gachaCurrencyImageLoader, loader => loader.Image = icon),
                        Kit.Text(out button.m_numberText).OneLine().Bold().Align(Anchor.Center).Fill(40, 0, 8, 0)
                    ),
                Kit.Image(Skins.Pill)
                    .Tint(Theme.Coral)
                    .Size(260, 30)
                    .At(0, 52)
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

    public void InitUI(MasterGachaStepDataEntity step)
    {
        var isFree = step.is_free >= 1 || step.item_num <= 0;
        m_numberText.Text = isFree
            ? MasterTextDataService.Instance.GetText("GACHA_LABEL_IS_FREE")
            : $"x{step.item_num}";
        m_gachaTextImage.Load(step.button_text);
        m_gachaCurrencyImageLoader.LoadItemIcon(step.item_id);
        ShowBalloon(step.button_append);
    }

    public void ShowBalloon(string? text)
    {
        m_balloonText.Text = text ?? "";
        m_balloonObject.SetActive(!string.IsNullOrEmpty(text));
    }
}
