namespace TideLark.Net;

/// <summary>The capsule in which a result screen shows a reward.</summary>
public enum ResultBoxType
{
    None,
    Silver = Reward.SilverBox,
    Gold = Reward.GoldBox,
    Extra = Reward.ExtraBox,
}
