namespace TideLark.Gacha;

/// <summary>A card's power before and after the limit break it just had.</summary>
public sealed class GachaResultLimitBreakPower : Component
{
    [Wired]
    internal CommonTextUI m_beforePower = null!;

    [Wired]
    internal CommonTextUI m_afterPower = null!;

    public CommonTextUI BeforePower => m_beforePower;
    public CommonTextUI AfterPower => m_afterPower;
}
