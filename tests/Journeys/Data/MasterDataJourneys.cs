/*
 * Checks how master tables reach the client: what is fetched, when it is fetched again, and
 * whether the loaded services agree with one another. The fetch journeys note the length of
 * game.Requests at a chosen moment and hand it to TablesFetched, which lists the tables asked for
 * since then; where that count is taken decides what the assertion covers. AssertLoaded is the
 * shared check that loading is complete and that ids in cards, quests, enemies and drops resolve.
 * The last journey instead sets player state by hand and asks the lookups about it.
 */
using TideLark.Server;
using TideLark.Testing;
using Talk = TideLark.Data.Master.HomeTalkCondition.Type;

namespace TideLark.Journeys.Data;

/// <summary>The master tables on their way from the real server into the client's services.</summary>
public sealed class MasterDataJourneys
{
    /// <summary>
    /// Takes popup titles from the client's own text table, so the journeys hold keys instead of
    /// wording.
    /// </summary>
    static string Text(string key) => MasterTextDataService.Instance.Get(key);

    /// <summary>
    /// Skips the first requests up to the given count and keeps the file name:
    /// "/master/global.json" becomes "global.json". Requests outside "/master/" are left out.
    /// </summary>
    static List<string> TablesFetched(Game game, int from) =>
        [.. game.Requests.Skip(from).Where(path => path.StartsWith("/master/")).Select(path => Path.GetFileName(path))];

    [Fact]
    public void Every_service_completes_its_ids_resolve_and_a_second_start_fetches_no_table()
    {
        using var game = Game.Start(Preset.Veteran);
        AssertLoaded();
        // Counted after the first start, so the tables fetched by that start are not held against
        // the second.
        var before = game.Requests.Count;

        game.Restart();

        Assert.Empty(TablesFetched(game, before));
        // With no table fetched, this shows that the second start still ends fully loaded.
        AssertLoaded();
    }

    [Fact]
    public void A_changed_table_interrupts_the_next_call_and_is_fetched_alone()
    {
        using var game = Game.Start(Preset.AfterTutorial);
        // One more than the present value, so the final check cannot pass on the old table.
        var (before, limit) = (game.Requests.Count, MasterGlobalDataService.Instance.FriendCountMax + 1);
        game.Server.Masters = game.Server.Masters.Edit<MasterGlobalData>(table =>
            table.Find(row => row.id_num == (int)GlobalDataId.FRIEND_COUNT_MAX)!.value = limit
        );

        // The call serves only to meet the changed table; its callback is null because the journey
        // waits for the popup instead.
        GameApiManager.Instance.APICall_GetHome(null);
        game.See(Text("ERR_POP_TITLE_MASTERUPDATE")).Wait(0.5f).Shot("master-update").Tap("OK").EnterFromTitle();

        // Equality with a single name also proves that no other table was fetched again.
        Assert.Equal(["global.json"], TablesFetched(game, before));
        Assert.Equal(limit, MasterGlobalDataService.Instance.FriendCountMax);
        game.WaitFor(ViewId.Home).AssertMatchesServer();
    }

    [Fact]
    public void A_table_damaged_after_its_check_resets_the_game_and_the_next_login_repairs_it()
    {
        using var game = Game.Launch(Preset.AfterTutorial);
        // Stops as soon as the refresh is running. The file has to be overwritten within that
        // stretch, after its check and before it is read; earlier or later damage would test
        // something else.
        game.ReachTitle().Tap("Tap to Start").Until(() => DataMasterServiceManager.Instance.IsRefreshing, 120);
        List<ErrorManager.ErrorCode> errors = [];
        // Subscribed before the file is damaged, so the error cannot slip by unheard.
        ErrorManager.Instance.OnError += errors.Add;
        File.WriteAllText(FileUtil.GetMasterDataPath() + "sphere.json", "damaged");

        game.See(Text("ERR_POP_TITLE_FORBIDDENDATA")).Wait(0.5f).Shot("master-damaged");
        Assert.Equal([ErrorManager.ErrorCode.ForbiddenData], errors);
        // Taken after the error, so only requests of the repairing login count.
        var before = game.Requests.Count;
        game.Tap("Close").EnterFromTitle();

        // Asks only that the damaged table is among those fetched; others may come with it.
        Assert.Contains("sphere.json", TablesFetched(game, before));
        AssertLoaded();
        game.WaitFor(ViewId.Home).AssertMatchesServer();
    }

    [Fact]
    public void Lookups_that_ask_about_the_player_follow_their_state()
    {
        using var game = Game.Start(Preset.Veteran);
        var (missions, talk) = (MasterMissionDataService.Instance, MasterHomeTalkDataService.Instance);
        Assert.True(MasterUnlockDataService.Instance.IsUnlockedArena());
        Assert.All(UserCardDataService.Instance.UserCards, card =>
            Assert.NotEqual(
                0,
                MasterCharacterDataService.Instance.GetDefaultCostumeId(
                    MasterCardDataService.Instance.CardIdToCharacterId(card.card_id)
                )
            )
        );

        // Sets the state that the talk conditions are asked about. With both raid flags on, Raid
        // is expected to hold and RaidHelp is not; the friend flag is off, so FriendRequest must
        // drop out.
        var badges = UserSaveDataService.Instance.HomeBadgeSaveData;
        (badges.raidNotEntryState, badges.raidFoundState, badges.friendState) = (true, true, false);
        UserDataService.Instance.UserStatusData.sex = (int)Battle.Gender.Female;
        Talk[] kinds =
        [
            Talk.Raid,
            Talk.RaidHelp,
            Talk.FriendRequest,
            Talk.GachaNew,
            Talk.TouchSensitiveMale,
            Talk.TouchSensitiveFemale,
        ];
        // Where keeps the order of kinds, so the expected list must follow that order too.
        Assert.Equal(
            [Talk.Raid, Talk.TouchSensitiveFemale],
            kinds.Where(kind => talk.checkTalkCondition(new() { type = (int)kind }))
        );

        Assert.False(missions.GotoActionTypeScene(MasterMissionDataService.ActionType.ACTION_ITEM_POSSESSION, false));
        // The order of these calls matters. The first success moves to the character list, and the
        // same request made from there is then expected to return false.
        Assert.True(missions.GotoActionTypeScene(MasterMissionDataService.ActionType.ACTION_CARD_LEVEL, false));
        game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.CharacterList)).Settle();
        Assert.False(missions.GotoActionTypeScene(MasterMissionDataService.ActionType.ACTION_CARD_LEVEL, false));
    }

    static void AssertLoaded()
    {
        var group = DataMasterServiceManager.Instance;
        Assert.True(group.IsRefreshComplete);
        // Home drops the login-bonus tables once it has shown them.
        Assert.All(group.Object.GetInterfacesOfComponentInChildren<IDataServiceNotifier>(), service =>
            Assert.True(service.IsRefreshComplete || service is MasterLoginBonusDataService, service.GetType().Name)
        );

        // Cards are checked both ways: each owned card has a battle row, and each battle row has
        // its card.
        var (cards, quests) = (MasterCardDataService.Instance, MasterQuestDataService.Instance);
        Assert.NotEmpty(cards.MasterCards);
        Assert.All(UserCardDataService.Instance.UserCards, card =>
            Assert.Contains(cards.MasterCardBattleDatas, battle => battle.card_id == card.card_id)
        );
        Assert.All(cards.MasterCardBattleDatas, battle =>
            Assert.NotNull(cards.GetMasterCardDataEntity(battle.card_id))
        );
        Assert.All(UserCardDataService.Instance.UserCards, card =>
        {
            Assert.NotNull(cards.GetCardLevelData(card));
            Assert.NotEmpty(MasterSphereDataService.Instance.GetSphereDatas(card));
        });

        // Gathers the quest kinds into one list for the same checks. Main quest rows for the
        // tutorial or arena are left out.
        QuestRow[] rows =
        [
            .. quests.MasterMainQuestDatas.FindAll(row => !row.IsTutorialOrArena),
            .. quests.MasterAnotherQuestDatas,
            .. quests.MasterTowerQuestDatas,
            .. quests.MasterSpQuestDatas,
            .. quests.MasterEventQuestDatas,
        ];
        Assert.NotEmpty(rows);
        Assert.All(rows, quest =>
        {
            var master = quests.GetQuestMaster(quest.QuestId)!;
            // Same compares references: the lookup by id must lead back to this very row, so two
            // rows sharing an id would be caught.
            Assert.Same(quest, master.GetQuestData(quest.QuestId));
            Assert.NotNull(MasterMapDataService.Instance.GetStartPosition(quest.BattleLocationWave1));
            // A quest without enemies passes, as does one without drops below; only entries that
            // exist must resolve.
            Assert.All(master.GetEnemyDatas(quest.QuestId), enemy =>
                Assert.NotNull(cards.GetMasterCardDataEntity(enemy.EnemyId))
            );
            Assert.All(master.GetResultDatas(quest.QuestId), drop =>
                Assert.NotEmpty(MasterItemDataService.Instance.GetItemName((ItemType)drop.ItemType, drop.ItemId))
            );
        });
    }
}
