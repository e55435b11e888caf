namespace TideLark.Data.Master;

/// <summary>The metal of a medal.</summary>
public enum MedalRarity
{
    None,
    Bronze,
    Silver,
    Gold,
    Platinum,
    NumOfMedalRarity = Platinum,
}
