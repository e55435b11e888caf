namespace TideLark.App;

/// <summary>The title's background, whose characters can be hidden so that other screens may use it.</summary>
public sealed class TitleChara : Component
{
    const int MoteCount = 14;

    [Wired]
    SceneObject m_titleChara = null!;

    public void SetActive(bool active) => m_titleChara.SetActive(active);

    [Template]
    static void Build(SceneObject root, TitleChara title) =>
        root.Fill()
            .Children(
                Kit.Image(TitleArt.Load(TitleArt.Backdrop)).Cover().Fill(),
                Kit.Group(Kit.Image(TitleArt.Load(TitleArt.Cast)).Fill().Bobbing())
                    .Size(760, 760)
                    .At(Anchor.BottomRight, 20, -40)
                    .As(out title.m_titleChara),
                Kit.Layer(Kit.Repeat(MoteCount, Mote))
            );

    /// <summary>A drifting light; the strides scatter them evenly without any pattern showing.</summary>
    static SceneObject Mote(int index) =>
        Kit.Group(Kit.Light(index % 3 == 0 ? Theme.Brass : Theme.Glass, 18 + index * 7 % 26).Bobbing())
            .At(index * 389 % 1240 - 620, index * 173 % 420 - 330);
}
