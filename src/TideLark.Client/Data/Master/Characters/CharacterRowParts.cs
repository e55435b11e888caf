namespace TideLark.Data.Master;

/// <summary>The profile texts of a character.</summary>
public sealed class Str : EntityBase
{
    public string name = "";
    public string fullname = "";
    public string gender = "";
    public string height = "";
    public string blood = "";
    public string race = "";
    public string job = "";
    public string introduction = "";
}

/// <summary>How a character reacts to being tapped.</summary>
public sealed class Touch : EntityBase
{
    public string sex_hara = "";
    public string normal = "";
}
