/*
 * Keeps the slots that were read from a map's markers and answers where a unit of a given team,
 * slot and wave belongs. The look-ups pick a table by team and go through Slot and GetObject,
 * which give null for a missing wave or slot. ReadMarkers fills the tables, SetTutorialMode moves
 * slots of the first wave afterwards, and Reset empties them.
 */
using Positions = System.Collections.Generic.Dictionary<int, TideLark.Battles.Flow.BattlePosition[]>;

namespace TideLark.Battles.Flow;

// Where the units stand, start and end in each wave. Waves are counted from 1 here, as the markers' names do.
partial class BattleStageManager
{
    const int WinKey = 0;

    readonly Positions m_playerPositions = [];
    readonly Positions m_enemyPositions = [];
    readonly Positions m_supportPositions = [];
    readonly Positions m_playerStartPositions = [];
    readonly Positions m_enemyStartPositions = [];
    readonly Positions m_playerEndPositions = [];
    readonly Positions m_enemyEndPositions = [];
    readonly Positions m_playerWinPositions = [];
    readonly Dictionary<int, SceneObject> m_waveCenterPositions = [];
    /// <summary>
    /// Overwritten while the markers are read, so the width and length given below are those of the
    /// last located wave.
    /// </summary>
    DataStartPosition? m_startPosition;

    /// <summary>
    /// The first match wins, which gives a map's own slot precedence over an added one with the
    /// same number.
    /// </summary>
    public static BattlePosition? GetObject(BattlePosition?[]? positions, int id)
    {
        foreach (var position in positions ?? [])
        {
            if (position?.Id == id)
                return position;
        }
        return null;
    }

    public int GetMapWidth() => m_startPosition?.RoadWidth ?? 0;

    public int GetMapLength() => m_startPosition?.RoadDistance ?? 0;

    public SceneObject? GetMapCenter() => GetWaveCenterObject(BattleWaveManager.Instance.CurrentWave);

    /// <param name="wave">Counted from 0.</param>
    public SceneObject? GetWaveCenterObject(int wave) => m_waveCenterPositions.GetValueOrDefault(wave);

    public SceneObject? GetEntryObject(int id, int type, int wave) =>
        Slot(IsPlayer(type) ? m_playerPositions : m_enemyPositions, id, wave);

    public SceneObject? GetEntrySupportObject(int id, int wave) => Slot(m_supportPositions, id, wave);

    public SceneObject? GetStartObject(int id, int type, int wave) =>
        Slot(IsPlayer(type) ? m_playerStartPositions : m_enemyStartPositions, id, wave);

    public SceneObject? GetEndObject(int id, int type, int wave) =>
        Slot(IsPlayer(type) ? m_playerEndPositions : m_enemyEndPositions, id, wave);

    public SceneObject? GetWinObject(int id, int type) =>
        IsPlayer(type) ? Slot(m_playerWinPositions, id, WinKey) : null;

    /// <summary>
    /// Falls back to the zero vector, which a caller cannot tell from a slot at the origin.
    /// </summary>
    public Vector3 GetObjectPosition(int id, int type, int wave) => GetEntryObject(id, type, wave)?.Position ?? default;

    /// <summary>Has the first two players begin at their places, and the third run in from where the first would have.</summary>
    public void SetTutorialMode()
    {
        const int FirstWave = 1;
        // Needs three starts and two places, taken in array order and not by Id; with fewer,
        // nothing moves.
        if (
            m_playerStartPositions.GetValueOrDefault(FirstWave) is not [var first, var second, var third, ..]
            || m_playerPositions.GetValueOrDefault(FirstWave) is not [var firstPlace, var secondPlace, ..]
        )
            return;
        // Has to come before the first player moves: with a start at x -5 and a place at x -1, the
        // third gets -5, not -1.
        third.Object.Position = first.Object.Position;
        first.Object.Position = firstPlace.Object.Position;
        second.Object.Position = secondPlace.Object.Position;
    }

    /// <summary>
    /// Reading a map only overwrites the waves it has markers for, so without this an earlier map's
    /// slots would still be found.
    /// </summary>
    public void Reset()
    {
        m_playerPositions.Clear();
        m_enemyPositions.Clear();
        m_supportPositions.Clear();
        m_playerStartPositions.Clear();
        m_enemyStartPositions.Clear();
        m_playerEndPositions.Clear();
        m_enemyEndPositions.Clear();
        m_playerWinPositions.Clear();
        m_waveCenterPositions.Clear();
    }

    static bool IsPlayer(int type) => type == BattleCharacterManager.TeamPlayer;

    static SceneObject? Slot(Positions positions, int id, int wave) =>
        GetObject(positions.GetValueOrDefault(wave), id)?.Object;
}
