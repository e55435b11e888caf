namespace TideLark.Engine;

/// <summary>Applies clips to one tree. What a clip does not drive goes back to how it was before any clip did.</summary>
sealed class Pose(SceneObject root)
{
    readonly Dictionary<Clip, Channel?[]> m_bindings = [];
    readonly Dictionary<string, SceneObject?> m_objects = [];
    readonly Dictionary<(SceneObject, TrackKind, string), Channel?> m_byTarget = [];
    readonly List<Channel> m_channels = [];

    // The clip applied last, which is nearly always the one applied next, and its channels.
    Clip? m_lastClip;
    Channel?[] m_lastChannels = [];

    // The channels last driven and the time they were driven to: a clip held at its end is applied at the same time
    // frame after frame, and its curves would give the same values again.
    Channel?[]? m_drivenChannels;
    float m_drivenTime;

    /// <summary>Makes what is shown now the start of the next blend.</summary>
    public void Freeze()
    {
        foreach (var channel in m_channels)
            channel.Freeze();
    }

    /// <param name="weight">From 0, the frozen pose, to 1, the clip's.</param>
    public void Apply(Clip clip, float time, float weight)
    {
        var channels = ChannelsOf(clip);
        if (channels == m_drivenChannels && time == m_drivenTime)
        {
            for (var i = 0; i < channels.Length; i++)
                channels[i]?.DriveAgain();
        }
        else
        {
            for (var i = 0; i < channels.Length; i++)
                channels[i]?.Drive(clip.Tracks[i], time);
            (m_drivenChannels, m_drivenTime) = (channels, time);
        }
        for (var i = 0; i < m_channels.Count; i++)
            m_channels[i].Write(weight);
    }

    /// <summary>The clip's channels, bound to this tree at its first use.</summary>
    public Channel?[] ChannelsOf(Clip clip)
    {
        if (clip == m_lastClip && m_lastChannels.Length == clip.Tracks.Count)
            return m_lastChannels;
        if (!m_bindings.TryGetValue(clip, out var channels) || channels.Length != clip.Tracks.Count)
            m_bindings[clip] = channels = Bind(clip);
        (m_lastClip, m_lastChannels) = (clip, channels);
        return channels;
    }

    Channel?[] Bind(Clip clip)
    {
        var channels = new Channel?[clip.Tracks.Count];
        for (var i = 0; i < channels.Length; i++)
            channels[i] = Bind(clip.Tracks[i]);
        return channels;
    }

    // Clips are shared between models, so a track whose object is absent is passed over.
    Channel? Bind(Track track)
    {
        if (!m_objects.TryGetValue(track.Path, out var target))
            m_objects[track.Path] = target =
                track.Path == "" ? root : root.Find(track.Path) ?? root.FindDescendant(track.Path);
        if (target is null)
            return null;

        var kind = track.Kind switch
        {
            TrackKind.Move => TrackKind.Position,
            TrackKind.Turn or TrackKind.Rotation => TrackKind.Orientation,
            var other => other,
        };
        if (!m_byTarget.TryGetValue((target, kind, track.Property), out var channel))
        {
            m_byTarget[(target, kind, track.Property)] = channel = Channels.For(target, kind, track.Property);
            if (channel is not null)
                m_channels.Add(channel);
        }
        return channel;
    }
}
