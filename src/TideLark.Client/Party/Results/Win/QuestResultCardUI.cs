namespace TideLark.Party;

/// <summary>One card on the win panel. Its gauge counts in levels: the whole part is the number gained.</summary>
public sealed class QuestResultCardUI : Component
{
    /// <summary>Tall enough for the level's cheer to have its own band under the EXP gauge.</summary>
    const float Height = 178;
    public static readonly Vector2 Size = new(184, Height);

    const string SE_LVUP_SHORT = "jingle_card_lvlup_short";
    const int ManyLevels = 4;
    const float SlowStep = 0.05f;
    const float FastStep = 0.1f;
    const float Braking = 0.005f;
    const float MarkHeight = 32;

    /// <summary>Where the MVP ribbons' group stands above the card's middle.</summary>
    const float MarksY = 46;

    /// <summary>The air between the card's top edge and the ribbon that rests on it.</summary>
    const float MarkRest = 2;

    /// <summary>
    /// A ribbon rests on the card's top edge, just clear of it: laid across the edge it covered the card's frame and
    /// the top of the portrait.
    /// </summary>
    const float LowerMarkY = Height / 2 - MarksY + MarkHeight / 2 + MarkRest;

    /// <summary>Where the portrait stands above the card's middle.</summary>
    const float PortraitY = 33;

    /// <summary>Where the EXP row and its gauge stand, under the portrait.</summary>
    const float ExpY = -32,
        GaugeY = -51;

    /// <summary>
    /// The level's cheer has a band of its own between the EXP gauge and the plate's foot. On the portrait it would lie
    /// across the face or the level line that counts up beneath it; laid on the gauge, it hid the bar it speaks of while
    /// the bar filled. Its spring overshoots a little, which the band's air above and below takes up.
    /// </summary>
    const float CheerY = -73,
        CheerHeight = 22;

    /// <summary>Where a guest's tag stands, under the portrait in place of the EXP row.</summary>
    const float GuestTagY = -45;

    /// <summary>
    /// A card that is both MVPs wears the assist ribbon right on top of the damage one, the pair one tag standing on the
    /// card; with air between them the upper ribbon floats free over the row.
    /// </summary>
    const float UpperMarkY = LowerMarkY + MarkHeight;

    [Wired]
    SceneObject m_rootDefault = null!,
        m_rootGuest = null!,
        m_thumbnailNode = null!,
        m_damageMvp = null!,
        m_assistMvp = null!,
        m_gaugeEffect = null!,
        m_textEffect = null!;

    [Wired]
    CommonTextUI m_textExp = null!;

    [Wired]
    Slider m_sliderExp = null!;
    CardThumbnail? m_thumbnail;
    float m_rateGaugeMax;
    float m_rateGauge;
    float m_gaugeAdd;
    int m_baseLevel;
    int m_tempLevel;

    public bool IsUpdate => m_rateGauge < m_rateGaugeMax;

    public void Initialize(int slot, int gainedExp)
    {
        if (BattleManager.Instance.ResultData.CardsOf(slot) is not var (before, after))
            return;
        Show(m_rootDefault, $"CardThumbnail{slot}", before);
        m_baseLevel = before.lv;

        var rarity = MasterCardRarityDataService.Instance.GetCardRarityData(
            MasterCardDataService.Instance.GetRarityById(after.card_id)
        );
        var cap = UserCardDataService.Instance.GetLvMaxCurrent(rarity, after);
        var levels = after.lv - before.lv;
        m_gaugeAdd = levels < ManyLevels ? SlowStep : FastStep;
        (m_rateGauge, m_rateGaugeMax) = (FractionOf(before, cap), levels + FractionOf(after, cap));
        m_sliderExp.Value = m_rateGauge % 1;
        m_textExp.Text = MasterTextDataService.Instance.Format("MEDAL_DETAIL_BASE_MEDAL_LVUP_PLUS", gainedExp);
    }

    public void InitializeGuset(int cardId, int level, int grade) =>
        Show(m_rootGuest, "CardThumbnailGuest", UserCardDataService.GetFriendCard(cardId, level, grade, 0));

    public void SetMVP(bool isDamage, bool isAssist)
    {
        m_damageMvp.SetActive(isDamage);
        m_assistMvp.SetActive(isAssist);
        m_assistMvp.LocalPosition = new(0, isDamage ? UpperMarkY : LowerMarkY, 0);
    }

    /// <summary>One frame's step.</summary>
    public void UpdateGauge()
    {
        if (!IsUpdate)
            return;
        if (m_rateGaugeMax - m_rateGauge < ManyLevels)
            m_gaugeAdd = Math.Clamp(m_gaugeAdd - Braking, SlowStep, FastStep);
        m_rateGauge = Math.Min(m_rateGauge + m_gaugeAdd, m_rateGaugeMax);
        m_sliderExp.Value = m_rateGauge % 1;
        if ((int)m_rateGauge == m_tempLevel)
            return;

        m_tempLevel = (int)m_rateGauge;
        if (!SoundManager.Instance.IsPlaying(SoundConfig.SoundType.SE, SE_LVUP_SHORT))
            UISound.Play(SE_LVUP_SHORT);
        ResultKit.Replay(m_gaugeEffect);
        ResultKit.Replay(m_textEffect);
        m_thumbnail?.LvText.Text = MasterTextDataService.Instance.Format(
            "COMMON_CARD_LEVEL",
            m_baseLevel + m_tempLevel
        );
    }

    /// <summary>Stops the level's cheer and the gauge's flash, before a popup comes over the card.</summary>
    public void EndCheer()
    {
        ResultKit.End(m_textEffect);
        ResultKit.End(m_gaugeEffect);
    }

    /// <summary>How far a card is through its level; at its cap it has no bar.</summary>
    static float FractionOf(UserCardDataEntity card, int cap)
    {
        return card.lv < cap ? Maths.InverseLerp(Border(card.lv), Border(card.lv + 1), card.exp) : 0;

        int Border(int level) => MasterCardRarityDataService.Instance.GetExpBorderByLv(card.card_id, level);
    }

    void Show(SceneObject look, string name, UserCardDataEntity card)
    {
        Object.SetActive(true);
        look.SetActive(true);
        Kit.CardIcon(out m_thumbnail, 104).Named(name).At(Anchor.Center).Enter(m_thumbnailNode);
        m_thumbnail.SetParams(0, card, null, CardThumbnail.ViewMode.Default);
        m_thumbnail.Button.Interactable = false;
    }

    [Template]
    static void Build(SceneObject root, QuestResultCardUI card) =>
        root.Size(Size)
            .At(Anchor.Center)
            .Skin(Skins.Plate)
            .FadingIn()
            .Hidden()
            .Children(
                Kit.Group().Size(0).At(0, PortraitY).As(out card.m_thumbnailNode),
                Kit.Layer(
                        Kit.Row(
                                Kit.Note("QUEST_RESULT_EXP"),
                                Kit.Spacer(),
                                Kit.Number(out card.m_textExp).FontSize(18).Tint(Theme.Glass)
                            )
                            .Size(152, 22)
                            .At(0, ExpY),
                        Kit.Gauge(out card.m_sliderExp)
                            .Size(152, 10)
                            .At(0, GaugeY)
                            .Children(ResultKit.GaugeFlash(out card.m_gaugeEffect)),
                        ResultKit.Cheer(out card.m_textEffect, "QUEST_RESULT_LEVEL_UP", CheerHeight).At(0, CheerY)
                    )
                    .Hidden()
                    .As(out card.m_rootDefault),
                Kit.Tag("QUEST_RESULT_GUEST", Theme.Glass).At(0, GuestTagY).Hidden().As(out card.m_rootGuest),
                Kit.Group(
                        ResultKit
                            .MvpBadge(isAssist: false, 160, MarkHeight)
                            .At(0, LowerMarkY)
                            .Hidden()
                            .As(out card.m_damageMvp),
                        ResultKit
                            .MvpBadge(isAssist: true, 160, MarkHeight)
                            .At(0, LowerMarkY)
                            .Hidden()
                            .As(out card.m_assistMvp)
                    )
                    .Size(0)
                    .At(0, MarksY)
            );
}
