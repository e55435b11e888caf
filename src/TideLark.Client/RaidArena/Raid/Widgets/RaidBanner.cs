/*
 * Looks up the raid banner's schedule rows for the present time once, in Started, and shows the
 * first. Its argument_1 goes to the loader, and its argument_2 completes the address of the page
 * that a tap opens.
 */
namespace TideLark.RaidArena;

/// <summary>The banner of a running raid event; a tap opens its page.</summary>
public sealed class RaidBanner : Component
{
    public static readonly Vector2 Size = new(360, 120);

    [Wired]
    CommonButtonUI m_banner = null!;

    [Wired]
    HomeBannerLoader m_loader = null!;

    /// <summary>
    /// Null until Started finds a row; a tap does nothing while it is null.
    /// </summary>
    MasterScheduleDataEntity? m_eventSchedule;

    public void OnClickBanner()
    {
        if (m_eventSchedule is { } row)
            WebViewPopup.Show(
                TransitionType.Overlay,
                NetworkEnvironment.WebURL + row.argument_2,
                MasterTextDataService.Instance.Get("HOME_BANNER_INFO_TITLE")
            );
    }

    protected override void Started()
    {
        var rows = MasterScheduleDataService.Instance.GetMasterSchedules_ByEventTypeAndDatetime(
            MasterScheduleDataService.TYPE_RAID_BANNER,
            DateTimeUtility.Now
        );
        // With no row for this moment the whole banner is hidden, and nothing is loaded.
        if (rows.Count == 0)
        {
            Object.SetActive(false);
            return;
        }
        // Where several rows apply at once, only the first is shown.
        m_eventSchedule = rows[0];
        m_loader.Load(m_eventSchedule.argument_1, null);
    }

    [Template]
    static void Build(SceneObject root, RaidBanner banner)
    {
        root.Size(Size)
            .Children(
                Kit.TapArea(banner.OnClickBanner)
                    .As(out banner.m_banner)
                    .Children(Kit.Card(out var art).Fill().With(out banner.m_loader))
            );
        banner.m_loader.Image = art;
    }
}
