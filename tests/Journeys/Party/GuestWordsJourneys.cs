using TideLark.Server;
using TideLark.Testing;
using static TideLark.Const.Battle;

namespace TideLark.Journeys.Party;

/// <summary>
/// A guest's voice line is written out while it is heard: the words that the master texts give its cue, under the
/// speaker's name where several guests or none stand in view, clear of the screen's controls, and gone once it is over.
/// </summary>
public sealed class GuestWordsJourneys
{
    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_guest_speaks_in_words_on_a_card_its_level_up_the_party_and_a_defeat(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, shape: (width, 720));
        var card = UserCardDataService
            .Instance.GetList()
            .First(card => !UserDataService.Instance.IsLeaderCard(card.card_id));
        var chara = card.CharaId;
        game.GoTo(SceneId.CardDetail, new CardDetailView.TakeOverParameter(card.card_id)).WaitFor(ViewId.CardDetail);

        game.Wait(1).Hold("LevelUp", 4.5f).Step(2).WaitFor(ViewId.CardLevelUpPopup);
        Heard(
            game,
            $"card-level-up-words-{width}",
            Lines(chara, null, "cardlvup@vo_cardlvup1", "cardlvup@vo_cardlvup2")
        );
        game.Until(() => game.ViewId == ViewId.CardDetail || game.Tap("OK").Wait(1) is null);

        game.Wait(1).Tap("Make leader").Tap("Yes");
        Heard(game, $"card-leader-words-{width}", Lines(chara, null, "leader@vo_leader"));

        var party = PartyScreen.Open(game);
        var advice = game.Find<QuestDeckEditView>().Object.FindDescendant("PARTY_ADVICE")!.GetInParent<Image>()!.Object;
        var joined = party.TapCard(card => !party.Deck.DeckIds.Contains(card.card_id));
        int[] fielded = [.. party.Deck.DeckIds];
        var words = Heard(
            game,
            $"party-in-words-{width}",
            Lines(joined.CharaId, Name(joined.CharaId), "partyin@vo_partyin")
        );
        Assert.False(advice.ActiveInHierarchy, "the advice stands under the guest's words");
        Over(game, words);
        Assert.True(advice.ActiveInHierarchy, "the advice never came back after the guest's words");

        game.Play(ResultType.Lose, fielded);
        var members = fielded.Select(MasterCardDataService.Instance.CardIdToCharacterId);
        var losing = members
            .SelectMany(member => Lines(member, Name(member), $"c{member:D3}_battle@vo_battle_result_lost"))
            .ToDictionary();
        Over(game, Heard(game, $"result-lose-words-{width}", losing));
    }

    [Theory]
    [InlineData(1280)]
    [InlineData(960)]
    public void A_party_member_speaks_in_words_on_a_win_its_rank_up_and_a_bond_level_up(int width)
    {
        using var game = Game.Start(Preset.AfterTutorial, ResultJourneys.BringToTheBrink, shape: (width, 720));
        int[] party =
        [
            .. UserCardDataService
                .Instance.GetList()
                .DistinctBy(card => card.CharaId)
                .Take(5)
                .Select(card => card.card_id),
        ];
        var members = party.Select(MasterCardDataService.Instance.CardIdToCharacterId).ToArray();
        game.Play(ResultType.Win, party);
        // One of the party speaks as the rank's popup comes up. (The MVPs' lines are the battle's voices, which a
        // quest played without a battle does not have.)

        while (
            game.Until(() => game.IsCalm && (game.View is TLBasePopup || game.CanTap("Home"))).View is TLBasePopup popup
        )
        {
            if (popup is QuestResultPlayerRankUpPopup)
            {
                var rising = members.SelectMany(member =>
                    Lines(member, Name(member), $"c{member:D3}_chrrankup@vo_prankup")
                );
                Heard(game, $"rank-up-words-{width}", rising.ToDictionary());
            }
            if (popup is QuestResultCharacterLevelUpPopup)
            {
                var bonded = members.SelectMany(member =>
                    Lines(member, null, "chrlvup@vo_chrlvup1", "chrlvup@vo_chrlvup2", "chrlvup@vo_chrlvup3")
                );
                Heard(game, $"bond-up-words-{width}", bonded.ToDictionary());
            }
            game.Wait(0.3f).Back().Until(() => popup.IsDestroyed);
        }
    }

    /// <summary>
    /// The words that a character's lines give, by the cues' stems (the cue less the character's own "_c" and code),
    /// each with the name that should stand over them, or none for a guest in view.
    /// </summary>
    static Dictionary<string, string?> Lines(int character, string? speaker, params string[] stems) =>
        stems
            .Select(stem => MasterTextDataService.Instance.GetText(VoiceWords.KeyOf($"{stem}_c{character:D3}")))
            .Distinct()
            .ToDictionary(words => words, _ => speaker);

    static string Name(int character) => MasterCharacterDataService.Instance.MasterCharacters.ById(character)!.str.name;

    /// <summary>
    /// Waits for one of the lines to be written out, then holds it to its speaker's name and to standing on the screen
    /// clear of every control of its own screen, and lints and pictures the screen.
    /// </summary>
    static TalkCaption Heard(Game game, string shot, Dictionary<string, string?> lines)
    {
        Assert.All(lines.Keys, words => Assert.False(string.IsNullOrEmpty(words), "a line has no words"));
        TalkCaption? shown = null;
        game.Until(
            () =>
                (shown = game.World.FindComponents<TalkCaption>().FirstOrDefault(c => lines.ContainsKey(c.Words)))
                    is not null,
            what: $"the words of one of {string.Join(" / ", lines.Keys)}"
        );
        var caption = shown!;
        game.Wait(0.5f).Shot(shot);
        Assert.Equal(lines[caption.Words] ?? "", caption.Speaker);
        var plate = UIGeometry.ScreenRect(caption.Object);
        Assert.True(
            plate.X >= 0 && plate.Y >= 0 && plate.XMax <= Display.Size.X && plate.YMax <= Display.Size.Y,
            $"the words {plate} leave the screen"
        );
        var screen = caption.Object.GetInParent<TLBaseScreen>()!.Object;
        foreach (
            var button in screen.GetAllInChildren<CommonButtonUI>().Where(button => button.Object.ActiveInHierarchy)
        )
            Assert.False(
                plate.Overlaps(UIGeometry.ScreenRect(button.Object)),
                $"the words {plate} lie on the button {button.Object.Path}"
            );
        return caption;
    }

    /// <summary>The words go once the line is over.</summary>
    static void Over(Game game, TalkCaption caption) =>
        game.Until(() => caption.Words == "", 15, "the words to go once the line is over");
}
