using System.Globalization;
using static TideLark.Platform.SoundConfig;

namespace TideLark.Cards;

/// <summary>Shows what a card has gained with its new level: level, power and the stats that changed.</summary>
public sealed class CardLevelUpPopup : TLBasePopup
{
    public const int SUPPORT_PARAM_RANGE = 7;
    public const float SCROLL_ITEM_HEIGHT = 40.0f;
    public const float SCROLL_ITEM_OFFSET_Y = 8.0f;
    public const string SE_LVUP_LONG = "jingle_card_lvlup_long";
    public const string VOICE_CUE_BASE = "cardlvup@vo_cardlvup";
    const int LevelDigits = 2;

    /// <summary>It comes up after another popup or a result's show, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    /// <summary>Wide enough that the guest's words stand left of OK at the kit's margin from both, in two lines at most.</summary>
    const float Width = 940;

    const float Height = 672;

    /// <summary>As wide as leaves the kit's margin to OK, the plate standing at the window's padding.</summary>
    const float CaptionWidth = 304;

    /// <summary>Two lines of words within the plate's padding.</summary>
    const float CaptionHeight = 76;

    /// <summary>
    /// How much taller the window stands in a squarer window, whose canvas is taller: the guest's words, set larger
    /// there to read at the same size, take it as more lines, and the rows above them rise by half of it.
    /// </summary>
    const float MostGrowth = 48;

    static float Growth => Math.Min(Display.ExtraHeight, MostGrowth);

    readonly Sprite[] m_oldRankBmp = ResultArt.MistDigits;
    readonly Sprite[] m_newRankBmp = ResultArt.BrassDigits;
    readonly CardLevelUpStateItem?[] paramItems = new CardLevelUpStateItem?[SUPPORT_PARAM_RANGE];

    [Wired]
    SceneObject m_nodeTitle = null!,
        m_nodeIcon = null!,
        m_nodeOldLv = null!,
        m_nodeNewLv = null!,
        m_scrollRect = null!;

    [Wired]
    TalkCaption m_caption = null!;

    [Wired]
    CommonTextUI m_txtOldPower = null!,
        m_txtNewPower = null!;

    string? voiceAcb;
    Action? finishCallback;

    public int RowCount => paramItems.Count(item => item is not null);

    public static int Show(UserCardDataEntity before, UserCardDataEntity after, Action? finished) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.CardLevelUpPopup,
            new Takeover(before, after, finished),
            TransitionOption.AddHistroy
        );

    public void OnPushClose() => OnClose();

    protected override void OnDestroyed()
    {
        if (voiceAcb is not null && SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(voiceAcb);
    }

    protected override void OnFinished() => finishCallback?.Invoke();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<Takeover>();
        finishCallback = param.FinishCallback;
        EffectCommonUpAnimation.Create(null, m_nodeTitle);
        var icon = Templates.Instantiate<CardThumbnail>(m_nodeIcon);
        var isLoaded = false;
        icon.SetParams(0, param.After, null, CardThumbnail.ViewMode.Default);
        icon.Object.SetActive(true);
        isLoaded = true;
        RaidBmpValue.CreateCentred(m_oldRankBmp, LevelDigits, param.Before.lv, m_nodeOldLv);
        RaidBmpValue.CreateCentred(m_newRankBmp, LevelDigits, param.After.lv, m_nodeNewLv);
        m_txtOldPower.Text = param.Before.Param.power_total.ToString("#,0", CultureInfo.InvariantCulture);
        m_txtNewPower.Text = param.After.Param.power_total.ToString("#,0", CultureInfo.InvariantCulture);

        var cards = UserCardDataService.Instance;
        var (before, after) = (
            cards.GetCardParameterWithoutMedal(param.Before),
            cards.GetCardParameterWithoutMedal(param.After)
        );
        var rows = 0;
        for (var stat = 1; stat <= SUPPORT_PARAM_RANGE; stat++)
        {
            var (from, to) = (before.ElementAtOrDefault(stat), after.ElementAtOrDefault(stat));
            if (from == to)
                continue;
            var item = Templates.Instantiate<CardLevelUpStateItem>(m_scrollRect);
            paramItems[stat - 1] = item;
            item.SetState((Battle.BuffEffectId)stat, from, to);
            rows++;
        }
        m_scrollRect.Rect.Size = new(m_scrollRect.Rect.Size.X, rows * SCROLL_ITEM_HEIGHT + SCROLL_ITEM_OFFSET_Y);
        if (!isLoaded)
            yield return Wait.Frame;

        var sound = SoundManager.Instance;
        sound.Stop(SoundType.SE, SE_LVUP_LONG);
        sound.Play(SoundType.SE, SE_LVUP_LONG);
        sound.RegistCueSheet(voiceAcb = sound.MakeCategoryVoiceCueSheetPath(SoundConfig.CategoryVoiceType.CardLvUp));
        var band = XorShift.IntRandomRange(1, 2);
        var character = MasterCardDataService.Instance.CardIdToCharacterId(param.After.card_id);
        var cue = $"{VOICE_CUE_BASE}{band}_c{character:D3}";
        sound.Play(SoundType.Voice, cue);
        m_caption.SayCue(cue);
        yield return Wait.Frame;
    }

    [ViewTemplate(ViewId.CardLevelUpPopup)]
    static void Build(SceneObject root, CardLevelUpPopup popup)
    {
        var (height, rise) = (Height + Growth, Growth / 2);
        var captionHeight = CaptionHeight + Growth;
        popup
            .Window(Width, height)
            .Children(
                Kit.Group().Size(0).At(0, 310 + rise).As(out popup.m_nodeTitle),
                Kit.Heading("CARD_LEVEL_UP_TITLE").At(0, 262 + rise),
                Kit.Group().Size(CardThumbnail.Side).At(-250, 130 + rise).As(out popup.m_nodeIcon),
                Kit.Row(
                        Theme.Gap,
                        Kit.Caption("STATUS_LV"),
                        Kit.Group().Size(120, 80).As(out popup.m_nodeOldLv),
                        ResultKit.Arrow(40),
                        ResultKit.Spotlight(out popup.m_nodeNewLv)
                    )
                    .At(110, 175 + rise),
                ResultKit
                    .Change("STATUS_POWER", out popup.m_txtOldPower, out popup.m_txtNewPower)
                    .Size(440, 60)
                    .At(110, 100 + rise),
                Kit.Well(Kit.Column(0).Size(620, 8).As(out popup.m_scrollRect)).Size(660, 280).At(0, -75 + rise),
                Kit.Primary("COMMON_OK", popup.OnPushClose).Size(220, 96).At(0, -270).Named("Ok"),
                // Left of OK, which stays in the middle where the start-up lesson points: at the window's padding from
                // its side, as the words in the bond's and rank's popups stand, and at the kit's margin from its foot, low
                // enough that its speaker's tag stands clear of the stats above. The words stay until the popup goes, as
                // the bond's and rank's popups keep theirs: gone as the line ends, they left a bare band beside OK for as
                // long as the player read the stats.
                TalkCaption
                    .Draft(out popup.m_caption, CaptionWidth, captionHeight)
                    .Set<TalkCaption>(caption => caption.Stays = true)
                    .At(
                        -Width / 2 + Kit.WindowPadding + CaptionWidth / 2,
                        -height / 2 + Theme.Margin + captionHeight / 2
                    )
            );
    }

    /// <summary>The card before and after its level-up, and who hears that the popup has gone.</summary>
    public sealed record Takeover(UserCardDataEntity Before, UserCardDataEntity After, Action? FinishCallback)
        : ITransitionTakeOverParameter;
}

/// <summary>One stat of the level-up popup, before and after.</summary>
public sealed class CardLevelUpStateItem : Component
{
    [Wired]
    CommonTextUI m_txtTitle = null!,
        m_txtBefore = null!,
        m_txtAfter = null!;

    public void SetState(Battle.BuffEffectId stat, int before, int after)
    {
        m_txtTitle.Text = MasterTextDataService.Instance.Get($"Buff_{stat}");
        m_txtBefore.Text = MasterCardDataService.BuffParamToString(before, stat);
        m_txtAfter.Text = MasterCardDataService.BuffParamToString(after, stat);
        Object.SetActive(true);
    }

    [Template]
    static void Build(SceneObject root, CardLevelUpStateItem row) =>
        root.Height(CardLevelUpPopup.SCROLL_ITEM_HEIGHT)
            .Row(
                Kit.Text(out row.m_txtTitle).FontSize(22).Align(Anchor.Left).Flex(),
                Kit.Number(out row.m_txtBefore).FontSize(22).Width(140),
                ResultKit.Arrow(24),
                Kit.Number(out row.m_txtAfter).FontSize(22).TextColor(Theme.Brass).Width(140)
            )
            .Padding(Theme.Gap, 0)
            .Hidden();
}
