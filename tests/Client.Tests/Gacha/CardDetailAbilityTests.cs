using TideLark.Gacha;
using Layout = TideLark.Gacha.GachaCardDetailPopup.AbilityLayout;

namespace TideLark.Tests.Gacha;

/// <summary>The card detail's ability tab: the band of its layout's panel takes room only when a panel is shown.</summary>
public sealed class CardDetailAbilityTests : IDisposable
{
    readonly World m_world = new();
    readonly SceneObject m_canvas = new SceneObject("Canvas").With<Canvas>();

    public void Dispose() => m_world.Dispose();

    [Theory]
    [InlineData(Layout.None, false)]
    [InlineData(Layout.New, true)]
    [InlineData(Layout.PresentBox, true)]
    [InlineData(Layout.Trade, true)]
    public void The_description_follows_the_tabs_room_unless_a_panel_stands_between(Layout layout, bool panel)
    {
        var tab = Templates.Draft(out GachaCardDetailAbilityUI ability).Size(600, 500);
        m_canvas.Children(tab);
        m_world.Step();
        // Shown once with a panel first, as a reused popup would be, so that a band left behind would show.
        ability.ChangeLayout(new UserCardDataEntity(), null, Layout.New);
        ability.ChangeLayout(new UserCardDataEntity(), null, layout);
        m_world.Step();

        var (room, band, description) = (tab.Children[0], tab.Children[1], tab.Children[2]);
        // Up the screen as y grows.
        var gap = UIGeometry.ScreenRect(room).Y - UIGeometry.ScreenRect(description).YMax;
        Assert.Equal(panel, band.ActiveSelf);
        if (panel)
            Assert.True(
                gap > UIGeometry.ScreenRect(band).Height,
                $"{layout}: the description {gap} px below the tabs' room"
            );
        else
            Assert.True(gap <= Theme.Gap, $"{layout}: a blank band of {gap} px between the tabs and the description");
    }
}
