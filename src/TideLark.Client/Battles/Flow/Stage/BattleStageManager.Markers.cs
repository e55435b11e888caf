/*
 * Turns the named markers among a map's objects into the slot tables that the position look-ups
 * use. ReadMarkers goes through the waves, loads the place table of each located wave into
 * m_startPosition, and gives the start, middle and end markers that it finds to ReadMarker. That
 * fills a marker up with slots through AddSlots, then has Collect place them and give them their
 * BattlePosition, in this order because Collect only sees slots that exist. The winners' marker is
 * read last, without a table.
 */
using Positions = System.Collections.Generic.Dictionary<int, TideLark.Battles.Flow.BattlePosition[]>;

namespace TideLark.Battles.Flow;

// Reads a map's markers. They give each wave's middle; the slots around it come from the map table.
partial class BattleStageManager
{
    const string StartSymbol = "wave_start";
    const string PositionSymbol = "wave_pos";
    const string EndSymbol = "wave_end";
    const string WinSymbol = "win_pos";
    const string PlayerContainer = "player_pos";
    const string EnemyContainer = "enemy_pos";
    const string SupportContainer = "support_pos";
    const int LastWave = 10;
    /// <summary>
    /// Waves 4 to 10 get no look-up of their own and go on with the table of wave 3.
    /// </summary>
    const int LocatedWaves = 3;
    const int SideSlots = BattleCharacterWavePlace.PLACE_MAX;
    const int SupportSlots = 3;
    /// <summary>
    /// A table place of X 250 and Z -100 becomes the local position (2.5, 0, -1).
    /// </summary>
    const float PlacesPerUnit = 100;
    const float HalfTurn = 180;

    static readonly string[] WAVESTART_NAMES = NamesOf(StartSymbol);
    static readonly string[] WAVEPOS_NAMES = NamesOf(PositionSymbol);
    static readonly string[] WAVEEND_NAMES = NamesOf(EndSymbol);

    /// <summary>
    /// Element 0 is there so that the index equals the wave number: index 3 of the start names is
    /// wave_start3.
    /// </summary>
    static string[] NamesOf(string symbol) => [.. Enumerable.Range(0, LastWave + 1).Select(wave => $"{symbol}{wave}")];

    static void KeepOnlyYaw(SceneObject marker) => marker.LocalEulerAngles = new(0, marker.LocalEulerAngles.Y, 0);

    /// <summary>Appends a full set of slots; those that the map brought come first and win.</summary>
    static void AddSlots(SceneObject marker, string name, int count, bool turnsRound = false)
    {
        var existing = marker.Find(name);
        var container = existing ?? new SceneObject(name, marker);
        for (var id = 0; id < count; id++)
        {
            var slot = new SceneObject($"{name}{id}", container);
            // Only a container made here gets turned slots; in one from the map the added slots
            // keep its direction.
            if (turnsRound && existing is null)
                slot.LocalEulerAngles = new(0, HalfTurn, 0);
        }
    }

    static BattlePosition[] Collect(SceneObject marker, string name, DataStartPosition.DataPlace[]? places)
    {
        if (marker.Find(name) is not { } container)
            return [];
        KeepOnlyYaw(container);
        List<BattlePosition> positions = [];
        foreach (var slot in container.Children)
        {
            var position = slot.Add<BattlePosition>();
            position.Id = NumberOrZero(slot.Name.Replace(name, ""));
            KeepOnlyYaw(slot);
            // The slot's number picks its place, and its height becomes 0. Without a table the
            // slot stays where it is, as the winners' slots do.
            if (places?.ElementAtOrDefault(position.Id) is { } place)
                slot.LocalPosition = new Vector3(place.X, 0, place.Z) / PlacesPerUnit;
            positions.Add(position);
        }
        return [.. positions];
    }

    void ReadMarkers(List<SceneObject> objects)
    {
        for (var wave = 1; wave <= LastWave; wave++)
        {
            if (wave <= LocatedWaves)
                m_startPosition = MasterMapDataService.Instance.GetStartPosition(
                    BattleManager.Instance.GetMapLocation(wave - 1)
                );
            if (FirstStartingWith(objects, WAVESTART_NAMES[wave]) is { } start)
                ReadMarker(start, StartSymbol, m_playerStartPositions, m_enemyStartPositions);
            if (FirstStartingWith(objects, WAVEPOS_NAMES[wave]) is { } middle)
            {
                ReadMarker(
                    middle,
                    PositionSymbol,
                    m_playerPositions,
                    m_enemyPositions,
                    m_supportPositions,
                    turnsEnemies: true
                );
                // Keyed from 0, unlike the position tables: the middle of wave 1 is stored under
                // 0.
                m_waveCenterPositions[wave - 1] = middle;
            }
            if (FirstStartingWith(objects, WAVEEND_NAMES[wave]) is { } end)
                ReadMarker(end, EndSymbol, m_playerEndPositions, m_enemyEndPositions);
        }

        if (BattleUtility.FindObject(m_stage, WinSymbol) is { } winners)
        {
            KeepOnlyYaw(winners);
            m_playerWinPositions[WinKey] = Collect(winners, PlayerContainer, places: null);
        }
    }

    void ReadMarker(
        SceneObject marker,
        string symbol,
        Positions players,
        Positions enemies,
        Positions? supports = null,
        bool turnsEnemies = false
    )
    {
        KeepOnlyYaw(marker);
        AddSlots(marker, PlayerContainer, SideSlots);
        AddSlots(marker, EnemyContainer, SideSlots, turnsEnemies);
        AddSlots(marker, SupportContainer, SupportSlots);
        var wave = NumberOrZero(marker.Name.Replace(symbol, ""));
        players[wave] = Collect(marker, PlayerContainer, m_startPosition?.PlaceList?.Player);
        enemies[wave] = Collect(marker, EnemyContainer, m_startPosition?.PlaceList?.Enemy);
        // Support slots are added to each marker but collected only for the middle one; for the
        // others supports is null and nothing is assigned.
        supports?[wave] = Collect(marker, SupportContainer, m_startPosition?.SupportList?.Player);
    }
}
