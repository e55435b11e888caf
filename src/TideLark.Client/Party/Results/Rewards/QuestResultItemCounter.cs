namespace TideLark.Party;

/// <summary>A total on the win panel that counts up by one amount at a time.</summary>
public abstract class QuestResultItemCounter : Component
{
    const int FRAMES_PER_SECOND = 30;
    const float CountSeconds = 0.2f;

    [Wired]
    protected CommonTextUI m_textCount = null!;
    int m_currentValue;
    FrameTask? m_running;

    public void SetActive(bool isActive) => Object.SetActive(isActive);

    public void AddPoint(int amount) => StartTask(StartCountup(amount));

    public IEnumerator<Wait> StartCountup(int amount)
    {
        while (m_running is not null)
            yield return Wait.Frame;
        SetPoint(m_currentValue);
        yield return Wait.For(m_running = StartTask(CountIncrement(amount, CountSeconds)));
        m_running = null;
    }

    public abstract void SetPoint(int point);

    // Blank until its first count begins: the suits' counters wait for the rewards row behind the popups, where a "+0"
    // reads as nothing gained.
    protected override void Created() => m_textCount.Text = "";

    protected void Lay(SceneObject icon, Color color, float width) =>
        Object
            .Skin(Skins.Plate)
            .Width(width)
            .Row(Theme.SmallGap, icon, Kit.Number(out m_textCount).Tint(color).Align(Anchor.Right).Flex())
            .Padding(Theme.Gap, 0);

    IEnumerator<Wait> CountIncrement(int amount, float seconds)
    {
        var frames = Maths.RoundToInt(seconds * FRAMES_PER_SECOND);
        for (var frame = 1L; amount > 0 && frame <= frames; frame++)
        {
            SetPoint(m_currentValue + (int)(amount * frame / frames));
            yield return Wait.Frame;
        }
        m_currentValue += amount;
        yield return Wait.Frame;
    }
}

/// <summary>The gold gained.</summary>
public sealed class QuestResultGold : QuestResultItemCounter
{
    public override void SetPoint(int point) => m_textCount.Text = $"+{point:#,0}";

    [Template]
    static void Build(SceneObject root, QuestResultGold gold) =>
        gold.Lay(Kit.Icon(Glyph.Gold, 36, Theme.Brass), Theme.Brass, 208);
}

/// <summary>
/// The experience points gained for one suit, or for any. The counter for any suit wears the picture of the exp item it
/// counts, as the rewards row and the skip results show it; the generic book stands for a suit's exp elsewhere.
/// </summary>
public sealed class QuestResultSuit : QuestResultItemCounter
{
    [Wired]
    Thumbnail m_icon = null!;
    int m_itemId;

    const float ComeInSeconds = 0.15f;

    public override void SetPoint(int point)
    {
        m_textCount.Text = MasterTextDataService.Instance.Format("MEDAL_DETAIL_BASE_MEDAL_LVUP_PLUS", point);
        if (m_plate.Alpha < 1 && m_comingIn is null)
            m_comingIn = StartTask(ComeIn());
    }

    /// <summary>
    /// The counter keeps its place in the bar from the start, so that nothing beside it moves, but is drawn only from
    /// its first count, as the first drop flies in: a box with a suit and no figure in it reads as a reward lost.
    /// </summary>
    AlphaGroup m_plate = null!;

    FrameTask? m_comingIn;

    IEnumerator<Wait> ComeIn()
    {
        for (var seconds = 0f; seconds < ComeInSeconds; seconds += FrameClock.UnscaledDelta)
        {
            m_plate.Alpha = seconds / ComeInSeconds;
            yield return Wait.Frame;
        }
        m_plate.Alpha = 1;
    }

    protected override void Created()
    {
        base.Created();
        m_plate = Object.GetOrAdd<AlphaGroup>();
        m_plate.Alpha = 0;
    }

    public void SetImage(Sprite sprite) => (m_icon.Image.Sprite, m_icon.Image.Color) = (sprite, Color.White);

    /// <summary>Shows the item's own picture; the same item again loads nothing.</summary>
    public void SetItem(int itemId)
    {
        if (m_itemId == itemId)
            return;
        m_itemId = itemId;
        m_icon.AddResource(ItemType.Item, itemId);
    }

    [Template]
    static void Build(SceneObject root, QuestResultSuit suit) =>
        suit.Lay(Templates.Draft(out suit.m_icon).Size(36), Theme.Foam, 168);
}
