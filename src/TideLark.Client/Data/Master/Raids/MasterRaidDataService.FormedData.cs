namespace TideLark.Data.Master;

partial class MasterRaidDataService
{
    /// <summary>One raid at one level, as its screens show it; whatever the tables cannot supply stays empty.</summary>
    public sealed class FormedData
    {
        public FormedData(int raidId, int lv)
        {
            raid = Instance.GetRaidDataEntity(raidId);
            if (raid is null)
                return;

            Lv = lv;
            if (MasterCardDataService.Instance.GetCardNameById(raid.card_id) is not { } bossName)
                return;

            BossName = bossName;
            var level = Instance.MasterRaidLevel.ByLevel(raidId, lv);
            for (var partsNo = 1; partsNo <= PARTS_MAX; partsNo++)
            {
                if (Instance.GetPartsData(raidId, partsNo) is not { } part)
                    return;
                Parts = [.. Parts, new PartsData(part, level)];
            }

            HpMax = Parts.Sum(part => part.HpMax);
            RemainingCount = raid.remaining_count;
            ViewPos = new(raid.prefab.position_x, raid.prefab.position_y, raid.prefab.position_z);
            ViewScale = new(raid.prefab.scale_xyz / SCALE_RATE);
            ViewPivot = new(0, raid.model.position_y, raid.model.position_z);
        }

        public MasterRaidDataEntity? raid { get; }
        public string BossName { get; } = "";
        public int Lv { get; }
        public int HpMax { get; }
        public int RemainingCount { get; }

        /// <summary>
        /// Part n stands at index n - 1; the array ends before the first part that has no row, so that no entry is
        /// ever empty and callers need only check the length.
        /// </summary>
        public PartsData[] Parts { get; } = [];
        public Vector3 ViewPos { get; }
        public Vector3 ViewScale { get; }
        public Vector3 ViewPivot { get; }

        public int RaidId => raid?.id ?? 0;
        public int GroupId => raid?.group_id ?? 0;
        public int AssetId => raid?.card_id ?? 0;
        public bool IsRare => raid is { raid_type: not 0 };
        public string ThumbnailName => raid?.thumb ?? "";
        public string RewardIconName => raid?.reward_icon ?? "";

        /// <summary>The table stores the boss's only angle under the x axis.</summary>
        public float ViewAngleY => raid?.prefab.rotation_x ?? 0;

        /// <summary>One part of the boss at one level.</summary>
        public sealed class PartsData(MasterRaidPartsDataEntity parts, MasterRaidLevelDataEntity? lv)
        {
            public MasterRaidPartsDataEntity parts { get; } = parts;
            public MasterRaidLevelDataEntity? lv { get; } = lv;

            public int HpMax => lv?.HpOfPart(parts.raid_parts_no) ?? 0;
            public string Name => parts.parts_name;
            public string IconName => parts.icon;
            public string RewardIconName => parts.reward_icon;
            public Quaternion ViewAngle =>
                Quaternion.Euler(parts.prefab.first_angle_x, parts.prefab.first_angle_y, parts.prefab.first_angle_z);
            public Vector3 ViewScale => new(parts.prefab.first_scale / SCALE_RATE);
            public string JointName => parts.indirect;
            public float IconDistance => parts.range;
        }
    }
}
