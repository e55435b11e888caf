namespace TideLark.Party;

/// <summary>One drop on the win panel: its capsule, then its count and, for gold or experience, a flight to the total.</summary>
public sealed class QuestResultItem : Component
{
    public const string DRAWN_INTO_SE_NAME = "se_item_ex";

    /// <summary>How long, at the most, a slot waits for its icon: a picture that never comes holds up no result.</summary>
    const double IconPatienceSeconds = 3;

    /// <summary>
    /// How long, at the most, a drop waits for its light to reach the total: a light that has gone or still circles then
    /// is let go, and the total counts the drop all the same.
    /// </summary>
    const double FlightPatienceSeconds = 2;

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
    FrameTask? m_counting;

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
        m_counting = StartTask(ItemEffectOff(m_ball?.SettleSeconds ?? 0));
        yield return Wait.Frame;
    }

    /// <summary>Until the shown drop's count stands, and the total it adds to has counted it in.</summary>
    public Wait UntilCounted => Wait.For(m_counting);

    IEnumerator<Wait> ItemEffectOff(float delay)
    {
        yield return Wait.Seconds(delay);
        SetCount(m_reward.item_num);
        m_well.Object.SetActive(true);
        m_textCount.Object.SetActive(true);
        m_imageBase.Object.SetActive(true);
        var counter = m_manager.PrepareCounter(QuestResultItemManager.ItemOf(m_reward));
        var flight = counter is null ? null : StartTask(FlyTo(counter));
        m_callback?.Invoke();
        yield return Wait.For(flight);
    }

    void ShowPlainIcon(Reward reward)
    {
        m_plainImage.Object.SetActive(true);
        m_plainIcon.Load(reward, m_plainImage);
    }

    /// <summary>Sends the drop's light to its total, and ends once the total has counted it in.</summary>
    IEnumerator<Wait> FlyTo(QuestResultItemCounter counter)
    {
        var light = Templates.Instantiate<EffectHoming>(m_manager.HomingTemplate, Object);
        var landed = false;
        (light.Target, light.Status, light.MoveEnd) = (counter.Object, EffectHoming.eStatus.AutoDestroy, () =>
            landed = true
        );
        UISound.Play(DRAWN_INTO_SE_NAME);
        var due = FrameClock.UnscaledNow + FlightPatienceSeconds;
        yield return Wait.Until(() => landed || !light.Exists() || FrameClock.UnscaledNow >= due);
        if (light.Exists())
            light.Object.Destroy();
        yield return Wait.For(counter.StartCountup(m_reward.item_num));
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
