namespace TideLark.Data.Master;

/// <summary>A voice cue and its subtitle.</summary>
public sealed class CardVoiceData : EntityBase
{
    public string sound = "";
    public string text = "";
}
