namespace TideLark.Gacha;

/// <summary>Shows one picture of the gacha bundle.</summary>
public sealed class GachaPicture : PictureLoader
{
    public void Load(string name) => Load(ResourceType.Banner_Gacha, name);
}
