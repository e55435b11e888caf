/*
 * Keeps what the line-up was opened with, and holds the guide's voice cue sheet registered from
 * the scene's initialisation until its destruction.
 */
namespace TideLark.Gacha;

/// <summary>The scene of the line-up.</summary>
public sealed class SceneGacha : TLBaseScene
{
    public const int GuideId = 211;

    public GachaView.TakeOverParam? TakeOverParam { get; private set; }

    internal static string GuideVoices =>
        SoundManager.Instance.MakeVoiceCueSheetPath(SoundConfig.VoiceType.Gacha, GuideId);

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // A request with another kind of parameter, or none, leaves this null, and GachaView then
        // falls back to the first gacha in its sorted list.
        TakeOverParam = request.TakeOverParam as GachaView.TakeOverParam;
        SoundManager.Instance.RegistCueSheet(GuideVoices);
        return base.OnInitialize(request);
    }

    protected override void OnDestroyed()
    {
        if (SoundManager.IsInstance)
            SoundManager.Instance.UnregistCueSheet(GuideVoices);
    }

    [SceneTemplate(nameof(SceneGacha))]
    static void Build(SceneObject root, SceneGacha scene) { }
}
