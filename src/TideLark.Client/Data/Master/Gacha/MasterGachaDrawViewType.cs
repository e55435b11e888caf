namespace TideLark.Data.Master;

/// <summary>How a drawn prize is presented.</summary>
public enum MasterGachaDrawViewType
{
    None = 0,
    SilverCard = 11,
    GoldCard = 12,
    SilverMedal = 21,
    GoldMedal = 22,
}
