/*
 * Turns the player's present state into a progress number for one mission.
 * `MissionProgress.ProgressIn` calls `Of` on each read and stores the larger of this number and
 * the entry's value, so a measure that falls later, such as items spent, does not lower progress
 * already seen in the period.
 */
namespace TideLark.Server;

/// <summary>The goals whose progress is read off the player's state, so that no operation has to report them.</summary>
static class MissionMeasures
{
    /// <summary>0 for an action that is counted instead.</summary>
    public static int Of(Account player, ActionType action, MasterMissionDataEntity mission)
    {
        var subject = mission.type_value_1;
        return action switch
        {
            ActionType.ACTION_USER_LEVEL => player.Status.rank_id,
            ActionType.ACTION_FRIEND_NUM => player.Status.friend_count,
            ActionType.ACTION_CARD_GET_UNIQUE => Cards().Count,
            ActionType.ACTION_CARD_LEVEL or ActionType.ACTION_CARD_LEVEL_UNIQUE => Cards().Max(card => card.lv),
            ActionType.ACTION_CARD_GRADE or ActionType.ACTION_CARD_GRADE_UNIQUE => Cards().Max(card => card.grade),
            ActionType.ACTION_CARD_AWAKENING => Cards().Count(card => card.IsAwakening),
            ActionType.ACTION_CHARACTER_LEVEL => player
                .Characters.FindAll(one => Is(one.character_id))
                .Max(one => one.lv),
            ActionType.ACTION_BOOK_CHIMERA => player.State<ChimeraBook>().Met.Count,
            ActionType.ACTION_BOOK_SPHERE => player.Spheres.Count,
            ActionType.ACTION_BOOK_MEDAL => player.State<MedalBox>().KindsSeen.Count,
            ActionType.ACTION_ITEM_POSSESSION => player.Held(Goods.Item(subject)),
            _ => 0,
        };

        // A first type value of 0 accepts every id. With 7, only cards or characters whose id is 7
        // are measured.
        bool Is(int id) => subject == 0 || subject == id;
        List<UserCardDataEntity> Cards() => player.Cards.FindAll(card => Is(card.card_id));
    }
}
