namespace TideLark.RaidArena;

/// <summary>The best attackers of a raid part; a refresh returns to the top.</summary>
public sealed class RaidDetailMemberScroll : UpdatableScroll<RaidMemberParam, RaidDetailMemberScrollItem>
{
    public override void UpdateList()
    {
        base.UpdateList();
        MoveToTop();
    }
}
