namespace TideLark.Content;

/// <summary>A skill's effect, which exists in the colour of each suit, with the place and time that it was made for.</summary>
/// <param name="Lead">The frames by which it starts before the hit.</param>
/// <param name="Frames">How long it shows.</param>
public sealed record SkillEffect(string Kind, EffectTarget At, int Lead, int Frames)
{
    const int FirstBundle = 100;
    const int FullScale = 100;

    public EffectTarget Facing { get; init; }

    /// <summary>Whether it moves with its unit.</summary>
    public bool IsAttached { get; init; }

    internal Action<Firework, Color, Mote> Compose { get; init; } = null!;

    public string TemplateName(CardType suit) =>
        FormattableString.Invariant($"eff_{FirstBundle + (int)suit:0000000}_{Kind}_{suit}");

    /// <summary>The row of an effect group that shows it for a hit at a frame of a motion. Sounds are the caller's to add.</summary>
    public DataEffectGroupObject.Param Row(string groupId, int motionState, int hitFrame, CardType suit)
    {
        var start = Math.Max(0, hitFrame - Lead);
        return new()
        {
            id = groupId,
            template_name = TemplateName(suit),
            motion_status = new() { group_number = motionState },
            time = new() { start = start, end = start + Frames },
            display_position = new() { target = (int)At, connection = IsAttached ? 1 : 0 },
            compliance = new() { target = (int)Facing },
            main_effect = new() { scale = 1 },
            scale_offset = new()
            {
                x = FullScale,
                y = FullScale,
                z = FullScale,
            },
        };
    }
}
