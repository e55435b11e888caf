namespace TideLark.Cards;

/// <summary>A figure left to its popup's layout: its picture stands on the centre of its parent.</summary>
public sealed class StoryBookChara2D : OutgameChara2D
{
    public override bool HasSlot => true;

    protected override void setViewRect() { }
}
