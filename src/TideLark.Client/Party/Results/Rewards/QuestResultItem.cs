namespace TideLark.Party;

/// <summary>One drop on the win panel: its capsule, then its count and, for gold or experience, a flight to the total.</summary>
public sealed class QuestResultItem : Component
{
    public const string DRAWN_INTO_SE_NAME = "se_item_ex";

    /// <summary>How long, at the most, a slot waits for its icon: a picture that never comes holds up no result.</summary>
    const double IconPatienceSeconds = 3;

    [Wired]
    Image m_imageBase = null!;

    /// <summary>The slot's well, drawn only with the picture in it.</summary>
    [Wired]
    Image m_well = null!;

    [Wired]
    CommonTextUI m_textCount = null!;

    /// <summary>Shows the reward without a capsule when the answer names no capsule that exists.</summary>
    [Wired]
    RewardThumbnailLoader m_plainIcon = null!;

    [Wired]
    Image m_plainImage = null!;

    QuestResultItemManager m_manager = null!;
    ResultItemBall? m_ball;
    Reward m_reward = null!;
    Action? m_callback;

    public Reward Reward => m_reward;

    public void SetActive(bool isActive) => Object.SetActive(isActive);

    public void SetCount(int count) =>
        m_textCount.Text = MasterTextDataService.Instance.Format("CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM", count);

    /// <summary>
    /// Makes the drop's capsule, or its plain icon, and starts loading its picture, out of sight: the slot comes in only
    /// with its picture, and its capsule's drop starts only when it is shown.
    /// </summary>
    public void Prepare(QuestResultItemManager manager, Reward reward)
    {
        (m_manager, m_reward) = (manager, reward);
        if (manager.GetBallTemplate(reward.box_type - 1) is { } template)
            m_ball = ResultItemBall.Create(template, Object, reward);
        else
            ShowPlainIcon(reward);
        Object.SetActive(false);
    }

    /// <summary>Shows the drop once its picture is there, then its count.</summary>
    /// <param name="callback">Runs when the count appears.</param>
    public IEnumerator<Wait> Show(Action? callback)
    {
        m_callback = callback;
        var (icon, due) = (m_ball?.Loader ?? m_plainIcon, FrameClock.UnscaledNow + IconPatienceSeconds);
        yield return Wait.Until(() => !icon.IsLoading || FrameClock.UnscaledNow >= due);
        // A capsule drops into the slot and bursts before its reward grows out: until then the well would stand
        // empty under it, and a slow frame shows it so.
        m_well.Object.SetActive(m_ball is null);
        Object.SetActive(true);
        m_imageBase.Object.MoveToLastSibling();
        m_textCount.Object.MoveToLastSibling();
        StartTask(ItemEffectOff(m_ball?.SettleSeconds ?? 0));
        yield return Wait.Frame;
    }

    IEnumerator<Wait> ItemEffectOff(float delay)
    {
        yield return Wait.Seconds(delay);
        SetCount(m_reward.item_num);
        m_well.Object.SetActive(true);
        m_textCount.Object.SetActive(true);
        m_imageBase.Object.SetActive(true);
        if (m_manager.PrepareCounter(QuestResultItemManager.ItemOf(m_reward)) is { } counter)
            FlyTo(counter);
        m_callback?.Invoke();
    }

    void ShowPlainIcon(Reward reward)
    {
        m_plainImage.Object.SetActive(true);
        m_plainIcon.Load(reward, m_plainImage);
    }

    void FlyTo(QuestResultItemCounter counter)
    {
        var light = Templates.Instantiate<EffectHoming>(m_manager.HomingTemplate, Object);
        (light.Target, light.Status) = (counter.Object, EffectHoming.eStatus.AutoDestroy);
        light.MoveEnd = () => counter.AddPoint(m_reward.item_num);
        UISound.Play(DRAWN_INTO_SE_NAME);
    }

    /// <summary>
    /// The capsule under a drop's count, as wide as the drop: the kit's count, narrower, stands clear of its round ends.
    /// </summary>
    static readonly Vector2 CountSize = new(ResultItemBall.Side, 26);

    [Template]
    static void Build(SceneObject root, QuestResultItem item) =>
        root.Size(ResultItemBall.Side)
            .Children(
                Kit.Image(out item.m_well, Skins.Well).Fill().Hidden(),
                Kit.Image(out item.m_plainImage)
                    .Fill(6)
                    .With(out item.m_plainIcon, loader => loader.IsIgnoreBufferTime = true)
                    .Hidden(),
                Kit.Image(out item.m_imageBase, Skins.Pill).Tint(Theme.Ink).Size(CountSize).At(0, -50).Hidden(),
                Kit.ItemCount(out item.m_textCount).Align(Anchor.Center).Height(CountSize.Y).At(0, -50).Hidden()
            );
}
