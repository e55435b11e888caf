namespace TideLark.Battles.Flow;

/// <summary>Work that runs once a logic frame until it reports its end.</summary>
public interface IBattleUpdateContainer
{
    void UpdateContainer();

    bool IsEndContainer();
}
