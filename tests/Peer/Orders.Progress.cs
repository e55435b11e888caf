using System.Globalization;

namespace TideLark.Peer;

// The orders of a player whose process may be killed at any moment: saving, fighting, and what the next start finds.
partial class Orders
{
    /// <summary>A battle on auto at speed 3 may take this long in real time, its waves and result included.</summary>
    const float BattlePatience = 240f;

    static UserSaveDataService Saves => UserSaveDataService.Instance;

    /// <summary>The figure that each round of saving raises by one, kept in the settings file.</summary>
    static ref long SavedFigure => ref Saves.ShopSaveData.userLastShopAccessUnixTime;

    string? PlayProgress(string[] order)
    {
        switch (order)
        {
            case ["save", var rounds]:
                Save(int.Parse(rounds, CultureInfo.InvariantCulture));
                return null;
            case ["saved"]:
                return SavedFigure.ToString(CultureInfo.InvariantCulture);
            case ["fight", var quest]:
                Fight(int.Parse(quest, CultureInfo.InvariantCulture));
                return null;
            case ["resume", var choice]:
                return Resume(choice);
            case ["cleared", var quest]:
                return UserQuestDataService.Instance.IsQuestClear(int.Parse(quest, CultureInfo.InvariantCulture))
                    ? "yes"
                    : "no";
            default:
                throw new ArgumentException($"No such order: {string.Join(' ', order)}.");
        }
    }

    /// <summary>Writes the settings and both copies of the login key again and again, and tells of each round once it is on the disk.</summary>
    static void Save(int rounds)
    {
        for (var round = 0; round < rounds; round++)
        {
            SavedFigure++;
            Saves.Save(SaveData.Type.Info, isFlush: true);
            Saves.SaveRegister(Saves.LoginKey, isForce: true);
            Console.WriteLine($"saved {SavedFigure.ToString(CultureInfo.InvariantCulture)}");
        }
    }

    /// <summary>Fights a quest with the strongest party and the first guest, on auto, until its result is shown.</summary>
    void Fight(int questId)
    {
        var quest = MasterQuestDataService.Instance.GetQuestMaster(questId)?.GetQuestData(questId)
            ?? throw new ArgumentException($"There is no quest {questId}.");
        game.GoTo(SceneId.QuestDeckEdit, new QuestDeckEditView.TakeoverParamQuestStandard(quest)).Wait(1);
        game.Tap("Auto-Set").Wait(1).Tap("Next").Wait(1).Tap(game.Find<GuestListScrollView>().Cells[0]).EnterBattle();
        PlayOn();
    }

    /// <summary>Answers the start's offer to take up a battle that was cut off.</summary>
    /// <param name="choice">"play" resumes it and fights it to its result, "retire" resumes it and retires from its menu, "giveup" retires at once.</param>
    /// <returns>"none" when the start went home without asking, else the choice.</returns>
    string Resume(string choice)
    {
        if (game.Settle().ViewId == ViewId.Home)
            return "none";
        game.See("interrupted", Patience);
        switch (choice)
        {
            case "play":
                game.Tap("Resume");
                PlayOn();
                break;
            case "retire":
                game.Tap("Resume").WaitFor(ViewId.Battle, Patience).Tap("Pause").Tap("Menu");
                game.WaitFor(ViewId.BattleMenuPopup).Tap("Retire").See("count as a defeat").Tap("Yes");
                // A battle taken up at the start has no map to go back to, and leads home.
                game.Until(() => !TLTransitionManager.Instance.IsCurrentScene(SceneId.Battle), Patience)
                    .Settle()
                    .PassArrival();
                break;
            case "giveup":
                game.Tap("Retire").See("Really give up").Tap("Retire");
                game.Until(() => TLTransitionManager.Instance.IsCurrentScene(SceneId.Home), Patience).PassArrival();
                break;
            default:
                throw new ArgumentException($"No such answer to the offer: {choice}.");
        }
        return choice;
    }

    void PlayOn()
    {
        game.WaitFor(ViewId.Battle, Patience);
        for (var speed = BattleManager.Instance.BattleSpeedType; speed < 2; speed++)
            game.Tap($"x{speed + 1}");
        if (!BattleManager.Instance.IsAuto)
            game.Tap("AutoOFF");
        // The result may show before the clear is answered; only an answered clear is told as done.
        game.Until(() => game.ViewId == ViewId.QuestResult, BattlePatience).Settle();
    }
}
