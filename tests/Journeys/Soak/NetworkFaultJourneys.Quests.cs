/*
 * Builds the quest rows of the fault table as cases with three steps: prepare the account, drive
 * the screens until the request goes out, then follow its result. Each kind of quest is described
 * once as a route, and the route's own methods turn it into a start, a clear and, where allowed, a
 * skip case. A case is played once without a fault and again with one, so its second step must end
 * well both with and without the Connection Lost popup. The third step follows straight on in the
 * clean run, but only after Retry in the broken one.
 */
using TideLark.Journeys.Party;
using TideLark.Journeys.Quests;
using TideLark.Rewards;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Soak;

partial class NetworkFaultJourneys
{
    /// <summary>
    /// Limit in seconds for waits that may span a battle fought to its end; the arena's start case
    /// passes it too.
    /// </summary>
    const float BattlePatience = 300;

    /// <summary>Quests and battles: starting, clearing, skipping and the stamina they take.</summary>
    static Case[] QuestCases =>
        [
            new(
                "/user/ap-recovery",
                Preset.Veteran,
                player =>
                {
                    // With no stamina left, the tap on Start brings up the recovery popup that the
                    // case waits for, where a player with stamina would go on to the party screen.
                    player.Status.ap = 0;
                    player.Grant(Goods.Item(ItemID.FriendPoint, 5000));
                },
                game =>
                    game.GoTo(
                            SceneId.QuestAreaMap,
                            new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST)
                        )
                        .Tap("Start")
                        .WaitFor(ViewId.StaminaRecoveryPopup)
                        .Tap("Recover"),
                game => game.See("Your friends restored").Tap("Close").Settle()
            ),
            new(
                "/quest-sp/open",
                Preset.Veteran,
                player => player.Grant(Goods.Item(ItemID.SPOpenKey)),
                game =>
                    game.GoTo(SceneId.SPQuestSelect)
                        .Wait(1)
                        .Tap("Special")
                        .Wait(1)
                        .Tap(nameof(SPQuestScrollViewItem), 2)
                        .Wait(1)
                        .Tap("Yes"),
                game => game.See("is now open").Tap("Close").Settle()
            ),
            .. QuestKinds.SelectMany(kind => new[] { kind.Start(), kind.Clear() }),
            .. QuestKinds.Where(kind => kind.CanSkip).Select(kind => kind.Skip()),
        ];

    /// <summary>
    /// The element type keeps this list out of the table: the reflection that gathers cases takes
    /// only properties of type Case[]. Five kinds give ten start and clear cases, and the four that
    /// can skip add four more. The order counts as well, because the quick form picks a fault from
    /// a case's index plus a random draw, so a kind put in the middle changes the picks of the
    /// cases after it.
    /// </summary>
    static QuestKindRoute[] QuestKinds =>
        [
            new(
                "/quest",
                QuestType.Main,
                game =>
                    game.GoTo(
                            SceneId.QuestAreaMap,
                            new QuestAreaMapBase.TakeOverParam(UserQuestDataService.FIRST_QUEST)
                        )
                        .WaitFor(ViewId.QuestAreaMap),
                TakesGuest: true
            ),
            new(
                "/quest-sp",
                QuestType.SP,
                game =>
                    game.GoTo(SceneId.SPQuestSelect)
                        .Wait(1)
                        .Tap(nameof(SPQuestScrollViewItem))
                        .WaitFor(ViewId.SPQuestAreaMap)
                        .Wait(1),
                TakesGuest: true,
                Mastered: player =>
                {
                    // The map taps the first SP item without naming a quest, so every row gets
                    // full stars and whichever quest opens can be skipped. Only the skip case runs
                    // this.
                    foreach (var row in player.Call.Masters.Get<MasterSPQuestData>().datas)
                        player.RecordAttempt(QuestType.SP, row.id, QuestProgress.MAX_STAR);
                }
            ),
            new(
                "/quest-event",
                QuestType.Event,
                game =>
                    game.GoTo(SceneId.EventQuestAreaMap, new QuestAreaMapBase.TakeOverParam(1))
                        .WaitFor(ViewId.EventQuestAreaMap)
                        .Wait(1),
                TakesGuest: true,
                CanSkip: false
            ),
            new(
                "/quest-another",
                QuestType.Another,
                game => game.GoTo(SceneId.AnotherQuestAreaMap).WaitFor(ViewId.AnotherQuestAreaMap).Wait(1),
                TakesGuest: true,
                Mastered: player =>
                    player.RecordAttempt(
                        QuestType.Another,
                        player.Call.Masters.AnotherQuests().Min(row => row.id),
                        QuestProgress.MAX_STAR
                    ),
                Skipped: "01"
            ),
            new(
                "/tower",
                QuestType.Tower,
                game => game.GoTo(SceneId.QuestTowerAreaMap).WaitFor(ViewId.QuestTowerAreaMap).Wait(1),
                TakesGuest: false,
                // Only a floor that ends a lap can be skipped, and the first of them is the fifth.
                Mastered: player =>
                {
                    // Floors 1 to 5 get full stars and floor 6 stays unrecorded. The bound belongs
                    // with the "5F" that the skip taps: moving one without the other would ask for
                    // a floor that has no record.
                    foreach (
                        var row in player.Call.Masters.Get<MasterTowerQuestData>().datas.Where(row => row.floor <= 5)
                    )
                        player.RecordAttempt(QuestType.Tower, row.quest_id, QuestProgress.MAX_STAR);
                },
                Skipped: "5F"
            ),
        ];

    /// <summary>
    /// A kind of quest, whose start, clear and skip share one way in: its map, then the party screen. The event map
    /// skips nothing, so its skip is asked from the ticket's own popup.
    /// </summary>
    sealed record QuestKindRoute(
        string Root,
        QuestType Type,
        Action<Game> ToMap,
        bool TakesGuest,
        bool CanSkip = true,
        Action<Account>? Mastered = null,
        string? Skipped = null
    )
    {
        /// <summary>
        /// The path is the root plus a suffix, "/tower" giving "/tower/start". It has to match a
        /// server POST exactly and be unique in the table, since the fault, the request count and
        /// the clean run are all looked up by it.
        /// </summary>
        public Case Start() =>
            new($"{Root}/start", Preset.Veteran, Prepare, ToBattle, game => game.WaitFor(ViewId.Battle).Settle());

        public Case Clear() =>
            new(
                $"{Root}/clear",
                Preset.Veteran,
                Prepare,
                game =>
                {
                    // This sends the start request too, but the fault is set for the clear path
                    // alone, so the battle begins normally. The wait below then ends on the popup
                    // in the broken run and on the result in the clean one.
                    ToBattle(game);
                    // No tap sends a clear: the battle's end does.
                    game.Until(() => game.Shows(ConnectionLost) || game.ViewId == ViewId.QuestResult, BattlePatience);
                },
                // A guest's friend request may already cover the result.
                game =>
                {
                    // The view is looked up by type, because a wait for its ViewId would depend on
                    // nothing lying on top of it.
                    game.Find<QuestResultView>(BattlePatience);
                    game.Settle();
                }
            );

        /// <summary>
        /// Goes from the map straight to the skip, with no party screen. The case is done when the
        /// first run is listed and "Skip Again" can be tapped.
        /// </summary>
        public Case Skip() =>
            new(
                $"{Root}/ticket",
                Preset.Veteran,
                player =>
                {
                    Prepare(player);
                    player.Status.quest_ticket = 10;
                    // A kind without this step, such as the main quest, relies on the preset and
                    // the shared preparation for its right to skip.
                    Mastered?.Invoke(player);
                },
                game =>
                {
                    ToMap(game);
                    // Null means that the map can be skipped from as it opens. Otherwise the label
                    // must name a quest that Mastered recorded, as "01" goes with the lowest id of
                    // its kind.
                    if (Skipped is not null)
                        game.Tap(Skipped).Wait(1);
                    game.Tap("Skip");
                    // An SP quest is skipped without being asked first.
                    if (Type != QuestType.SP)
                        game.WaitFor(ViewId.TicketPopup).Tap("Yes");
                },
                game => game.See("Run 1").Until(() => game.CanTap("Skip Again")).Settle()
            );

        /// <summary>
        /// Shared by start, clear and skip of each kind, so the tower's tutorial is marked complete
        /// even for players who never go there.
        /// </summary>
        void Prepare(Account player)
        {
            QuestPlayers.AlreadyHunting(player);
            player.ReachStep(UserDataService.TutorialType.Tower, UserDataService.TUTORIAL_STEP_COMPLETE);
        }

        /// <summary>
        /// Ends on the tap itself and does not wait for the battle, since in a broken start the
        /// popup comes instead. Callers add the wait that suits them.
        /// </summary>
        void ToBattle(Game game)
        {
            ToMap(game);
            // The party screen is wrapped only once the deck view is up, and is needed later just
            // for its guest cells.
            var party = new PartyScreen(game.Tap("Start").WaitFor(ViewId.QuestDeckEdit).Wait(1));
            game.Tap("Auto-Set").Wait(1);
            // Kinds with a guest have one more page between deck and battle, where the first guest
            // is taken. The tower has none, so Battle is tapped on the deck page.
            if (TakesGuest)
                game.Tap("Next").Wait(1).Tap(party.Guests.Cells[0]);
            game.Tap("Battle");
        }
    }
}
