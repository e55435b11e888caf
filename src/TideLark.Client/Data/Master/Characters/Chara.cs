namespace TideLark.Data.Master;

/// <summary>The names of a character's pictures and movie.</summary>
public sealed class Chara : EntityBase
{
    public string thumb = "";
    public string thumb_movie = "";
    public string name = "";
    public string name_alphabet = "";
    public string icon = "";
    public string header = "";

    /// <summary>The picture that credits the voice actor.</summary>
    public string cv = "";
}
