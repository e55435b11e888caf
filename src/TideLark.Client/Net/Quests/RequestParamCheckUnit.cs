namespace TideLark.Net;

/// <summary>The player's units at the end of a battle, as a clear request sends them.</summary>
public sealed class RequestParamCheckUnit : DataObjectBase
{
    public List<CheckUnitItem> list = [];

    /// <summary>Null when the log holds no unit, so that the field is left out.</summary>
    public static RequestParamCheckUnit? From(CheckBattleData log) =>
        log.unit_datas is { Length: > 0 } units
            ? new()
            {
                list =
                [
                    .. units.Select(unit => new CheckUnitItem
                    {
                        battle_id = unit.battle_id,
                        hp = unit.hp,
                        ep = unit.ep,
                    }),
                ],
            }
            : null;
}

/// <summary>One unit's hit points and energy at the end.</summary>
public sealed class CheckUnitItem
{
    public int battle_id;
    public int hp;
    public int ep;
}
