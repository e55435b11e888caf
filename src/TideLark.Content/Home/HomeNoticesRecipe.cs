using TideLark.Home;

namespace TideLark.Content;

/// <summary>The banners and event icons of the home screen: their schedule rows and pictures.</summary>
public sealed class HomeNoticesRecipe : IRecipe
{
    const string FestivalIcon = "icon_home_festival";
    const int IconSize = 144;

    /// <summary>The icon's height: its disc, then its label below it, as a menu button's caption stands below its round.</summary>
    const int IconHeight = (int)(IconSize * TideLark.Home.HomeEventIcon.Height / TideLark.Home.HomeEventIcon.Size);

    /// <summary>The home's banners, each with the page that it opens.</summary>
    public static (string Page, Banner Banner)[] Banners { get; } = MakeBanners();

    static (string Page, Banner Banner)[] MakeBanners()
    {
        CastCard[] guests = [.. CastCards.All.DistinctBy(card => card.Member.Id)];
        return
        [
            (
                FestivalEvent.Page,
                new(Scenery.Festival, "Lantern Festival", "Event quests now open")
                {
                    Cards = [guests[1]],
                    Accent = Palette.Coral,
                }
            ),
            (
                "/new-guests",
                new(Scenery.Ballroom, "New Guests", "Arriving on the evening tide")
                {
                    Cards = [guests[2]],
                    Accent = Palette.Violet,
                }
            ),
            (
                "/harbour-stores",
                new(Scenery.Market, "Harbour Stores", "Supplies for every hunt")
                {
                    Cards = [guests[3]],
                    Accent = Palette.Brass,
                }
            ),
        ];
    }

    public void Make(RecipeOutput output)
    {
        var banners = Banners;
        foreach (var (index, (page, banner)) in banners.Index())
        {
            var picture = $"banner_home_{index + 1}";
            output.Picture(
                PictureKind.Banner_Home,
                picture,
                (banner with { ShownHeight = HomeBannerManager.BannerHeight }).Picture()
            );
            output.Rows(
                StandingSchedule.Row(
                    MasterScheduleDataService.TYPE_HOME_BANNER,
                    index + 1,
                    picture,
                    $"{banners.Length - index}",
                    page
                )
            );
        }
        output.Picture(PictureKind.Banner_Home, FestivalIcon, FestivalIconPicture());
        output.Rows(
            StandingSchedule.Row(MasterScheduleDataService.TYPE_HOME_ICON, 1, FestivalIcon, "", FestivalEvent.Page)
        );
    }

    /// <summary>The festival's icon on the home's side: a lantern on a disc, and the word under it, or only the disc.</summary>
    public static byte[] FestivalIconPicture(bool labelled = true) =>
        Painting.Cutout(IconSize, IconHeight, pen => PaintLantern(pen, labelled));

    static void PaintLantern(Pen pen, bool labelled)
    {
        pen.Shape(Outlines.Disc(72, 70, 66), Wash.Down(0, 136, Palette.Deep, Palette.Ink), Palette.Brass, 4);
        pen.Glow(72, 70, 60, Palette.Coral);
        pen.Shape(Outlines.Box(58, 30, 28, 80, 4), Palette.Brass);
        pen.Shape(Outlines.Oval(72, 70, 36, 32), Wash.Around(72, 70, 40, Palette.Lamplight, Palette.Coral));
        pen.Line(Outlines.Oval(72, 70, 16, 32), Palette.Coral.Darker(), 2);
        if (labelled)
            pen.Write("Festival", 72, IconHeight - 10, 33, Palette.Foam, edge: Palette.Ink, maxWidth: IconSize);
    }
}
