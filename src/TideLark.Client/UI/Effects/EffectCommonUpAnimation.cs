namespace TideLark.UI;

/// <summary>A title such as "Level up" that rises with a flash, stays a moment and fades.</summary>
public sealed class EffectCommonUpAnimation : Component
{
    const string TemplatePath = "Prefabs/Effect/UI/CanvasEffect/Common_Up_Animation";

    [Wired]
    Image[] m_imges = null!;

    public static EffectCommonUpAnimation Create(Sprite? sprite, SceneObject parent)
    {
        var effect = Templates.Instantiate<EffectCommonUpAnimation>(TemplatePath, parent);
        foreach (var image in effect.m_imges)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        return effect;
    }

    [Template(TemplatePath)]
    static void Build(SceneObject root, EffectCommonUpAnimation effect, Animator animator)
    {
        root.Floating()
            .Children(
                Kit.Light(Theme.Brass, 0).Size(640, 240).Named("Light"),
                // The title rises over whatever lies behind the popup, such as the screen's own headline: a plate
                // keeps the two from reading as one.
                Kit.Image(Skins.Pill).Tint(Theme.Deep).Size(640, 100).Named("Plate"),
                Kit.Image(out var title).Named("Title"),
                Kit.Image(out var flash).Additive().Named("Flash")
            );
        effect.m_imges = [title, flash];
        animator.Add(
            new Clip("Rise")
                .Fade("Light", (0, 0f), (0.2f, 0.9f), (1.2f, 0f))
                .Fade("Plate", (0, 0f), (0.15f, 1f), (1.3f, 1f), (1.6f, 0f))
                .Fade("Title", (0, 0f), (0.15f, 1f), (1.3f, 1f), (1.6f, 0f))
                .Fade("Flash", (0.2f, 0f), (0.25f, 1f), (0.7f, 0f))
                .Eased(Ease.OutCubic)
                .Move("Plate", (0, 0f, -56f), (0.25f, 0f, 0f), (1.3f, 0f, 0f), (1.6f, 0f, 40f))
                .Move("Title", (0, 0f, -56f), (0.25f, 0f, 0f), (1.3f, 0f, 0f), (1.6f, 0f, 40f))
                .Scale("Flash", (0.25f, 1f), (0.7f, 1.5f))
        );
    }
}
