namespace TideLark.Battles.Units;

/// <summary>Spreads both sides over a wave's standing places by their reach and bulk.</summary>
public sealed class BattleCharacterWavePlace
{
    public const int PLACE_MAX = 5;

    const float ShortRange = 4;
    const float MiddleRange = 6;

    // In the card's thousandths: only a body wider than this is pushed outwards.
    const int OrdinaryBodyRadius = 1000;
    const int ThousandthsPerHundredth = 10;

    readonly int[] m_offset = [-60, 30, 0];

    /// <summary>The classes of attack range.</summary>
    enum OffsetLength
    {
        Short,
        Middle,
        Long,
    }

    public Place[] Player { get; } = CreateSide();
    public Place[] Enemy { get; } = CreateSide();

    public void SetWavePlace()
    {
        var location = BattleManager.Instance.GetMapLocation(BattleWaveManager.Instance.CurrentWave);
        var places = MasterMapDataService.Instance.GetStartPosition(location)?.PlaceList ?? new();
        var roster = BattleCharacterManager.Instance;
        Arrange(Player, places.Player, roster.GetPlayerObjects().Select(unit => unit.CharacterData));
        Arrange(Enemy, places.Enemy, roster.GetEnemyObjects().Select(unit => unit.CharacterData));
    }

    /// <summary>Lines one side up. Each unit's shift carries over to those behind it.</summary>
    public void Arrange(Place[] side, DataStartPosition.DataPlace[] bases, IReadOnlyList<BattleCharacterData> units)
    {
        for (var i = 0; i < PLACE_MAX; i++)
            (side[i].BaseX, side[i].BaseZ) = (bases[i].X, bases[i].Z);

        for (var i = 0; i < Math.Min(units.Count, PLACE_MAX); i++)
        {
            var place = side[i];
            var outwards = Outwards(place.BaseZ);
            var carried = i == 0 ? -outwards * m_offset[(int)OffsetLength.Short] : side[i - 1].Z - side[i - 1].BaseZ;
            var step = m_offset[(int)LengthOf(units[i].AttackRange)];
            var bulk = Math.Max(0, units[i].BaseData.BodyRadius - OrdinaryBodyRadius) / ThousandthsPerHundredth;
            place.X = place.BaseX + Outwards(place.BaseX) * bulk;
            place.Z = place.BaseZ + carried + outwards * (step + bulk);
        }
    }

    static int Outwards(int coordinate) => coordinate < 0 ? -1 : 1;

    static OffsetLength LengthOf(float attackRange) =>
        attackRange switch
        {
            <= ShortRange => OffsetLength.Short,
            <= MiddleRange => OffsetLength.Middle,
            _ => OffsetLength.Long,
        };

    static Place[] CreateSide() => [.. Enumerable.Range(0, PLACE_MAX).Select(_ => new Place())];

    /// <summary>A standing place as the map gives it and as it was shifted, in hundredths of a world unit.</summary>
    public sealed class Place
    {
        public int BaseX { get; set; }
        public int BaseZ { get; set; }
        public int X { get; set; }
        public int Z { get; set; }
    }
}
