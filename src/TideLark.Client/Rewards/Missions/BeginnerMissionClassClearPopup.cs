using System.Globalization;
using static TideLark.Platform.SoundConfig;
using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Rewards;

/// <summary>Celebrates a finished beginner class with its rewards and a word about the next one.</summary>
public sealed class BeginnerMissionClassClearPopup : TLBasePopup
{
    const int ITEM_COUNT_OBJ_INDEX = 1;
    const string SE_POPUP = "jingle_mission_clear";

    readonly Sprite m_texTitle = ResultArt.Title("MISSION_BEGINNER_CLASS_CLEAR_TITLE");

    [Wired]
    SceneObject m_nodeTitle = null!;

    [Wired]
    CommonTextUI m_txtNext = null!;

    [Wired]
    SceneObject m_nodeReward = null!;

    [Wired]
    ItemLoader m_templateRewardIcon = null!;

    Action? finishCallback;

    /// <summary>It comes up once the class's claim is answered, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;
    readonly List<ItemLoader> m_icons = [];

    public string NextText => m_txtNext.Text;
    public IReadOnlyList<ItemLoader> Icons => m_icons;

    public static int Show(int group, int classNo, Action? finishCallback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.BeginnerMissionClassClearPopup,
            new Takeover((RewardGroup)group, classNo, finishCallback),
            TransitionOption.AddHistroy
        );

    public void OnPushOK() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<Takeover>();
        var texts = MasterTextDataService.Instance;
        finishCallback = param.FinishCallback;
        EffectCommonUpAnimation.Create(m_texTitle, m_nodeTitle);
        m_txtNext.Text = texts.Get(
            "MISSION_BEGINNER_CLASS_CLEAR_NEXT_" + (param.ClassId - 1).ToString(CultureInfo.InvariantCulture)
        );
        foreach (var reward in MasterMissionDataService.Instance.GetGroupReward(param.MissionGroupId))
        {
            var icon = this.Instantiate(m_templateRewardIcon, m_nodeReward);
            icon.Object.SetActive(true);
            icon.OnLoadComplete = () => icon.Image.SetNativeSize();
            icon.LoadIcon(reward.item_type, reward.item_id);
            var count = CountTextOf(icon);
            // A class's counts are written in plain digits, unlike the other reward counts of the missions.
            count.Text = texts.Format(
                "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
                reward.item_num.ToString(CultureInfo.InvariantCulture)
            );
            m_icons.Add(icon);
        }
        SoundManager.Instance.Play(SoundType.SE, SE_POPUP, false, 1.0f, 0);
        yield return Wait.Frame;
    }

    protected override void OnFinished() => finishCallback?.Invoke();

    /// <summary>The count is the icon's child after its picture; a template without one keeps the text in any child.</summary>
    static CommonTextUI CountTextOf(ItemLoader icon) =>
        icon.Object.Children.ElementAtOrDefault(ITEM_COUNT_OBJ_INDEX)?.GetInChildren<CommonTextUI>(true)
        ?? icon.Object.GetInChildren<CommonTextUI>(true)!;

    [ViewTemplate(ViewId.BeginnerMissionClassClearPopup)]
    static void Build(SceneObject root, BeginnerMissionClassClearPopup popup)
    {
        popup
            .Window(720)
            .Titled(
                out var title,
                "MISSION_BEGINNER_CLASS_CLEAR_TITLE",
                RewardIcon.CountedRow(out popup.m_nodeReward, out popup.m_templateRewardIcon, 96, 150),
                Kit.Text(out popup.m_txtNext),
                Kit.Primary("COMMON_OK", popup.OnPushOK),
                MissionClearPopup.TitleSpot(out popup.m_nodeTitle)
            );
        popup.m_templateRewardIcon.NumText!.Object.PlainDigits();
        MissionClearPopup.ShowAfterEffect(title);
    }

    /// <summary>The finished class, its number, and what follows.</summary>
    public sealed record Takeover(RewardGroup MissionGroupId, int ClassId, Action? FinishCallback)
        : ITransitionTakeOverParameter;
}
