namespace TideLark.Content;

/// <summary>A posture that a clip reaches at a logic frame, and the ease that leads to it.</summary>
public readonly record struct Beat(float Frame, Posture Posture, Ease Ease = Ease.InOutSine)
{
    const float BlendSeconds = 0.1f;

    public static implicit operator Beat((float Frame, Posture Posture) beat) => new(beat.Frame, beat.Posture);

    public static implicit operator Beat((float Frame, Posture Posture, Ease Ease) beat) =>
        new(beat.Frame, beat.Posture, beat.Ease);

    /// <summary>A clip that goes from posture to posture and ends with the last.</summary>
    public static Clip Dance(string name, params Beat[] beats)
    {
        var clip = new Clip(name, beats[^1].Frame / UnitTiming.FramesPerSecond).Blend(BlendSeconds);
        var channels = beats.SelectMany(beat => beat.Posture.Values.Keys).Distinct();
        foreach (
            var channel in channels.OrderBy(found => found.Joint, StringComparer.Ordinal).ThenBy(found => found.Kind)
        )
        {
            Key[] keys =
            [
                .. beats.Select(beat =>
                    Key.Eased((beat.Frame / UnitTiming.FramesPerSecond, beat.Posture[channel]), beat.Ease)
                ),
            ];
            var isHeld = keys.All(key => key.Value == keys[0].Value);
            clip.Tracks.Add(new(channel.Joint, channel.Kind, new(isHeld ? keys[..1] : keys)));
        }
        return clip;
    }
}
