/*
 * Joins the server's record of a raid with the master tables and answers the raid screens'
 * questions about it. The constructor works out the time and reward state once, and builds a
 * PartsParam for each part. Later calls such as SetPartsDamage and SetPartsAttacked change that
 * state locally, without asking the server. IsJoined and IsFinished are computed from the parts on
 * each read and so follow these changes, while TotalHP, RemainingTime and IsTimeOver keep their
 * values from construction.
 */
namespace TideLark.RaidArena;

/// <summary>One raid that the player can see, shared by reference among the raid screens and changed by them locally.</summary>
public sealed class RaidCaseParam
{
    public const int PARTS_MAX = MasterRaidDataService.PARTS_MAX;

    /// <summary>
    /// Used both for an index outside the parts and for a part that the tables lack.
    /// </summary>
    static readonly Vector3 s_outsideScale = new(10, 10, 10);

    readonly bool m_isFinish;
    readonly PartsParam[] m_partsParam = new PartsParam[PARTS_MAX];

    /// <exception cref="ArgumentException">The entry lacks one of the three parts.</exception>
    public RaidCaseParam(RaidData data)
    {
        // The loop below reads PARTS_MAX entries, so a shorter list is refused here; entries
        // beyond that number are ignored.
        if (data.raid_parts_info_list.Count < PARTS_MAX)
            throw new ArgumentException("A raid needs all three parts.", nameof(data));
        var info = data.raid_info;
        // Must be set before the loop, because MasterPart reads it.
        Master = MasterRaidDataService.Instance.GetFormedRaidData(info.raid_id, info.lv);
        RaidNo = data.raid_no;
        DiscovererUserName = info.find_user_info?.nickname ?? "";
        IsOwnRaid = info.find_user_id == UserDataService.Instance.UserId;
        IsFreeAttack = data.is_free_attack != 0;
        RemainingTime = DateTimeUtility.FromUnixTime(info.end_estimated_ts) - DateTimeUtility.Now;
        EstimatedTime = info.end_estimated_ts;
        RewardLimitTime = info.reward_limit_ts;
        // Judged once, at construction: a raid whose time runs out while a screen is open keeps
        // false here until it is built again. Exactly zero time left does not count as over.
        IsTimeOver = RemainingTime < TimeSpan.Zero;
        IsFind = data.is_find == 1;
        IsRare = Master.IsRare;
        m_isFinish = info.is_finish == 1;
        RemainingCount = info.remaining_count;
        var brokenByPlayer = false;
        for (var i = 0; i < PARTS_MAX; i++)
        {
            var part = data.raid_parts_info_list[i];
            m_partsParam[i] = new(MasterPart(i), part.hp, part.damage_hp);
            TotalHP += part.hp;
            // True once any part is down and this player has damaged it.
            brokenByPlayer |= part.hp <= 0 && part.damage_hp > 0;
        }
        // The player must have attacked and not yet collected. Then either the whole boss is down,
        // or time ran out after a part the player hit was broken. With parts at 0, 40 and 10 and
        // the player's damage on the first, the total is 50: no reward while time runs, a reward
        // once it is over.
        HaveReward =
            data.last_attack_ts != 0 && data.reward_receive_ts == 0 && (TotalHP < 1 || IsTimeOver && brokenByPlayer);
    }

    public ulong RaidNo { get; }
    public MasterRaidDataService.FormedData Master { get; }
    public string DiscovererUserName { get; }
    public bool IsOwnRaid { get; }
    public bool IsFreeAttack { get; private set; }
    public TimeSpan RemainingTime { get; }
    public long EstimatedTime { get; }
    public long RewardLimitTime { get; }
    public bool IsTimeOver { get; }
    /// <summary>
    /// Cleared by RaidBadges.Attacked, which then works out the badges again.
    /// </summary>
    public bool IsFind { get; internal set; }
    public bool IsRare { get; }
    public int RemainingCount { get; private set; }

    /// <summary>The hit points as they arrived, negative ones included.</summary>
    public int TotalHP { get; }
    public bool HaveReward { get; private set; }

    public int RaidId => Master.RaidId;
    public int GroupId => Master.GroupId;
    public string BossName => Master.BossName;
    public int Lv => Master.Lv;
    public bool IsJoined => m_partsParam.Any(part => part.IsAttacked);
    /// <summary>
    /// Either the server has closed the raid or local damage has brought every part to zero, so it
    /// can turn true before the server is asked again.
    /// </summary>
    public bool IsFinished => m_isFinish || m_partsParam.All(part => part.Hp < 1);
    public bool IsOwnRaidAttacked => IsOwnRaid && IsJoined;
    public bool IsAttackable => RemainingCount > 0;

    /// <summary>
    /// This and the next two index the array directly and throw outside 0 to PARTS_MAX - 1; the
    /// name, angle, scale and distance getters below return a fallback instead.
    /// </summary>
    public int GetPartsHpRemaining(int index) => m_partsParam[index].Hp;

    public int GetPartsHpMax(int index) => m_partsParam[index].HpMax;

    public bool IsPartsAttacked(int index) => m_partsParam[index].DamageHp > 0;

    public string? GetPartsName(int index) => IsPart(index) ? m_partsParam[index].Name : null;

    public string? GetPartsNodeName(int index) => IsPart(index) ? m_partsParam[index].NodeName : null;

    public Quaternion GetPartsAngle(int index) =>
        IsPart(index) ? m_partsParam[index].Master?.ViewAngle ?? Quaternion.Identity : Quaternion.Euler(0, 0, 0);

    public Vector3 GetPartsScale(int index) =>
        IsPart(index) ? m_partsParam[index].Master?.ViewScale ?? s_outsideScale : s_outsideScale;

    public float GetPartsIconDistance(int index) => IsPart(index) ? m_partsParam[index].Master?.IconDistance ?? 0 : 0;

    public void SetPartsBreak(int index) => m_partsParam[index].IsBreak = true;

    /// <summary>
    /// Attacking any part uses up the free attack of the whole raid. It leaves the part's hit
    /// points alone; SetPartsDamage lowers those.
    /// </summary>
    public void SetPartsAttacked(int index)
    {
        IsFreeAttack = false;
        m_partsParam[index].IsAttacked = true;
    }

    /// <summary>
    /// Stops at zero, so 50 damage on 30 points leaves 0 and IsBreak, which tests for exactly zero,
    /// holds.
    /// </summary>
    public void SetPartsDamage(int index, int damage) =>
        m_partsParam[index].Hp = Math.Max(m_partsParam[index].Hp - damage, 0);

    public void SetHaveReward() => HaveReward = true;

    /// <summary>The reward has been received: no screen offers it again.</summary>
    public void SetRewardReceived() => HaveReward = false;

    public void SubRemainingCount()
    {
        if (RemainingCount > 0)
            RemainingCount--;
    }

    static bool IsPart(int index) => index is >= 0 and < PARTS_MAX;

    /// <summary>
    /// Null when the tables list fewer parts than the raid has. Only the upper end is checked, so
    /// the index must not be negative.
    /// </summary>
    MasterRaidDataService.FormedData.PartsData? MasterPart(int index) =>
        index < Master.Parts.Length ? Master.Parts[index] : null;

    /// <summary>One breakable part of the boss.</summary>
    public sealed class PartsParam(MasterRaidDataService.FormedData.PartsData? master, int hp, int damageHp)
    {
        /// <summary>
        /// The server may send a negative value for an overkilled part; it is raised to zero so
        /// that IsBreak recognises the part as broken.
        /// </summary>
        int m_hp = Math.Max(hp, 0);

        /// <summary>None when the tables lack the part; it then has no name and no hit points.</summary>
        public MasterRaidDataService.FormedData.PartsData? Master { get; } = master;

        public int Hp
        {
            get => m_hp;
            set => m_hp = value;
        }

        public int DamageHp { get; set; } = damageHp;
        public int HpMax => Master?.HpMax ?? 0;

        /// <summary>
        /// Derived from the hit points, not stored: setting true empties them, and setting false
        /// does nothing, since the lost points are not known.
        /// </summary>
        public bool IsBreak
        {
            get => Hp == 0;
            set
            {
                if (value)
                    Hp = 0;
            }
        }

        public bool IsAttacked
        {
            get => DamageHp > 0;
            set
            {
                // The 1 only marks that the player struck this part; it is not a measured amount.
                // Setting false does nothing.
                if (value)
                    DamageHp = 1;
            }
        }

        public string Name => Master?.Name ?? "";
        public string NodeName => Master?.JointName ?? "";
        public string IconId => Master?.IconName ?? "";
    }
}
