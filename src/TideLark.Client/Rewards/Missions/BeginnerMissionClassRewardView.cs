using System.Globalization;

namespace TideLark.Rewards;

/// <summary>One class of the beginner course and the rewards for finishing it.</summary>
public sealed class BeginnerMissionClassRewardView : Component
{
    public const int REWARD_MAX = 6;
    public const float Width = 3 * CellWidth + 20;
    public const float Height = 164;

    static readonly Color Greyed = new(0.5f, 0.5f, 0.5f, 1f);

    [Wired]
    Image m_frame = null!;

    [Wired]
    SceneObject m_flash = null!;

    [Wired]
    CommonTextUI m_className = null!;

    [Wired]
    ItemLoader m_templateReward = null!;

    readonly List<ItemLoader> m_rewards = [];

    public RectLayout RectTransform => Object.Rect;
    public IReadOnlyList<ItemLoader> Rewards => m_rewards;

    static MasterTextDataService Texts => MasterTextDataService.Instance;

    public void Initialize(
        int classIndex,
        List<MasterMissionGroupRewardDataEntity> rewards,
        Color frameColor,
        bool isComplete
    )
    {
        m_className.Text = Texts.Format(
            "MISSION_BEGINNER_RANK_FRAME",
            Texts.Get("MISSION_BEGINNER_RANK_" + classIndex.ToString(CultureInfo.InvariantCulture))
        );
        m_frame.Color = frameColor;
        Object.SetActive(true);
        m_flash.SetActive(isComplete);
        foreach (var reward in rewards.Take(REWARD_MAX))
        {
            var icon = this.Instantiate(m_templateReward, m_templateReward.Object.Parent);
            icon.Object.SetActive(true);
            // The strip's own count, sized for its small icons, rather than the icon's, which shrinks with it.
            var count = icon.Object.Find(CountName)!.GetInChildren<CommonTextUI>()!;
            count.Text = Texts.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", reward.item_num);
            // Every icon keeps its slot's size, whatever the size of its picture, so that a row reads as one.
            icon.OnLoadComplete = () =>
            {
                if (!isComplete)
                    return;
                icon.Image.Color = Greyed;
                count.Color = Greyed;
            };
            icon.LoadIcon(reward.item_type, reward.item_id);
            m_rewards.Add(icon);
        }
    }

    const string CountName = "Count";
    const float IconSize = 60;

    /// <summary>Wide enough for "x30,000" at the least size that reads at 4:3, a gap clear of the next count.</summary>
    const float CellWidth = 86;

    /// <summary>A cell's width less a gap to each side, in the icon's own units, which it scales down.</summary>
    const float CountWidth = (CellWidth - 6) * RewardIcon.Native / IconSize;

    /// <summary>A frame with the class name, a glow when it is complete, and a grid for the reward icons.</summary>
    [Template]
    static void Build(SceneObject root, BeginnerMissionClassRewardView strip)
    {
        root.Size(Width, Height)
            .Children(
                Kit.Image(out strip.m_frame, Skins.Frame).Fill(),
                Kit.Light(Theme.Brass.WithAlpha(0.5f), 260).As(out strip.m_flash).Pulsing().Hidden(),
                Kit.Column(
                        Theme.SmallGap,
                        Kit.Text(out strip.m_className).Bold().OneLine(),
                        Kit.Grid(
                            3,
                            new(CellWidth, 92),
                            0,
                            RewardIcon
                                .Icon(out strip.m_templateReward, IconSize)
                                .Children(
                                    Kit.Group(Kit.Heading().FontSize(40).TextColor(Theme.Foam).OneLine().Fill())
                                        .Named(CountName)
                                        .Size(CountWidth, 48)
                                        .At(Anchor.Bottom, 0, -52)
                                )
                                .Hidden()
                        )
                    )
                    .Padding(10)
                    .Fill()
                    .Align(Anchor.Top)
            );
    }
}
