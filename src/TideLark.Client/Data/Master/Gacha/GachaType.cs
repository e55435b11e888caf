namespace TideLark.Data.Master;

/// <summary>The family that a draw belongs to.</summary>
public enum GachaType
{
    Gacha_Chara,
    Gacha_Event,
    Gacha_Item,
}
