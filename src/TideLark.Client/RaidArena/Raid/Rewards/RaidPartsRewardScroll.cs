namespace TideLark.RaidArena;

/// <summary>The reward groups of one boss part; a refresh returns to the top.</summary>
public sealed class RaidPartsRewardScroll : UpdatableScroll<RaidConditionRewardParam, RaidPartsRewardScrollItem>
{
    public override void UpdateList()
    {
        base.UpdateList();
        MoveToTop();
    }
}
