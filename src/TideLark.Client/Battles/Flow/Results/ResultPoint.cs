namespace TideLark.Battles.Flow;

/// <summary>What one unit has contributed to a battle.</summary>
public sealed class ResultPoint
{
    /// <summary>The damage dealt.</summary>
    public int BasePoint { get; set; }

    /// <summary>The points for heals, buffs, bad states, chains and passive skills.</summary>
    public int SupportPoint { get; set; }
    public int CardID { get; set; }
    public int CardLv { get; set; }

    /// <summary>The place in the formation.</summary>
    public int Order { get; set; }

    /// <summary>Whether this is the guest.</summary>
    public bool IsSupport { get; set; }

    public void AddPoint(int basePoint, int supportPoint)
    {
        BasePoint += basePoint;
        SupportPoint += supportPoint;
    }
}
