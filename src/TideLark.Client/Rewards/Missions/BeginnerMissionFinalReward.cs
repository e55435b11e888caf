/*
 * Shows an overlay popup with one icon and count for each reward of the Finish group, then runs a
 * caller's callback once the popup has finished. Show packs the callback into a Takeover, and
 * OnInitialize unpacks it, starts the title effect and the jingle, and clones the reward template
 * that Build wired. The button only closes the popup; the callback waits for OnFinished.
 */
using static TideLark.Platform.SoundConfig;
using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Rewards;

/// <summary>Celebrates the end of the beginner course and shows its final reward.</summary>
public sealed class BeginnerMissionFinalReward : TLBasePopup
{
    const string SE_POPUP = "jingle_mission_clear";

    readonly Sprite m_texTitle = ResultArt.Title("MISSION_BEGINNER_FINAL_TITLE");

    [Wired]
    SceneObject m_nodeTitle = null!;

    [Wired]
    SceneObject m_nodeReward = null!;

    [Wired]
    ItemLoader m_templateRewardIcon = null!;

    Action? finishCallback;

    /// <summary>It comes up once the last class's claim is answered, under a tap aimed at what stood there.</summary>
    protected override float UnseenTapSeconds => UnbiddenSeconds;

    public static int Show(Action? finishCallback) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.BeginnerMissionFinalReward,
            new Takeover(finishCallback),
            TransitionOption.AddHistroy
        );

    public void OnPushGetReward() => OnClose();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        finishCallback = GetTakeParam<Takeover>().FinishCallback;
        EffectCommonUpAnimation.Create(m_texTitle, m_nodeTitle);
        ShowFinalRewards();
        SoundManager.Instance.Play(SoundType.SE, SE_POPUP, false, 1.0f, 0);
        yield return Wait.Frame;
    }

    protected override void OnFinished() => finishCallback?.Invoke();

    /// <summary>The template's picture of the final reward is drawn from the course's own table.</summary>
    void ShowFinalRewards()
    {
        var texts = MasterTextDataService.Instance;
        foreach (var reward in MasterMissionDataService.Instance.GetGroupReward(RewardGroup.Finish))
        {
            // Build wires a single template, so each reward gets its own clone in the same row,
            // switched on explicitly rather than left to the template's own state. With no rewards
            // in the group the row gains no clones.
            var icon = this.Instantiate(m_templateRewardIcon, m_nodeReward);
            icon.Object.SetActive(true);
            // Set before LoadIcon, so that the hook is in place however soon the load completes.
            icon.OnLoadComplete = () => icon.Image.SetNativeSize();
            icon.LoadIcon(reward.item_type, reward.item_id);
            icon.Object.GetInChildren<CommonTextUI>(true)!.Text = texts.Format(
                "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
                reward.item_num
            );
        }
    }

    [ViewTemplate(ViewId.BeginnerMissionFinalReward)]
    static void Build(SceneObject root, BeginnerMissionFinalReward popup)
    {
        popup
            .Window(720)
            .Titled(
                out var title,
                "MISSION_BEGINNER_FINAL_TITLE",
                Kit.Text("MISSION_BEGINNER_FINAL_DESC"),
                RewardIcon.CountedRow(out popup.m_nodeReward, out popup.m_templateRewardIcon, 112, 170),
                Kit.Primary("MISSION_BEGINNER_FINAL_GET", popup.OnPushGetReward),
                MissionClearPopup.TitleSpot(out popup.m_nodeTitle)
            );
        // The window's own title goes to alpha 0, because the effect created in OnInitialize plays
        // in its place at m_nodeTitle.
        MissionClearPopup.ShowAfterEffect(title);
    }

    /// <summary>What follows the popup.</summary>
    public sealed record Takeover(Action? FinishCallback) : ITransitionTakeOverParameter;
}
