using TideLark.Quests;

namespace TideLark.Content;

/// <summary>The quest menu's entries, the maps' panoramas, and the season and chapter titles.</summary>
sealed class QuestPicturesRecipe : IRecipe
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
        output.Picture(
            title,
            MainSeason.SeasonPicture(MainSeason.Number),
            new Banner(Scenery.Dawn, $"Season {MainSeason.Number}").Picture(480, 120)
        );
        foreach (var (index, (name, ground)) in MainSeason.Chapters.Index())
            output.Picture(
                title,
                MainSeason.ChapterPicture(MainSeason.Number, index + 1),
                new Banner(ground.Scenery, name, $"Chapter {index + 1}").Picture(720, 180)
            );
    }
}
