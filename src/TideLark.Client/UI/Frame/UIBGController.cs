/*
 * Shows the shared background while the layout's parts include CommonBG and discards it when they
 * do not. One of two templates is chosen from the saved effect quality: a plain backdrop, or the
 * same backdrop with five moving lights. An existing background is kept from one layout to the
 * next, so a changed quality setting shows only after the background has been cleared and built
 * again.
 */
namespace TideLark.UI;

/// <summary>The common background: the harbour at night, with drifting lights unless effects are turned down.</summary>
public sealed class UIBGController : CommonUIComponent
{
    const string FullTemplate = "Frame/Background";
    const string SimpleTemplate = "Frame/SimpleBackground";

    BaseUI? m_commonBG;

    public override CommonFrameUI.Parts PartsBitMask => CommonFrameUI.Parts.MaskBG;

    protected override void OnClear() => Discard(ref m_commonBG);

    protected override void OnChangeLayout(bool forced)
    {
        if (!Parts.HasFlag(CommonFrameUI.Parts.CommonBG))
            OnClear();
        else
            m_commonBG ??= Templates.Instantiate<BaseUI>(
                UserSaveDataService.Instance.QualitySaveData.IsLowQualityEffect ? SimpleTemplate : FullTemplate,
                Object
            );
    }

    [Template(SimpleTemplate)]
    static void BuildSimple(SceneObject root, BaseUI background) => root.Fill().Children(Kit.Backdrop());

    [Template(FullTemplate)]
    static void BuildFull(SceneObject root, BaseUI background) =>
        root.Fill()
            .Children(
                Kit.Backdrop(),
                Mote(Theme.Glass, -520, -180, 2.3f),
                Mote(Theme.Brass, -290, -290, 3.1f),
                Mote(Theme.Glass, -40, -220, 2.7f),
                Mote(Theme.Brass, 260, -270, 3.7f),
                Mote(Theme.Glass, 540, -150, 2.9f)
            );

    /// <summary>
    /// At must come before Bobbing, which takes the position it finds as the resting point. The
    /// drift's duration is twice the blink's, so 2.3 seconds of blinking go with 4.6 of drifting,
    /// and the differing durations keep the lights out of step.
    /// </summary>
    static SceneObject Mote(Color color, float x, float y, float seconds) =>
        Kit.Light(color.WithAlpha(0.5f), 28).At(x, y).Bobbing(18, 48, 2 * seconds).Blinking(seconds);
}
