namespace TideLark.Home;

/// <summary>
/// A row of small icons under a node's sign, one for each point of a stamina, lit for the points held: each the mark that
/// the header counts that stamina with, so that the quest stamina's bolt never stands for another.
/// </summary>
public abstract class HomeStaminaUI : Component
{
    const float UPDATE_INTERVAL = 10f;

    /// <summary>
    /// Large enough that a mark shows what it is, the arena's crossed swords their hilts, and set apart, so that the row
    /// reads as so many points rather than as one band of crosses.
    /// </summary>
    const float IconSize = 22;

    const float IconGap = 4;

    [Wired]
    Image m_templateIcon = null!;

    readonly List<Image> icons = [];
    Color m_enableColor;
    Color m_disableColor;
    float updateInterval;

    protected abstract int NowStamina { get; }
    protected abstract int MaxStamina { get; }

    public void Initialize()
    {
        icons.AddRange(Enumerable.Range(0, MaxStamina).Select(_ => m_templateIcon.Copy(Object)));
        icons.ForEach(icon => icon.Object.SetActive(true));
        UpdateIcon();
    }

    public void UpdateIcon()
    {
        if (icons.Count == 0)
            return;
        var now = NowStamina;
        for (var i = 0; i < icons.Count; i++)
            icons[i].Color = i < now ? m_enableColor : m_disableColor;
        updateInterval = 0;
    }

    protected override void Tick()
    {
        updateInterval += FrameClock.Delta;
        if (updateInterval >= UPDATE_INTERVAL)
            UpdateIcon();
    }

    protected void Build(HeaderMenuUI.IconKind kind)
    {
        var (glyph, lit) = HeaderMenuUI.Mark(kind);
        (m_enableColor, m_disableColor) = (lit, Theme.Mist.WithAlpha(0.3f));
        Object
            .Skin(Skins.PillWell)
            // It hangs below its sign's foot.
            .TakesControlTaps()
            .Row(IconGap, Kit.Icon(glyph, IconSize).As(out m_templateIcon).Hidden())
            .Padding(Theme.SmallGap, 3)
            .Hug()
            .At(Anchor.Bottom, 22, -16);
    }
}

/// <summary>The arena's stamina.</summary>
public sealed class HomeArenaAp : HomeStaminaUI
{
    protected override int NowStamina => UserDataService.Instance.ArenaAP;
    protected override int MaxStamina => MasterGlobalDataService.Instance.ArenaApMax;

    [Template]
    static void Build(SceneObject root, HomeArenaAp gauge) => gauge.Build(HeaderMenuUI.IconKind.Arenakey);
}

/// <summary>The raid's stamina.</summary>
public sealed class HomeRaidAp : HomeStaminaUI
{
    protected override int NowStamina => UserDataService.Instance.RaidAP;
    protected override int MaxStamina => MasterGlobalDataService.Instance.RaidApMax;

    [Template]
    static void Build(SceneObject root, HomeRaidAp gauge) => gauge.Build(HeaderMenuUI.IconKind.RaidAp);
}
