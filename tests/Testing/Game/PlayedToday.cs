using ActionType = TideLark.Data.Master.MasterMissionDataService.ActionType;

namespace TideLark.Testing;

/// <summary>
/// A day's play for a player made ready: three quests cleared and a card levelled up today, which clears daily missions
/// and a seasoned player's next quest achievement, so that they wait to be told of and claimed.
/// </summary>
public static class PlayedToday
{
    const int QuestsCleared = 3;

    public static void Play(Account player)
    {
        player.Count(ActionType.ACTION_QUEST_CLEAR, QuestsCleared);
        player.Count(ActionType.ACTION_CARD_LEVEL_UP);
    }
}
