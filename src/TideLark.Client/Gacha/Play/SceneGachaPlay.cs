/*
 * Keeps the launch parameter from the transition request, or null when the request carries another
 * type, and registers the guide voices before the base initialization runs.
 */
namespace TideLark.Gacha;

/// <summary>The scene of the draw presentation.</summary>
public sealed class SceneGachaPlay : TLBaseScene
{
    public GachaPlayView.TakeOverParam? TakeOverParam { get; private set; }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        TakeOverParam = request.TakeOverParam as GachaPlayView.TakeOverParam;
        SoundManager.Instance.RegistCueSheet(SceneGacha.GuideVoices);
        return base.OnInitialize(request);
    }

    [SceneTemplate(nameof(SceneGachaPlay))]
    static void Build(SceneObject root, SceneGachaPlay scene) { }
}
