/*
 * Puts each KitGallery page in turn on one canvas, takes its picture, then checks that something
 * was drawn, that no text overflows and that a click at a button's centre lands on that button.
 */
using TideLark.Tests.Engine;

namespace TideLark.Journeys.UI;

/// <summary>Draws the kit in the real window.</summary>
public sealed class KitGalleryTests : WindowTest
{
    [WindowFact]
    public void Every_page_is_drawn_with_its_texts_fitting_and_its_controls_in_reach()
    {
        var canvas = new SceneObject("Canvas").With<Canvas>().Children(Kit.Backdrop());
        foreach (
            var (name, page) in new[]
            {
                ("controls", KitGallery.Controls()),
                ("icons", KitGallery.Icons()),
                ("popup", KitGallery.Popup()),
            }
        )
        {
            var texts = page.GetAllInChildren<CommonTextUI>(includeInactive: true);
            // Each key is written out as its own text, so the fit is measured on the gallery's
            // words.
            foreach (var text in texts.Where(text => text.LabelId != ""))
                text.Text = text.LabelId;
            canvas.Children(page);
            Step(2);

            var picture = Shot($"kit-{name}");

            Assert.NotEqual(picture.GetPixel(0, 0), picture.GetPixel(picture.Width / 2, picture.Height / 2));
            Assert.Empty(texts.Where(text => text.Overflows).Select(text => text.Text));
            // A button scrolled out of sight has an empty visible area and is passed over.
            foreach (var button in (page.FindDescendant(nameof(Kit.Window)) ?? page).GetAllInChildren<Button>())
                if (UIGeometry.VisibleScreenRect(button.Object) is { IsEmpty: false } area)
                    Assert.Same(button.Object, UISystem.ClickTarget(area.Center));
            // Removed at once, or it would share the canvas with the next page.
            page.DestroyNow();
        }
    }
}
