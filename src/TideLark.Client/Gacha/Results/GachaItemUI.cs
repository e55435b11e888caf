namespace TideLark.Gacha;

/// <summary>A drawn card or medal: dealt face down, then turned with what it came to.</summary>
public sealed class GachaItemUI : Component
{
    const int RareFrom = 3;
    const float SSR_DELAY_SEC = 1.2f;
    const float SSR_ADDEFFECT_DELAY_SEC = 1.2f;
    const float ADDEFFECT_DELAY_SEC = 0.5f;

    [Wired]
    Animator m_anim = null!;

    [Wired]
    SceneObject m_CardContainerObject = null!;

    [Wired]
    PictureLoader m_card = null!;

    [Wired]
    ItemLoader m_medalImageLoader = null!;

    [Wired]
    Image m_frame = null!;

    [Wired]
    Image m_rarity = null!;

    [Wired]
    SceneObject m_glow = null!;

    [Wired]
    SceneObject m_effectObject = null!;

    [Wired]
    CommonTextUI m_effectText = null!;

    [Wired]
    CommonTextUI m_limitBreakTextObject = null!;

    bool m_isInspectable;

    public GachaPlayView.GachaResultData Result { get; private set; } = null!;

    public static GachaItemUI Create(SceneObject parent, GachaPlayView.GachaResultData result, Vector2 place)
    {
        var widget = Templates.Instantiate<GachaItemUI>(parent);
        widget.Object.Rect.AnchoredPosition = place;
        widget.InitCloneCard(result);
        return widget;
    }

    /// <summary>A burst of sparkles that plays when it is shown.</summary>
    public static SceneObject Sparks() =>
        Kit.Group()
            .Named("Particle")
            .At(0, 0)
            .With<ParticleEmitter>(sparks =>
                (sparks.Burst, sparks.Shape, sparks.Speed, sparks.Size, sparks.Lifetime, sparks.Look) = (
                    20,
                    EmitShape.Circle,
                    (120, 320),
                    28,
                    0.6f,
                    ParticleLook.Sparkle
                )
            );

    public bool HasNewSSREffect() =>
        Result
            is {
                IsTopRarity: true,
                IsMedal: false,
                is_presents: false,
                m_cardGetResult: not CardGetResult.Card_GetCrystal
            };

    public void AllowTaps() => m_isInspectable = true;

    public float GetDispenseDelay() => Result is { IsTopRarity: true, IsMedal: false } ? SSR_DELAY_SEC : 0;

    public float GetEffectDelay() => Result.IsTopRarity ? SSR_ADDEFFECT_DELAY_SEC : ADDEFFECT_DELAY_SEC;

    public void DealCard()
    {
        Object.SetActive(true);
        m_anim.Play("Deal");
    }

    public void TurnCardActual()
    {
        m_anim.Play("Turn");
        After(GetEffectDelay(), EffectActive);
        m_CardContainerObject.SetActive(true);
        if (Result.IsTopRarity)
            SoundManager.Instance.Play(SoundConfig.SoundType.SE, "se_card_ssr");
    }

    /// <summary>Bursts out of an opened ball and leaves.</summary>
    public void FlyAway()
    {
        m_CardContainerObject.SetActive(true);
        m_anim.Play("Spawn");
        Object.Destroy(1.3f);
    }

    /// <summary>The bare card's power before and after its latest limit break.</summary>
    static string LimitBreakPower(UserCardDataEntity card)
    {
        return FormattableString.Invariant(
            $"{PowerAt(card.limit_break_count - 1):#,0} → {PowerAt(card.limit_break_count):#,0}"
        );

        int PowerAt(int count) =>
            UserCardDataService.GetFriendCard(card.card_id, card.lv, card.grade, count).Param.power_total;
    }

    void EffectActive()
    {
        m_effectObject.SetActive(m_effectText.Text != "");
        if (
            Result.m_cardGetResult == CardGetResult.Card_LimitBreak
            && UserCardDataService.Instance.GetUserCard(Result.item_id) is { } card
        )
            m_limitBreakTextObject.Text = LimitBreakPower(card);
    }

    void OnClickCard()
    {
        if (!m_isInspectable)
            return;
        if (Result.m_userMedalDataEntity is { } medal)
            TLTransitionManager.Instance.Overlay(
                ViewId.GachaMedalDetailPopup,
                new GachaMedalDetailPopup.TakeOverParam(medal, null),
                TransitionOption.Default
            );
        else if (!Result.IsMedal && UserCardDataService.Instance.GetUserCard(Result.item_id) is { } card)
            GachaCardDetailPopup.Show(
                UserCardDataService.GetFriendCard(card.card_id, card.lv, card.grade, card.limit_break_count),
                DetailLayout(),
                0,
                false,
                null
            );
    }

    GachaCardDetailPopup.AbilityLayout DetailLayout() =>
        (Result.is_presents ? CardGetResult.Card_GetCrystal : Result.m_cardGetResult) switch
        {
            CardGetResult.Card_FirstGet => GachaCardDetailPopup.AbilityLayout.New,
            CardGetResult.Card_LimitBreak => GachaCardDetailPopup.AbilityLayout.BreakLimit,
            CardGetResult.Card_GetCrystal => GachaCardDetailPopup.AbilityLayout.PresentBox,
            _ => GachaCardDetailPopup.AbilityLayout.None,
        };

    void InitCloneCard(GachaPlayView.GachaResultData result)
    {
        Result = result;
        m_card.Object.SetActive(!result.IsMedal);
        m_medalImageLoader.Object.SetActive(result.IsMedal);
        if (result.IsMedal)
            m_medalImageLoader.LoadMedalIcon(result.item_id);
        else
            m_card.Load(
                SpriteLoaderEx.ResourceType.Thumbnail_CharacterCardList,
                MasterCardDataService.Instance.GetMasterCardDataEntity(result.item_id)?.thumb_id
            );
        m_rarity.Sprite = ResourceManager.Instance.GetRarityIcon(result.rarity);
        m_frame.Color = result.rarity >= RareFrom ? Theme.Brass : Theme.Mist;
        m_glow.SetActive(result.rarity >= RareFrom);
        var (key, color) = result.m_cardGetResult switch
        {
            _ when result.is_presents => ("GACHA_RESULT_PRESENT", Theme.Deep),
            CardGetResult.Card_FirstGet => ("GACHA_RESULT_NEW", Theme.Coral),
            CardGetResult.Card_LimitBreak => ("GACHA_RESULT_LIMIT_BREAK", Theme.Spade),
            CardGetResult.Card_GetCrystal => ("GACHA_RESULT_CRYSTALS", Theme.Deep),
            _ => (null, Theme.Deep),
        };
        m_effectObject.Tint(color).SetActive(false);
        m_effectText.Text = key is null ? "" : MasterTextDataService.Instance.Format(key, result.crystal_cnt);
    }

    [Template]
    static void Build(SceneObject root, GachaItemUI item)
    {
        root.Size(150, 250)
            .At(0, 0)
            .Children(
                Kit.Layer(
                        Kit.Image(Skins.Panel).Fill().Children(Kit.Icon(Glyph.Moon, 72, Theme.Brass).At(0, 0)),
                        Kit.Layer(
                                Kit.Light(Theme.Brass, 380).At(0, 0).Pulsing().As(out item.m_glow),
                                Kit.Image(Skins.Plate).Named("Prize").Fill().OnClick(item.OnClickCard),
                                Kit.Picture(out item.m_card).Fill(2),
                                Kit.Image(out var icon)
                                    .Size(128)
                                    .At(0, 8)
                                    .With(out item.m_medalImageLoader, loader => loader.Image = icon),
                                Kit.Image(Skins.Frame).Fill().As(out item.m_frame),
                                Kit.Image(out item.m_rarity).Size(120, 32).At(Anchor.Bottom, 0, 8),
                                Kit.Outlined(out item.m_limitBreakTextObject)
                                    .FontSize(18)
                                    .OneLine()
                                    .Align(Anchor.Center)
                                    .Size(144, 26)
                                    .At(Anchor.Bottom, 0, 42),
                                Kit.Image(Skins.Pill)
                                    .Size(140, 28)
                                    .At(Anchor.Top, 0, 10)
                                    .As(out item.m_effectObject)
                                    .Children(
                                        Kit.Note(out item.m_effectText)
                                            .TextColor(Theme.Foam)
                                            .Bold()
                                            .OneLine()
                                            .Align(Anchor.Center)
                                            .Fill(6, 0, 6, 0)
                                    ),
                                Sparks()
                            )
                            .As(out item.m_CardContainerObject)
                            .Hidden()
                    )
                    .Named("Body")
            );
        (item.m_anim = root.Add<Animator>()).Add(
            new Clip("Rest", 1),
            new Clip("Deal").Eased(Ease.OutCubic).Move("Body", (0, 0, -700), (0.3f, 0, 0)),
            new Clip("Turn").Eased(Ease.OutBack).Scale("Body", (0, 0, 1.15f, 1), (0.3f, 1, 1, 1)),
            new Clip("Spawn")
                .Eased(Ease.InOutSine)
                .Scale("Body", (0, 0.2f, 0.2f, 1), (0.2f, 1.2f, 1.2f, 1))
                .Move("Body", (0, 0, 0), (0.3f, -120, 60), (0.9f, -520, 110), (1.3f, -1200, 200))
        );
    }
}
