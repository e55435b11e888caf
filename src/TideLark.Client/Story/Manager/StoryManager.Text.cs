/*
 * Hands each text, with its voice cue and interval, to the text window, and handles the player's
 * tap. The request methods only reserve a line: Step, while waiting for text, sees IsReserveText
 * and calls StartTextRequest, which shows the line and plays its voice. A tap first finishes moves
 * and cuts waits short, then either clears a whole text and resumes the commands, or completes one
 * still being written.
 */
namespace TideLark.Story;

// Texts with their voices, and the tap that moves them on.
partial class StoryManager
{
    public const string TAP_SE = "story_se@story_hit_return";
    public const int DISABLE_OVERRIDE_TEXT_INTERVAL = -1;

    /// <summary>
    /// Replaces the speed of texts requested while it is set, since IntervalFor reads it at the
    /// request: with 0 here, a request for 50 gets 0. Only -1 means no override.
    /// </summary>
    int overrideTextInterval = DISABLE_OVERRIDE_TEXT_INTERVAL;
    float m_voiceVolume = 1;
    bool m_isVisibleTextWindow;
    float m_ignoreInputTime;

    public bool IsReserveText => textManager?.IsReserveText() ?? false;
    public bool IsTextBusy => textManager?.IsTextBusy() ?? false;

    /// <summary>Whether a whole text waits to be moved on from, which the title of a choice does not.</summary>
    public bool IsTextEnd => !IsWaitChoice && (textManager?.IsTextEnd() ?? false);
    public bool isDefaultTextInterval => overrideTextInterval == DISABLE_OVERRIDE_TEXT_INTERVAL;
    public bool isIgnoreInput => m_ignoreInputTime > 0;

    /// <summary>The seconds for which taps and the skip buttons will still be ignored.</summary>
    public float ignoreInputTime
    {
        get => m_ignoreInputTime;
        // Writes go through here so that both buttons follow the lock, and so need the buttons
        // wired first. Zero or less counts as unlocked; the skip button still stays off where
        // skipping is not enabled.
        set
        {
            m_ignoreInputTime = value;
            btnSkip.Interactable = isEnableSkip && !isIgnoreInput;
            btnMovieSkip.Interactable = !isIgnoreInput;
        }
    }

    /// <param name="charaName">Only chooses the voice.</param>
    public void SetTextRequest(
        string charaName,
        string displayName,
        Color nameColor,
        Color nameOutlineColor,
        string text,
        int speedMSec,
        string voiceName,
        bool isSkippable
    ) =>
        Window.SetNextText(
            displayName,
            nameColor,
            nameOutlineColor,
            text,
            GetVoiceCueName(charaName, voiceName),
            IntervalFor(speedMSec),
            isSkippable,
            isImmidiate: false
        );

    public void SetTextPosRequest(
        string charaName,
        string text,
        int speedMSec,
        string voiceName,
        bool isSkippable,
        int x,
        int y
    ) =>
        Window.SetNextTextEx(
            text,
            GetVoiceCueName(charaName, voiceName),
            IntervalFor(speedMSec),
            isSkippable,
            x,
            y,
            isImmidiate: false
        );

    public void StartTextRequest()
    {
        Window.ChangeTextRequest();
        // A line without a voice leaves m_voiceVolume alone, so a volume set before it is kept for
        // the next voiced line.
        if (Window.ReservedVoice == "")
            return;
        Sound.Play(SoundConfig.SoundType.Voice, Window.ReservedVoice, playVolume: m_voiceVolume);
        m_voiceVolume = 1;
    }

    public void ClearTextRequest() => Window.ClearDisplayText();

    public void SetTextInterval(int milliseconds) => overrideTextInterval = milliseconds;

    public void DefaultTextInterval() => overrideTextInterval = DISABLE_OVERRIDE_TEXT_INTERVAL;

    public void SetTextScale(float scale) => Window.TextScale = scale;

    public void SetVisibleTextWindow(bool visible)
    {
        Window.SetVisibleTextWindow(visible);
        ShowAutoButton(visible);
        m_isVisibleTextWindow = visible;
    }

    /// <summary>Sets the volume of the next voice alone.</summary>
    public void SetOneshotVoiceVolume(float volume) => m_voiceVolume = Math.Clamp(volume, 0, 1);

    public void SetInputIgnoreTime(float seconds) => ignoreInputTime = seconds;

    public void DisableInputIgnore() => ignoreInputTime = 0;

    /// <summary>The player's tap: it finishes whatever is under way, and moves on from a whole text.</summary>
    public void QuickNextRequest()
    {
        if (isIgnoreInput)
            return;

        FinishMove(MainCanvas);
        if (IsScreenSplit)
            FinishMove(SubCanvas);
        if (Charas.IsMovingChara() || Charas.IsFadingChara())
            Charas.MoveSkipRequest();
        // A timer does not end here: its interval drops to 0, and StepTimer resumes the commands
        // on a later step. A motion resumes only once the figures are in place.
        if (IsWaitMotion || IsWaitTime || IsWaitMovie || IsWaitToBeContinued || IsWaitFin || IsWaitTap)
            ChangeNextState();
        if (CurrentCanvas.LayerManager.Dof.IsFading())
            CurrentCanvas.LayerManager.Dof.SkipFade();

        // If the tap has just ended a WaitTap, the state is already ProcessData, for which the
        // second ChangeNextState has no case, so it changes nothing.
        if (IsTextEnd)
        {
            Sound.Play(SoundConfig.SoundType.SE, TAP_SE);
            ClearTextRequest();
            ChangeNextState();
        }
        else if (IsTextBusy)
            Window.QuickDisplayText();

        static void FinishMove(StoryCanvasGroup group)
        {
            if (group.LayerManager.IsMovingPos())
                group.LayerManager.MoveSkipRequest();
        }
    }

    static void StopVoice() => Sound.Stop(SoundConfig.SoundType.Voice);

    int IntervalFor(int speedMSec) => isDefaultTextInterval ? speedMSec : overrideTextInterval;
}
