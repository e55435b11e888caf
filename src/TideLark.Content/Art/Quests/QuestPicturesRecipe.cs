using TideLark.Quests;

namespace TideLark.Content;

/// <summary>The quest menu's entries, the maps' panoramas, and the season and chapter titles.</summary>
public sealed class QuestPicturesRecipe : IRecipe
{
    static readonly (QuestType Type, Scenery Scenery)[] Modes =
    [
        (QuestType.Main, Scenery.Harbour),
        (QuestType.Event, Scenery.Festival),
        (QuestType.Another, Scenery.Garden),
        (QuestType.SP, Scenery.Grotto),
        (QuestType.Tower, Scenery.Lighthouse),
    ];

    public void Make(RecipeOutput output)
    {
        const SpriteLoaderEx.ResourceType title = SpriteLoaderEx.ResourceType.Icon_StoryTitle;
        foreach (var stage in SpecialStage.All)
        {
            output.Picture(
                QuestPictures.Kind,
                stage.BannerPicture,
                new Banner(stage.Scenery, stage.Title) { Chimera = stage.Boss }.Picture()
            );
            output.Picture(
                SpriteLoaderEx.ResourceType.Thumbnail_QuestSpEnemyBoss,
                stage.BossPicture,
                new Banner(stage.Scenery) { Chimera = stage.Boss }.Picture(480, 320)
            );
        }
        var guests = CastCards.All.DistinctBy(card => card.Member).ToList();
        foreach (var (index, (type, scenery)) in Modes.Index())
        {
            output.Picture(
                QuestPictures.Kind,
                QuestPictures.Entry(type),
                new Banner(scenery) { Cards = [guests[index]] }.Picture(552, 300)
            );
            output.Picture(QuestPictures.Kind, QuestPictures.Map(type), Backdrop.Picture(scenery));
        }
        output.Picture(QuestPictures.Kind, TowerBackground.Picture, TowerSky());
        EventPictures(output);
        foreach (var (name, banner, width, height) in TitlePictures())
            output.Picture(title, name, banner.Picture(width, height));
    }

    /// <summary>The season's title and the chapters' titles that the main map shows, each with its picture's size.</summary>
    public static IEnumerable<(string Name, Banner Banner, int Width, int Height)> TitlePictures()
    {
        yield return (
            MainSeason.SeasonPicture(MainSeason.Number),
            new Banner(Scenery.Dawn, $"Season {MainSeason.Number}") { ShownHeight = SeasonImage.TitleHeight },
            480,
            120
        );
        foreach (var (index, (name, ground)) in MainSeason.Chapters.Index())
            yield return (
                MainSeason.ChapterPicture(MainSeason.Number, index + 1),
                new Banner(ground.Scenery, name, $"Chapter {index + 1}")
                {
                    ShownHeight = QuestChapterImage.TitleHeight,
                },
                720,
                180
            );
    }

    /// <summary>
    /// Where the tower stands across its sky, whose middle lies on the window's: in the strip between the floors and the
    /// floor's panel at 16:9 and 4:3 alike, below the buttons at the top right of a wide window, so that it is seen whole
    /// at the foot of the climb rather than behind the floors.
    /// </summary>
    const float TowerX = 695;

    /// <summary>What the lighthouse covers in the tower's sky, in the picture's pixels from its top left.</summary>
    public static Rect TowerInSky =>
        Backdrop.LighthouseBounds(TowerX) with
        {
            Y = Backdrop.LighthouseBounds(TowerX).Y + TowerBackground.PictureHeight - Backdrop.Height,
        };

    /// <summary>The sky behind the tower, four screens tall: the lighthouse at the foot, clouds on the way, the moon at the top.</summary>
    static byte[] TowerSky()
    {
        const int width = Backdrop.Width,
            height = (int)TowerBackground.PictureHeight,
            foot = height - Backdrop.Height;
        var random = new Random(1601);
        return Painting.Opaque(width, height, pen =>
        {
            pen.Fill(
                Outlines.Box(-2, -2, width + 4, height + 4),
                Wash.Down(0, foot, Color.Hex(0x24408A), Color.Hex(0x2A2466), Color.Hex(0x141650), Color.Hex(0x0A0C2C))
            );
            for (var i = 0; i < 700; i++)
            {
                var (x, y) = (random.Between(0, width), random.Between(0, foot));
                pen.Fill(
                    i % 16 == 0
                        ? Outlines.Glint(x, y, random.Between(5, 10))
                        : Outlines.Disc(x, y, random.Between(0.7f, 2)),
                    Palette.Foam.WithAlpha(random.Between(0.3f, 1))
                );
            }
            pen.Glow(900, 420, 380, Palette.Lamplight, 0.35f);
            pen.Fill(Outlines.Disc(900, 420, 110), Color.Hex(0xFFF6DC));
            foreach (
                var (y, tint) in ((float, Color)[])
                    [(1250, Palette.Violet), (1850, Palette.Glass), (2050, Palette.Violet)]
            )
                for (var i = 0; i < 7; i++)
                    pen.Fill(
                        Outlines.Oval(
                            random.Between(-100, width + 100),
                            y + random.Between(-60, 60),
                            random.Between(140, 320),
                            random.Between(28, 56)
                        ),
                        tint.WithAlpha(0.16f)
                    );
            pen.At(0, foot, 1, () => Backdrop.PaintLighthouse(pen, TowerX));
        });
    }

    /// <summary>The event map's logo, its words sized for the height at which the map shows it.</summary>
    public static Banner EventLogo =>
        new(Scenery.Festival, FestivalEvent.Title, "Event")
        {
            Accent = Palette.Brass,
            ShownHeight = Quests.EventQuestAreaMapView.BannerHeight,
        };

    public const int EventLogoWidth = 480,
        EventLogoHeight = 140;

    /// <summary>The event map's logo, boss banner and background, in the event's story bundle.</summary>
    static void EventPictures(RecipeOutput output)
    {
        var bundle = $"story/event/event{FestivalEvent.Id}";
        output.Picture(
            FileUtil.AssetBundle_Story,
            bundle,
            FestivalEvent.LogoPicture,
            EventLogo.Picture(EventLogoWidth, EventLogoHeight)
        );
        output.Picture(
            FileUtil.AssetBundle_Story,
            bundle,
            FestivalEvent.BannerPicture,
            new Banner(Scenery.Festival) { Chimera = Bestiary.ById(508001) }.Picture(440, 232)
        );
        output.Picture(
            FileUtil.AssetBundle_Story,
            bundle,
            FestivalEvent.BackdropPicture,
            Backdrop.Picture(Scenery.Festival)
        );
    }
}
