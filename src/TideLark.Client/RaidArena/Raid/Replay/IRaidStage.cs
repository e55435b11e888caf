namespace TideLark.RaidArena;

/// <summary>A raid replay's stage: its map, light and the places where the party and the boss stand.</summary>
public interface IRaidStage
{
    bool IsLoading { get; }
    Color StageAmbientColor { get; }
    string MapName { get; }
    void Initialize();
    void Reset();

    /// <param name="index">0 to 9.</param>
    SceneObject? GetPlayerPosition(int index);

    /// <param name="index">0 and 1 the ends of the walk, 2 the reactions, 3 the turn, 4 the attack.</param>
    SceneObject? GetEnemyPosition(int index);
}
