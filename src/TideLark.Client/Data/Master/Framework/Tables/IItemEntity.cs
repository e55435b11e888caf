namespace TideLark.Data.Master;

/// <summary>A row of a player table whose rows are counted items.</summary>
public interface IItemEntity
{
    int UniqueId { get; set; }
    int Num { get; set; }
}
