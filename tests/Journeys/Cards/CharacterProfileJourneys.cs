/*
 * Follows one player through the character profile: the figure speaks, the character becomes the
 * favourite, a costume is tried on and worn, the voice list is played, and a restart must keep
 * both choices. The costume picked at the start carries the whole run, so the steps can't be
 * reordered. Expected values come from the data services and shown ones from the live view, where
 * the local function Marks boils the closet down to a comparable list.
 */
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Cards;

public sealed class CharacterProfileJourneys
{
    [Fact]
    public void A_worn_costume_and_a_new_favourite_outlast_a_restart()
    {
        using var game = Game.Start(Preset.Veteran);
        // Both choices must change something: a character who is already the favourite, or a
        // costume already worn, would let the checks after the restart pass without anything
        // having been saved.
        var costume = MasterCharacterDataService.Instance.MasterCharacterCostumes.Datas.Find(row =>
            row.character_id != UserDataService.Instance.HomeChara2DId
            && UserCardDataService.Instance.IsCostumeUnlock(row)
            && row.costume_id != UserCharacterDataService.Instance.GetCostumeId(row.character_id)
        )!;
        game.GoTo(SceneId.CharacterProfile, new CharacterProfileView.TakeoverParam(costume.character_id))
            .Wait(1)
            .Tap("Figure")
            .Wait(0.5f)
            .Shot("profile");
        // The line is written out beside the figure while it is said.
        Assert.Contains(MasterHomeTalkDataService.Instance.masterHomeTalkDatas.datas, talk =>
            talk.id == costume.character_id && talk.str_sentence == game.Find<CharacterProfileView>().CaptionWords
        );

        game.Tap("Set as Favourite").See("Your Favourite").Wait(2);
        // Read before anything in the closet is tapped, since Wear This changes what GetCostumeId
        // returns.
        var worn = UserCharacterDataService.Instance.GetCostumeId(costume.character_id);
        game.Tap("Closet").Wait(1);
        // One entry with both flags set means that tick and frame sit on the same costume; during
        // a try-on they part and Marks gives two.
        Assert.Equal([(worn, true, true)], Marks());
        game.Tap(costume.str_costume_name).See("Trying on").Wait(1).Shot("profile-closet");
        // The tick stays on what is worn until Wear This; the frame has gone to the costume tried on.
        Assert.Equal([(worn, true, false), (costume.costume_id, false, true)], Marks());
        // Leaving the tab drops the try-on, so the costume has to be tapped again before Wear
        // This.
        game.Tap("About").Tap("Closet");
        Assert.False(game.Shows("Trying on"));
        game.Tap(costume.str_costume_name).Tap("Wear This").See($"Changed into {costume.str_costume_name}").Wait(2);
        Assert.Equal([(costume.costume_id, true, true)], Marks());

        var line = game.Tap("Voices").Find<ListItemVoice>();
        game.Tap(line).Until(() => line.IsPlaying).Shot("profile-voices");
        // Every line of every character's list has its words, written out beside the figure while it is heard.
        Assert.All(MasterCharacterDataService.Instance.MasterCharacterVoices, voice =>
            Assert.NotEmpty(MasterTextDataService.Instance.GetText(voice.WordsKey))
        );
        Assert.NotEmpty(line.Words);
        Assert.Equal(line.Words, game.Find<CharacterProfileView>().CaptionWords);
        // The row found earlier is kept to see its voice stop when the tab is left. Coming back
        // must list each voice once, with no rows doubled.
        game.Tap("About").Until(() => !line.IsPlaying).Tap("Voices");
        Assert.Equal(
            MasterCharacterDataService.Instance.GetCharacterVoices(costume.character_id).Count,
            game.View!.Object.GetAllInChildren<ListItemVoice>().Count
        );

        game.Restart().WaitFor(ViewId.Home);
        var figure = game.Find<OutgameChara2D>();
        game.Wait(1.5f).Shot("home-favourite");
        Assert.Equal(costume.character_id, UserDataService.Instance.HomeChara2DId);
        Assert.Equal(costume.costume_id, UserCharacterDataService.Instance.GetCostumeId(costume.character_id));
        // The model is named by the last digit of the costume id: an id ending in 3 gives 3.
        Assert.Equal(OutgameChara2D.ModelName(costume.character_id, costume.costume_id % 10), figure.ModelFolder);

        // The closet's costumes that carry a mark, the worn one first: each with its tick and its frame.
        List<(int Costume, bool IsWorn, bool IsSelected)> Marks() =>
            [
                .. game.View!.Object.GetAllInChildren<ThumbnailCostume>()
                    .Where(thumbnail => thumbnail.IsWorn || thumbnail.IsSelected)
                    .OrderBy(thumbnail => !thumbnail.IsWorn)
                    .Select(thumbnail => (thumbnail.CostumeId, thumbnail.IsWorn, thumbnail.IsSelected)),
            ];
    }
}
