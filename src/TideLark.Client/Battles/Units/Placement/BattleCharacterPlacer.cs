namespace TideLark.Battles.Units;

/// <summary>Hands out, one after the other, the points of a unit's walk from one wave to the next.</summary>
public sealed class BattleCharacterPlacer
{
    /// <summary>The point last reached for: the end of the old wave, then the start and the stand of the new one.</summary>
    public enum MoveState
    {
        None,
        End,
        Start,
        Stand,
    }

    /// <summary>The points by the state that reaches them.</summary>
    readonly SceneObject?[] m_posList = new SceneObject?[(int)MoveState.Stand + 1];
    MoveState m_stateMove = MoveState.End;

    public MoveState StateMove => m_stateMove;

    public void Initialize(SceneObject? endObject, SceneObject? startObject, SceneObject? posObject)
    {
        m_posList[(int)MoveState.End] = endObject;
        m_posList[(int)MoveState.Start] = startObject;
        m_posList[(int)MoveState.Stand] = posObject;
        m_stateMove = MoveState.None;
    }

    /// <summary>The next point to walk to, if any. The start point is not walked to: the unit is put there.</summary>
    public SceneObject? NextPos(BattleCharacterBase unit)
    {
        while (m_stateMove < MoveState.Stand)
        {
            if (m_posList[(int)++m_stateMove].OrNull() is not { } point)
                continue;
            if (m_stateMove != MoveState.Start)
                return point;
            unit.CharacterAgent?.SetPosition(point);
        }
        return null;
    }
}
