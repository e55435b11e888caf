/*
 * Lists a character's voice lines and plays the one tapped. Open creates the rows once; a tap goes
 * to OnClickItem, which clears the row played before, and then to PlayVoice, which starts the
 * sound, a timed task that marks the row as playing, and the Said event for the caption.
 * m_currentItem is the row last tapped, even after its line has ended, and m_playTask is the one
 * running timer.
 */
namespace TideLark.Cards;

/// <summary>A character's voice lines, which their level unlocks.</summary>
public sealed class TabContentVoice : TabContentBase
{
    readonly List<ListItemVoice> m_items = [];

    [Wired]
    SceneObject m_layoutContents = null!;
    ListItemVoice? m_currentItem;
    FrameTask? m_playTask;

    public override ContentType Type => ContentType.Voice;

    /// <summary>Writes out the words of a line while it is heard: the cue, and the words.</summary>
    public event Action<string, string>? Said;

    static SoundManager Sounds => SoundManager.Instance;

    public override void Open()
    {
        base.Open();
        CreateVoiceItems();
    }

    public void CreateVoiceItems()
    {
        // The rows are made once, so their locks are set from the level at the first opening.
        if (m_items.Count > 0)
            return;
        var level = UserCharacterDataService.Instance.GetLevelById(m_characterId);
        foreach (var voice in MasterCharacterDataService.Instance.GetCharacterVoices(m_characterId))
        {
            var item = Templates.Instantiate<ListItemVoice>(m_layoutContents);
            item.Object.Name += $"_{m_items.Count}";
            item.Initialize(
                voice.voice_data,
                voice.str_voice_name,
                MasterTextDataService.Instance.GetText(voice.WordsKey)
            );
            // The bound is inclusive: with unlock_1 at 5, level 5 opens the line and level 4 does
            // not.
            item.SetUnlock(level >= voice.unlock_1, voice.str_voice_unlock);
            item.Button.Clicked += () => OnClickItem(item);
            m_items.Add(item);
        }
    }

    public void OnClickItem(ListItemVoice item)
    {
        if (m_currentItem is { } last && last != item)
        {
            // Has to be done here, because stopping the task also drops the step that would have
            // cleared the old row's mark.
            last.SetPlayingState(false);
            StopVoice(last.VoiceDataName);
        }
        PlayVoice(item);
        m_currentItem = item;
    }

    public void PlayVoice(ListItemVoice item)
    {
        // Stops whatever voice is playing, even if no sheet is found for the new line; in that
        // case there is no sound, mark or caption.
        Sounds.Stop(SoundConfig.SoundType.Voice);
        if (
            Sounds.GetCueSheetName(item.VoiceDataName) is not { } name
            || SoundSystem.Current.FindSheet(name) is not { } sheet
        )
            return;
        // A 5-second line tapped again after 3 seconds would otherwise lose its mark 2 seconds
        // into the replay, when the first timer ran out.
        m_playTask?.Stop();

        // The line goes on while another tab is shown, and so must the task.
        m_playTask = TLTransitionManager.Instance.StartTask(
            ShowPlaying(item, (float)(sheet.Find(item.VoiceDataName)?.Sound.Length ?? 0))
        );
        Sounds.Play(SoundConfig.SoundType.Voice, item.VoiceDataName);
        Said?.Invoke(item.VoiceDataName, item.Words);
    }

    public void StopVoice(string cueName)
    {
        m_playTask?.Stop();
        Sounds.Stop(SoundConfig.SoundType.Voice, cueName);
    }

    protected override void Destroyed()
    {
        // The task runs on the transition manager, so it would outlive this tab and go on to touch
        // its rows.
        m_playTask?.Stop();
        m_items.Clear();
    }

    [Template]
    static void Build(SceneObject root, TabContentVoice tab)
    {
        root.Children(Kit.ScrollColumn(out var view).Fill());
        tab.m_layoutContents = view.Content;
    }

    /// <summary>
    /// Marks the row for the length of the sound; a cue missing from the sheet gives 0 seconds. If
    /// the task is stopped during the wait, the last step does not run and the caller must clear
    /// the mark.
    /// </summary>
    static IEnumerator<Wait> ShowPlaying(ListItemVoice item, float seconds)
    {
        item.SetPlayingState(true);
        yield return Wait.Seconds(seconds);
        item.SetPlayingState(false);
    }
}
