namespace TideLark.Net;

/// <summary>The special-skill inputs of a battle, as a clear request sends them.</summary>
public sealed class RequestParamCheckSkillButton : DataObjectBase
{
    public List<CheckSkillButtonItem> list = [];

    /// <summary>Null when there was no input, so that the field is left out.</summary>
    public static RequestParamCheckSkillButton? From(CheckBattleData log) =>
        log.skill_buttons is { Length: > 0 } inputs
            ? new()
            {
                list =
                [
                    .. inputs.Select(input => new CheckSkillButtonItem
                    {
                        wave = input.wave,
                        frame = input.frame,
                        battle_id = input.battle_id,
                    }),
                ],
            }
            : null;
}

/// <summary>One special-skill input.</summary>
public sealed class CheckSkillButtonItem
{
    public int wave;
    public int frame;
    public int battle_id;
}
