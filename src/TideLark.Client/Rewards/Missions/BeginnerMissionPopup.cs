using System.Globalization;
using RewardGroup = TideLark.Data.Master.MasterMissionDataService.RewardGroup;

namespace TideLark.Rewards;

/// <summary>The beginner course: the current mission, progress through its class and the course, and each class's rewards.</summary>
public sealed partial class BeginnerMissionPopup : TLBasePopup
{
    public const float CLASS_REWARD_W = 286.0f;

    static readonly RewardGroup[] Classes = [RewardGroup.First, RewardGroup.Second, RewardGroup.Third];

    [Wired]
    CommonTextUI m_txtMissionTitle = null!;

    [Wired]
    CommonTextUI m_txtMissionDesc = null!;

    [Wired]
    CommonTextUI m_txtMissionClass = null!;

    [Wired]
    CommonTextUI m_txtMissionClassProgress = null!;

    [Wired]
    CommonTextUI m_txtMissionClassProgressRate = null!;

    [Wired]
    CommonTextUI m_txtMissionGaugeValue = null!;

    [Wired]
    CommonTextUI m_txtTotalGaugeValue = null!;

    [Wired]
    CommonTextUI m_txtMissionRewardCount = null!;

    [Wired]
    CommonTextUI m_txtMissionRewardName = null!;

    [Wired]
    Slider m_gaugeMissionRate = null!;

    [Wired]
    Slider m_gaugeTotalRate = null!;

    /// <summary>The class's own bar, under its count as the course's bar stands under its count.</summary>
    [Wired]
    Slider m_gaugeClassRate = null!;

    [Wired]
    BeginnerMissionClassRewardView m_templateClassRewardView = null!;

    [Wired]
    ItemLoader m_MissionRewardIcon = null!;

    [Wired]
    Image[] m_imageMissionFrame = null!;

    [Wired]
    SceneObject[] m_nodeArrow = null!;

    [Wired]
    SceneObject m_arrow = null!;

    [Wired]
    CommonButtonUI m_btnChallenge = null!;

    Color[] m_classColors = [];

    /// <summary>The current mission when it is done and its reward waits, and the home is there to pay it out.</summary>
    MasterMissionDataEntity? m_waitingMission;

    Action<MasterMissionDataEntity>? m_claim;
    bool m_isClaiming;
    int currentClass;
    readonly List<BeginnerMissionClassRewardView> classRewardView = [];
    MasterMissionConditionDataEntity? missionCondition;

    public int CurrentClass => currentClass;
    public IReadOnlyList<BeginnerMissionClassRewardView> ClassRewardViews => classRewardView;
    public string TotalGaugeText => m_txtTotalGaugeValue.Text;
    public string ClassGaugeText => m_txtMissionClassProgressRate.Text;
    public Slider ClassGauge => m_gaugeClassRate;
    public Slider TotalGauge => m_gaugeTotalRate;
    public string MissionTitle => m_txtMissionTitle.Text;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    /// <summary>The class of a beginner group: 0 to 3, and 0 for any other group.</summary>
    public static int ClassIndexOf(int group) =>
        group is >= (int)RewardGroup.First and <= (int)RewardGroup.Finish ? group - (int)RewardGroup.First : 0;

    /// <param name="claim">
    /// Pays out the current mission when it is already done: the course can be opened from data fetched before the
    /// mission was done and built from the fresh data, and a mission done is claimed, never taken on again.
    /// </param>
    public static void Show(Action<MasterMissionDataEntity>? claim = null) =>
        OnShow(
            TransitionType.Overlay,
            ViewId.BeginnerMissionPopup,
            claim is null ? null : new Takeover(claim),
            TransitionOption.AddHistroy
        );

    /// <summary>Goes where the mission can be done, or claims it once done; closes when that leads nowhere.</summary>
    public void OnPushChallenge()
    {
        if (m_waitingMission is not null)
        {
            m_isClaiming = true;
            OnClose();
            return;
        }
        var action = (MasterMissionDataService.ActionType)(missionCondition?.action_type ?? 0);
        if (!MasterMissionDataService.Instance.GotoActionTypeScene(action, isRemoveHistory: true))
            OnClose();
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var missions = MasterMissionDataService.Instance;
        if (UserMissionDataService.Instance.UserMission.beginner.FirstOrDefault() is not { } record)
        {
            yield return Wait.Frame;
            yield break;
        }
        var master = missions.GetMission(record) ?? new MasterMissionDataEntity();
        var group = missions.GetMissionGroup(record.mission_group_id);
        missionCondition = missions.GetCondition(record);
        var param = new MissionParam(record, null);
        m_claim = IsTakeParamNull ? null : GetTakeParam<Takeover>().Claim;
        m_waitingMission = record.IsWaiting && m_claim is not null ? master : null;
        m_btnChallenge.LabelId = m_waitingMission is null
            ? "MISSION_BEGINNER_CHALLENGE"
            : "MISSION_BEGINNER_MINI_GET_REWARD";
        currentClass = ClassIndexOf(master.mission_group_id);
        var before = missions.GetIndexInCategory(record);
        var length = missions.GetMissionCount(MasterMissionDataService.MissionType.Beginner);
        var rank = Texts.Get("MISSION_BEGINNER_RANK_" + currentClass.ToString(CultureInfo.InvariantCulture));

        m_txtMissionTitle.Text = master.str_title;
        m_txtMissionDesc.Text = master.str_desc;
        m_txtMissionClass.Text = Texts.Format("MISSION_BEGINNER_RANK_FRAME", rank);
        m_txtMissionClassProgress.Text = rank;
        m_txtMissionClassProgressRate.Text = Texts.Format("COMMON_LEVEL_VALUE", record.seq_no - 1, group.Count);
        m_txtMissionGaugeValue.Text = Texts.Format("COMMON_LEVEL_VALUE", param.NormaCurrent, param.Norma);
        m_txtMissionRewardCount.Text = Texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", master.item_num);
        m_txtMissionRewardName.Text = MasterItemDataService.Instance.GetItemName(
            (ItemType)master.item_type,
            master.item_id
        );
        m_txtTotalGaugeValue.Text = Texts.Format("COMMON_LEVEL_VALUE", before, length);
        m_gaugeMissionRate.Value = param.Norma == 0 ? 0 : (float)param.NormaCurrent / param.Norma;
        m_gaugeTotalRate.Value = length == 0 ? 0 : (float)before / length;
        m_gaugeClassRate.Value = group.Count == 0 ? 0 : (float)(record.seq_no - 1) / group.Count;
        m_MissionRewardIcon.OnLoadComplete = () => m_MissionRewardIcon.Image.SetNativeSize();
        m_MissionRewardIcon.LoadIcon(master.item_type, master.item_id);

        var template = m_templateClassRewardView;
        for (var i = 0; i < m_classColors.Length; i++)
        {
            var strip = this.Instantiate(template, template.Object.Parent);
            strip.RectTransform.AnchoredPosition =
                template.RectTransform.AnchoredPosition + new Vector2(i * CLASS_REWARD_W, 0);
            strip.Initialize(i, missions.GetGroupReward(Classes[i]), m_classColors[i], i < currentClass);
            classRewardView.Add(strip);
        }

        // The course's last group has no class of its own; it keeps the third class's colour and arrow.
        var colour = m_classColors[Math.Min(currentClass, m_classColors.Length - 1)];
        foreach (var image in m_imageMissionFrame)
            image.Color = colour;
        m_arrow.SetParent(m_nodeArrow[Math.Min(currentClass, m_nodeArrow.Length - 1)], keepWorldPlacement: false);
        GameApiManager.Instance.APICall_GetLogPageViewBeginnerMission(_ => { });
        yield return Wait.Frame;
    }

    /// <summary>The claim runs once the popup has gone, so that the reward's popups come over the home.</summary>
    protected override void OnFinished()
    {
        if (m_isClaiming && m_waitingMission is not null)
            m_claim?.Invoke(m_waitingMission);
    }

    sealed record Takeover(Action<MasterMissionDataEntity> Claim) : ITransitionTakeOverParameter;
}
