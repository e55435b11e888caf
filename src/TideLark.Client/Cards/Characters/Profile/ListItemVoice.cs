/*
 * Shows one voice line as a row with its name, a speaker icon and, while locked, a hint and a
 * lock. TabContentVoice calls Initialize and SetUnlock once per row, then SetPlayingState as the
 * line starts and ends. The row plays no sound itself: its owner listens to Button and reads the
 * cue and words from here. Whether it is playing is stored only in the active state of the playing
 * icon.
 */
namespace TideLark.Cards;

/// <summary>One voice line; a locked one says how to get it.</summary>
public sealed class ListItemVoice : Component
{
    [Wired]
    Image m_speakerIcon = null!,
        m_playingSpeakerIcon = null!,
        m_background = null!;

    /// <summary>
    /// Indexed by State, so it needs the normal background at 0 and the playing one at 1.
    /// </summary>
    [Wired]
    Sprite[] m_backgrounds = [];

    [Wired]
    CommonTextUI m_textVoiceName = null!,
        m_unlockHintText = null!;

    [Wired]
    SceneObject m_lockIcon = null!;

    /// <summary>Chooses the row's background.</summary>
    public enum State
    {
        Normal,
        Playing,
    }

    /// <summary>The line's cue.</summary>
    public string VoiceDataName { get; private set; } = "";

    /// <summary>What the line says.</summary>
    public string Words { get; private set; } = "";
    public CommonButtonUI Button => Object.Require<CommonButtonUI>();
    public bool IsPlaying => m_playingSpeakerIcon.Object.ActiveSelf;

    public void Initialize(string cueName, string voiceName, string words)
    {
        (VoiceDataName, m_textVoiceName.Text, Words) = (cueName, voiceName, words);
        // Puts the icons and the background in step before the row is first used.
        SetPlayingState(false);
    }

    /// <summary>
    /// Exactly one of the two speaker icons is active after this call. For true, the index is 1 and
    /// the row takes the selected plate.
    /// </summary>
    public void SetPlayingState(bool isPlaying)
    {
        m_speakerIcon.Object.SetActive(!isPlaying);
        m_playingSpeakerIcon.Object.SetActive(isPlaying);
        m_background.Sprite = m_backgrounds[(int)(isPlaying ? State.Playing : State.Normal)];
    }

    /// <summary>
    /// The hint is written for an unlocked row too, but stays hidden there. A locked row's button
    /// is disabled, which keeps its line from being played by a tap.
    /// </summary>
    public void SetUnlock(bool isUnlocked, string hint)
    {
        m_lockIcon.SetActive(!isUnlocked);
        m_unlockHintText.Object.SetActive(!isUnlocked);
        (m_unlockHintText.Text, Button.Interactable) = (hint, isUnlocked);
    }

    [Template]
    static void Build(SceneObject root, ListItemVoice row)
    {
        // The order must follow State: Normal, then Playing.
        row.m_backgrounds = [Skins.Plate, Skins.PlateSelected];
        root.Skin(Skins.Plate)
            .As(out row.m_background)
            .Row(
                12,
                Kit.Icon(Glyph.Play, color: Theme.Brass).As(out row.m_speakerIcon),
                Kit.Icon(Glyph.Sound, color: Theme.Glass)
                    .As(out row.m_playingSpeakerIcon)
                    .Pulsing(1.2f, 0.25f)
                    .Hidden(),
                Kit.Text(out row.m_textVoiceName).FontSize(22).Align(Anchor.Left).OneLine().Flex(),
                Kit.Note(out row.m_unlockHintText).OneLine(),
                Kit.Icon(Glyph.Lock, Theme.Margin).As(out row.m_lockIcon)
            )
            .Padding(Theme.Gap, 0)
            .Height(60)
            .Wide()
            .OnClick()
            .Sound("");
    }
}
