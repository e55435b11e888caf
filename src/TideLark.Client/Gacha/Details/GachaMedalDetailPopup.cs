namespace TideLark.Gacha;

/// <summary>Shows a medal that has just been obtained, with its bonuses.</summary>
public sealed class GachaMedalDetailPopup : TLBasePopup
{
    [Wired]
    CommonTextUI m_medalName = null!;

    [Wired]
    CommonTextUI m_MedalDescription = null!;

    [Wired]
    ItemLoader m_medalImageLoader = null!;

    [Wired]
    Image m_imgRarity = null!;

    [Wired]
    SceneObject m_highlight = null!;

    [Wired]
    SceneObject m_buffs = null!;

    [Wired]
    CommonTextUI m_medalShapeName = null!;

    [Wired]
    SceneObject m_reveal = null!;

    Action? m_callback;

    public override void OnClickClose()
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke();
        OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        (var medal, m_callback) = GetTakeParam<TakeOverParam>();
        var masters = MasterMedalDataService.Instance;
        var master = masters.getMasterMedalDataEntityByMedalId(medal.medal_id) ?? new() { rarity = 1 };
        (m_medalName.Text, m_MedalDescription.Text) = (master.str_name, master.str_desc);
        m_medalImageLoader.LoadMedalIcon(master.id);
        m_imgRarity.Sprite = ResourceManager.Instance.GetRarityIcon(master.rarity);
        var shape = (MedalShapeType)master.shape;
        var isForSlot = shape is MedalShapeType.Hexa or MedalShapeType.Octo;
        m_medalShapeName.LabelId =
            !isForSlot ? "GACHA_DETAIL_MATERIAL"
            : shape == MedalShapeType.Hexa ? "CARD_DETAIL_TOTAL_MEDAL_HEXA"
            : "CARD_DETAIL_TOTAL_MEDAL_OCTA";
        if (isForSlot)
            StartTask(ShowEffect(masters.GetIsAddHighLightMedal(master.rarity)));
        var buffs = UserMedalDataService.Instance.getDataMedalDetail_FromUserMedalDataEntity_ForGacha(medal).Buffs;
        m_buffs.SetActive(buffs.Count > 0);
        foreach (var buff in buffs)
        {
            var format = UserMedalDataService.GetFormatStringParams(
                buff.effect_id,
                buff.effect_type,
                buff.add_value_for_medal
            );
            Kit.Row(
                    Kit.Caption().Says(masters.GetbuffEffectName_BybuffEffectId(buff.effect_id)),
                    Kit.Spacer(),
                    Kit.Text()
                        .Says(
                            string.Format(
                                System.Globalization.CultureInfo.InvariantCulture,
                                format,
                                buff.GetForDisplayAddValueMedal
                            )
                        )
                )
                .Enter(m_buffs);
        }
        yield return Wait.Frame;
    }

    IEnumerator<Wait> ShowEffect(bool hasHighlight)
    {
        m_medalImageLoader.Image.Enabled = m_imgRarity.Enabled = false;
        yield return Wait.Seconds(0.5f);
        m_medalImageLoader.Image.Enabled = true;
        m_reveal.SetActive(true);
        yield return Wait.Seconds(0.8f);
        m_imgRarity.Enabled = true;
        m_highlight.SetActive(hasHighlight);
    }

    [ViewTemplate(ViewId.GachaMedalDetailPopup)]
    static void Build(SceneObject root, GachaMedalDetailPopup popup) =>
        popup
            .Window(720, 600)
            .Titled(
                out popup.m_medalName,
                "",
                Kit.Group(
                        Kit.Light(Theme.Brass, 280).At(0, 16).Pulsing().As(out popup.m_highlight).Hidden(),
                        GachaSpawnUI.Sparks(20, Theme.Brass).As(out popup.m_reveal).Hidden(),
                        Kit.Image(out var icon)
                            .Size(144)
                            .At(0, 16)
                            .With(out popup.m_medalImageLoader, loader => loader.Image = icon),
                        Kit.Image(out popup.m_imgRarity).Size(120, 32).At(0, -76)
                    )
                    .Size(200, 190),
                Kit.Text(out popup.m_medalShapeName),
                Kit.Caption(out popup.m_MedalDescription),
                Kit.Well().As(out popup.m_buffs)
            );

    /// <summary>The medal, and who hears that the popup was closed.</summary>
    public sealed record TakeOverParam(UserMedalDataEntity m_usermedalDataEntity, Action? Callback)
        : ITransitionTakeOverParameter;
}
