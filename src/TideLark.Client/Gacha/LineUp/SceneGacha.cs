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
        TakeOverParam = request.TakeOverParam as GachaView.TakeOverParam;
        SoundManager.Instance.RegistCueSheet(GuideVoices);
        return base.OnInitialize(request);
    }

    [SceneTemplate(nameof(SceneGacha))]
    static void Build(SceneObject root, SceneGacha scene) { }
}
