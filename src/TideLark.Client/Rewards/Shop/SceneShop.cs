/*
 * Runs the shop scene's greeting and sleep setting over the scene's life. OnInitialize works out
 * the cue name and cue sheet from the home character's id and registers the sheet; once the
 * transition in completes, the voice plays and the shop view is told to greet with the same cue.
 * Completing the transition out unregisters that sheet, so both fields must keep their values
 * until then.
 */
using System.Globalization;

namespace TideLark.Rewards;

/// <summary>The shop's scene: it keeps the screen awake and greets the player in the home character's voice.</summary>
public sealed class SceneShop : TLBaseScene
{
    string m_cueName = "";

    /// <summary>The home guest's greeting while it is heard; empty otherwise.</summary>
    public string Greeting =>
        TransitionInCompleted && SoundManager.Instance.IsPlaying(SoundConfig.SoundType.Voice, m_cueName)
            ? m_cueName
            : "";
    string m_cueSheet = "";

    protected override void Created() => ApplicationManager.Instance.SetNeverSleep();

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // Pads the id to three digits, so 7 gives "c007_shop@vo_shopin_c007".
        var id = UserDataService.Instance.HomeChara2DId.ToString("D3", CultureInfo.InvariantCulture);
        m_cueName = $"c{id}_shop@vo_shopin_c{id}";
        m_cueSheet = SoundManager.Instance.MakeVoiceCueSheetPath(
            SoundConfig.VoiceType.Shop,
            UserDataService.Instance.HomeChara2DId
        );
        var sound = SoundManager.Instance;
        // A greeting still sounding under this cue is stopped first, so that the later Play starts
        // it afresh.
        if (sound.IsPlaying(SoundConfig.SoundType.Voice, m_cueName))
            sound.Stop(SoundConfig.SoundType.Voice, m_cueName);
        sound.RegistCueSheet(m_cueSheet);
        yield return Wait.Frame;
    }

    protected override void OnTransitionComplete()
    {
        if (TransitionIn)
        {
            SoundManager.Instance.Play(SoundConfig.SoundType.Voice, m_cueName);
            World.Current.FindComponent<ShopView>()?.Greet(m_cueName, UserDataService.Instance.HomeChara2DId);
        }
        else if (TransitionOut)
            SoundManager.Instance.UnregistCueSheet(m_cueSheet);
    }

    protected override void OnDestroyed()
    {
        // Destruction can come after the manager has gone, so its existence is checked before the
        // sleep setting is restored.
        if (ApplicationManager.IsInstance)
            ApplicationManager.Instance.SetSystemSettingSleep();
    }

    [SceneTemplate(nameof(SceneShop))]
    static void Build(SceneObject root, SceneShop scene) { }
}
