namespace TideLark.RaidArena;

/// <summary>The raids that are over, one row each.</summary>
public sealed class RaidHistoryScroll : UpdatableScroll<RaidCaseParam, RaidHistoryScrollItem>;
