/*
 * Carries the account row as public fields that other code changes in place, with small helpers
 * that give them meaning. Some add up the two parts of a currency or turn codes into yes or no,
 * and others pick the field that belongs to a card type or a penguin express type. UserDataService
 * holds the current row and swaps it for a new object when an answer brings one, so a reference
 * kept from before stops following the player.
 */
namespace TideLark.Data.Player;

/// <summary>The player's account row as the server sends it. Times are Unix seconds.</summary>
public sealed class UserStatusDataEntity : EntityBase
{
    public const int SexNone = 0;
    public const int SexMale = 1;
    public const int SexFemale = 2;

    public const int AccountNormal = 0;
    public const int AccountExamination = 1;
    public const int AccountBanned = 9;

    public string id = "";
    public string short_id = "";
    /// <summary>
    /// Has to stay a field, as do arena_ap and raid_ap: UserDataService passes them by ref to its
    /// stamina helpers, which a property would not allow.
    /// </summary>
    public int ap;
    public int rank_id;
    public int exp;
    public int money;
    public int jem;
    public int jem_pay;
    public int berry;
    public int berry_pay;
    public int crystal;
    public int crystal_pay;
    public int friend_point;
    public int friend_count;
    public int last_login_ts;
    public int daily_reward_ts;
    /// <summary>
    /// This and the next two are handed to the stamina counters by ResetApTimer, together with the
    /// held amounts.
    /// </summary>
    public int recovery_ap_ts;
    public int recovery_arena_ap_ts;
    public int recovery_raid_ap_ts;
    public string nickname = "";
    public int sex;
    public int latest_quest_id;
    public int medal_count;
    public int leader_card_id;
    public int leader_card_grade;
    public int leader_card_lv;
    public int home_character_id;
    public long home_character_change_ts;
    public int exp_point_almighty;
    public int exp_point_heart;
    public int exp_point_spade;
    public int exp_point_club;
    public int exp_point_diamond;
    public int arena_ap;
    public int raid_ap;
    public int quest_ticket;
    public int quest_sp_open_ticket;
    /// <summary>
    /// A time of 0 counts as due at once when UserDataService looks for an express to receive.
    /// </summary>
    public int express_receive_time_1;
    public int express_receive_num_1;
    public int express_receive_time_2;
    public int express_receive_num_2;
    public int express_receive_time_3;
    public int express_receive_num_3;
    /// <summary>
    /// Holds one entry for each tutorial; UserDataService adds a missing one on demand and takes
    /// the first match when it searches.
    /// </summary>
    public List<TutorialStepInfo> tutorial_step_info = [];
    public int account_type;
    public string checked_policy_android = "";
    public string checked_policy_ios = "";
    public int battle_type;
    public int battle_relation_id;
    public int battle_play_status;
    public long battle_start_ts;
    public string battle_data_version = "";

    /// <summary>
    /// The totals cannot be set; a change has to go to one of the two parts. With jem 30 and
    /// jem_pay 20 this reads 50.
    /// </summary>
    public int Jem => jem + jem_pay;
    public int Berry => berry + berry_pay;
    public int Crystal => crystal + crystal_pay;

    /// <summary>
    /// A player who has not chosen reads as male: sex 0 gives 1, while 1 and 2 come back unchanged.
    /// IsGenderNone tells the unset case apart.
    /// </summary>
    public int Gender => IsGenderNone ? SexMale : sex;
    public bool IsGenderNone => sex == SexNone;
    /// <summary>
    /// Also true while sex is unset, in line with Gender.
    /// </summary>
    public bool IsMale => !IsFemale;
    public bool IsFemale => sex == SexFemale;

    /// <summary>
    /// A type other than 0, 1 or 9 makes all three of these checks false.
    /// </summary>
    public bool IsNormalUser => account_type == AccountNormal;
    public bool IsExaminationUser => account_type == AccountExamination;
    public bool IsBanUser => account_type == AccountBanned;

    public int GetExpPoint(CardType type) =>
        type switch
        {
            CardType.Free => exp_point_almighty,
            CardType.Spade => exp_point_spade,
            CardType.Heart => exp_point_heart,
            CardType.Club => exp_point_club,
            CardType.Dia => exp_point_diamond,
            _ => 0,
        };

    /// <summary>
    /// The discard lets a switch expression serve as the method body; its value is not used. An
    /// unlisted type writes nothing.
    /// </summary>
    public void SetExpPoint(CardType type, int value) =>
        _ = type switch
        {
            CardType.Free => exp_point_almighty = value,
            CardType.Spade => exp_point_spade = value,
            CardType.Heart => exp_point_heart = value,
            CardType.Club => exp_point_club = value,
            CardType.Dia => exp_point_diamond = value,
            _ => 0,
        };

    /// <summary>
    /// A negative amount takes points away. For an unlisted type the getter gives 0 and the setter
    /// drops the sum, so nothing changes.
    /// </summary>
    public void AddExpPoint(CardType type, int amount) => SetExpPoint(type, GetExpPoint(type) + amount);

    /// <summary>When a penguin express type can next be received, and how often it has been.</summary>
    public (int Time, int Count) GetExpress(int type) =>
        type switch
        {
            1 => (express_receive_time_1, express_receive_num_1),
            2 => (express_receive_time_2, express_receive_num_2),
            3 => (express_receive_time_3, express_receive_num_3),
            _ => default,
        };

    /// <summary>
    /// Time and count are written as a pair. A type outside 1 to 3 is ignored, just as GetExpress
    /// answers (0, 0) for it.
    /// </summary>
    public void SetExpress(int type, int time, int count) =>
        _ = type switch
        {
            1 => (express_receive_time_1, express_receive_num_1) = (time, count),
            2 => (express_receive_time_2, express_receive_num_2) = (time, count),
            3 => (express_receive_time_3, express_receive_num_3) = (time, count),
            _ => default,
        };
}
