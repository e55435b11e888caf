namespace TideLark.RaidArena;

/// <summary>Everyone who has struck a raid part; a refresh returns to the top.</summary>
public sealed class RaidMemberScroll : UpdatableScroll<RaidMemberParam, RaidMemberScrollItem>
{
    public override void UpdateList()
    {
        base.UpdateList();
        MoveToTop();
    }
}
