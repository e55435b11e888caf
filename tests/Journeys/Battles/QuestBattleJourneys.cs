using System.Globalization;
using System.Text.RegularExpressions;
using TideLark.Battles.Units;
using TideLark.Journeys.Party;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Battles;

/// <summary>Whole battles, from the party screen to the result screen.</summary>
public sealed class QuestBattleJourneys
{
    [Fact]
    public void A_new_party_wins_the_first_quest()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        var party = PartyScreen.Open(game);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();

        game.Wait(3).Shot("battle-opening");
        game.Wait(6).Shot("battle-fight");
        game.Until(() => game.ViewId != ViewId.Battle, 240).Wait(4).Shot("battle-result");

        Assert.Equal(ViewId.QuestResult, game.ViewId);
        game.AssertMatchesServer();
    }

    /// <summary>
    /// The party's statistics count the whole battle: each member's damage, beside her card, is what she dealt over
    /// every wave, though the enemies' column is the last wave's alone.
    /// </summary>
    [Fact]
    public void The_statistics_show_each_party_members_damage_over_every_wave_of_an_event_battle()
    {
        using var game = Game.Start(Preset.Veteran);
        CameraJourneys.EnterEventBattle(game);
        // What each unit has dealt so far, carried over should its record ever start again from nothing.
        Dictionary<int, (ResultPoint Point, int Base, int Carried)> dealt = [];
        HashSet<int> waves = [];
        game.Until(
            () =>
            {
                if (BattleWaveManager.IsInstance)
                    waves.Add(BattleWaveManager.Instance.CurrentWave);
                foreach (var (id, point) in BattleManager.Instance.ResultPoint)
                {
                    var (last, lastBase, carried) = dealt.GetValueOrDefault(id, (point, 0, 0));
                    var restarted = !ReferenceEquals(last, point) || point.BasePoint < lastBase;
                    dealt[id] = (point, point.BasePoint, carried + (restarted ? lastBase : 0));
                }
                return game.ViewId == ViewId.QuestResult;
            },
            300
        );
        Assert.True(waves.Count >= 2, "the episode has one wave");
        var points = BattleManager.Instance.ResultPoint;
        Assert.All(dealt, entry => Assert.Equal(entry.Value.Carried + entry.Value.Base, points[entry.Key].BasePoint));
        Assert.Contains(points.Values, point => point.BasePoint > 0);

        game.Until(() => game.CanTap("Statistics") || game.CanTap("No"), 60);
        if (game.CanTap("No"))
            game.Tap("No");
        game.Tap("Statistics").WaitFor(ViewId.QuestResultStatisticsPopup).Wait(0.6f);
        // The party's gauges are the left column's, their words to the left; a guest who never came in has none.
        var shown = game.View!.Object.GetAllInChildren<Label>()
            .Where(label =>
                label.Object.ActiveInHierarchy
                && label.Align == Anchor.Left
                && label.Text.StartsWith("Damage", StringComparison.Ordinal)
            )
            .Select(label =>
                (
                    Card: CardBeside(label.Object),
                    Damage: int.Parse(Regex.Replace(label.Text, "[^0-9]", ""), CultureInfo.InvariantCulture)
                )
            )
            .ToList();
        // Row by row, each member of the party as it was sent (the log's slots, which the saved deck holds last
        // first), then the guest.
        var log = BattleManager.Instance.ResultData.LogQuest!;
        var deck = log.deck_info.Where(member => member.card_id > 0);
        var guest = log.friend_card_info!.card_id;
        int DamageOf(bool isGuest, int card) =>
            points
                .Values.SingleOrDefault(point => point.IsSupport == isGuest && (isGuest || point.CardID == card))
                ?.BasePoint
            ?? 0;
        Assert.Equal(
            [.. deck.Select(member => (member.card_id, DamageOf(false, member.card_id))), (guest, DamageOf(true, 0))],
            shown
        );
    }

    static int CardBeside(SceneObject item) =>
        item.GetInChildren<CardThumbnail>()?.CardData!.card_id ?? CardBeside(item.Parent!);

    [Fact]
    public void A_veteran_wins_a_late_quest_on_auto_and_goes_home()
    {
        const int LateQuest = 1010508;
        using var game = Game.Start(Preset.Veteran);
        var party = PartyScreen.Open(
            game,
            new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(LateQuest))
        );
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();

        // From the fade onto the field on, every frame and enemy shows its picture, which came in the loading.
        var pictures = BattleIconFrameManager
            .Instance!.Object.GetAllInChildren<SpriteLoaderEx>(includeInactive: true)
            .Concat(
                BattleEnemyThumbnailManager.Instance!.Object.GetAllInChildren<SpriteLoaderEx>(includeInactive: true)
            )
            .ToList();
        game.Until(() =>
            TLTransitionManager.Instance.IsSystemFadeing
            && pictures.Exists(loader => loader.State != SpriteLoaderEx.LoadState.None)
        );
        Assert.DoesNotContain(pictures, loader => loader.State == SpriteLoaderEx.LoadState.Loading);
        Assert.Equal(
            6,
            pictures.Count(loader => loader is CardThumbnail { State: SpriteLoaderEx.LoadState.LoadComplete })
        );
        game.Tap("AutoOFF").Wait(15).Shot("battle-late");
        game.Until(() => game.ViewId == ViewId.QuestResult, 300);
        game.See("Send this player a friend request?").Tap("No");
        game.Until(() => game.CanTap("Home")).Shot("battle-late-result").Tap("Home").PassArrival();

        game.AssertMatchesServer();
    }

    [Fact]
    public void Rounds_of_home_battle_and_result_leave_home_holding_what_it_held_after_the_first()
    {
        // Three waves, the last five strong: the last blow's eye swings round the members to see the foe it fells.
        const int LateQuest = 1010901;
        const int Rounds = 3;
        const float ChatShownSeconds = 6;
        using var game = Game.Start(Preset.Veteran with { Strength = 1 });
        (int Objects, int? Resources) first = default;
        var lastBattle = new Watched();
        for (var round = 0; ; round++)
        {
            // Stamina comes back with time, on client and server alike. So does the chat: a regular breaks the long
            // silence, and what the mini chat shows of it, its icon too, is held from then on; each count waits for it.
            game.SkipTime(TimeSpan.FromHours(4)).GoHome().Settle();
            if (round >= 1)
                game.Wait(ChatShownSeconds);
            if (round == 1)
                first = game.Held();
            if (round == Rounds)
                break;
            var party = PartyScreen.Open(
                game,
                new QuestDeckEditView.TakeoverParamQuestStandard(PartyScreen.Row(LateQuest))
            );
            game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(party.Guests.Cells[0]).EnterBattle();
            // The game remembers auto from the battle before.
            if (game.CanTap("AutoOFF"))
                game.Tap("AutoOFF");
            // The last battle's managers and every unit it fielded must be gone at home, though nothing since has
            // taken the place of what they left in lists kept from frame to frame: a unit holds its models.
            if (round == Rounds - 1)
                lastBattle
                    .Add("the battle's reward balls", () => BattleItemBallManager.Instance)
                    .Add("its units", () => BattleCharacterManager.Instance)
                    .Add("its waves", () => BattleWaveManager.Instance);
            HashSet<int> fielded = [];
            game.Until(
                () =>
                {
                    if (round == Rounds - 1 && BattleCharacterManager.IsInstance)
                        foreach (var unit in Units())
                            if (fielded.Add(unit.BattleId))
                                lastBattle.Add($"unit {unit.BattleId}", () => unit);
                    return game.ViewId == ViewId.QuestResult;
                },
                300
            );
        }

        var alive = lastBattle.Alive(game);
        Assert.True(alive.Count == 0, $"Still alive at home: {string.Join("; ", alive)}.");
        var last = game.Held();
        Assert.True(last.Objects <= first.Objects, $"Home holds {last.Objects} scene objects, not {first.Objects}.");
        Assert.True(
            (last.Resources ?? 0) <= (first.Resources ?? 0),
            $"The device holds {last.Resources}, not {first.Resources}."
        );

        static IEnumerable<BattleCharacter> Units() =>
            BattleCharacterManager
                .Instance.GetPlayerObjects()
                .Concat(BattleCharacterManager.Instance.GetEnemyObjects());
    }
}
