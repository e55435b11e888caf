namespace TideLark.Gacha;

/// <summary>The line-up's guide, whose place keeps a spinner until her figure has appeared.</summary>
public sealed class GachaGuideChara2D : OutgameChara2D
{
    public override bool HasSlot => true;
}
