/*
 * Carries one medal's display values from GetMedalParams_ForAnyUser to a screen; if the medal's
 * kind is unknown, it keeps the defaults below.
 */
namespace TideLark.Data.Player;

/// <summary>A medal of any player, built for one display.</summary>
public sealed class MedalDataForAnyUserEntity : EntityBase
{
    public int MedalId { get; set; }
    public int Rarity { get; set; }
    public int Lv { get; set; }
    public int Exp { get; set; }
    public List<AnyUserBuffEntity> Buffs { get; set; } = [];
    public string MedalName { get; set; } = "";
    public int Shape { get; set; }
    public int CardId { get; set; }
    public string? CardName { get; set; }
}
