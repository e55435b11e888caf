/*
 * Links one ranking list to the arena top screen: a row is handed the screen as it is initialised,
 * and scrolling is reported to it. Attach has to come before that, since a row without a screen
 * ignores taps.
 */
namespace TideLark.RaidArena;

/// <summary>One ranking panel of the arena top screen.</summary>
public sealed class ArenaRankingParts : Component
{
    [Wired]
    ArenaRankingScroll m_rankingScroll = null!;

    [Wired]
    ScrollView m_view = null!;

    /// <summary>The arena top screen, which hides its player popup when a list moves.</summary>
    PvPView? m_pvpView;

    public void Attach(PvPView view) => m_pvpView = view;

    public void SetRanking(List<RankingList>? list, bool isAroundMe)
    {
        if (list is null)
            return;
        // Subscribed before the list is filled; the handler reads m_pvpView only when a row is
        // initialised.
        m_rankingScroll.OnItemInitialize += row => row.Attach(m_pvpView);
        m_rankingScroll.SetRanking(list, isAroundMe);
    }

    public void OnScrollValueChanged(Vector2 _) => m_pvpView?.OnDragScroll();

    protected override void Started() => m_view.Scrolled += OnScrollValueChanged;

    [Template]
    static void Build(SceneObject root, ArenaRankingParts parts) =>
        root.Fill()
            .Children(
                Kit.ListGrid(out parts.m_rankingScroll, Templates.Draft(nameof(ArenaRankingScrollable)))
                    .Fill()
                    .As(out parts.m_view)
            );
}
