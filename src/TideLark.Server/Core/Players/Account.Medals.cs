/*
 * Creates, finds and removes a player's medals, which are stored with their number counter in one
 * MedalBox document. Grant reaches AddMedal through Add, once per copy, after RoomFor has capped
 * the count. AddMedal and RemoveMedal each copy the list's size into Status.medal_count, so other
 * code that changes the list must do the same.
 */
namespace TideLark.Server;

/// <summary>A player's medals, and every kind they have ever had.</summary>
public sealed class MedalBox
{
    public List<UserMedalDataEntity> Medals { get; } = [];
    public SortedSet<int> KindsSeen { get; } = [];
    /// <summary>
    /// AddMedal raises this before using it, so numbering starts at 1 and a removed medal's number
    /// is not given out again.
    /// </summary>
    public int LastNumber { get; set; }
}

// The player's medals.
partial class Account
{
    /// <summary>An owned medal; any other refuses the request.</summary>
    public UserMedalDataEntity Medal(int seqNo) =>
        Medals.Find(medal => medal.seq_no == seqNo) ?? throw new Refusal(ERR_USER_MEDAL);

    public void RemoveMedal(UserMedalDataEntity medal)
    {
        Medals.Remove(medal);
        Status.medal_count = Medals.Count;
    }

    void AddMedal(int medalId)
    {
        var row = Masters.Get<MasterMedalData>().ById(medalId) ?? throw MissingRow("medal", medalId);
        var subEffects = Masters
            .Get<MasterMedalEffectRandomData>()
            .FindAll(effect => effect.main_id == row.medal_random_main_id);
        var box = State<MedalBox>();
        var medal = new UserMedalDataEntity
        {
            seq_no = ++box.LastNumber,
            medal_id = medalId,
            lv = 1,
            main_base_value_no_1 = RollBaseValue(row.medal_effect_static_id_1 > 0),
            main_base_value_no_2 = RollBaseValue(row.medal_effect_static_id_2 > 0),
            sub_base_value_no_1 = RollBaseValue(subEffects.Count > 0),
            random_sub_id_1 = subEffects.Count > 0 ? Call.Random.Pick(subEffects).sub_id : 0,
        };
        box.Medals.Add(medal);
        box.KindsSeen.Add(medalId);
        m_newMedals.Add(medal);
        Status.medal_count = box.Medals.Count;
        this.Count(ActionType.ACTION_MEDAL_GET, 1, row.rarity);
    }

    /// <summary>
    /// Draws from Call.Random only when there is an effect, so changing the number or order of
    /// these calls shifts a seeded player's later rolls.
    /// </summary>
    int RollBaseValue(bool hasEffect) =>
        hasEffect ? (int)Call.Random.Pick(Enum.GetValues<MasterMedalEffectDataEntity.ValueKey>()) : 0;
}
