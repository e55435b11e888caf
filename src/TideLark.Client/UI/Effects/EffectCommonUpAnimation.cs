namespace TideLark.UI;

/// <summary>
/// A title such as "Level up" that rises with a flash. Over a window's title (see <see cref="TitleSpot"/>) it is that
/// window's title, and stays; anywhere else it stays a moment and fades.
/// </summary>
public sealed class EffectCommonUpAnimation : Component
{
    const string TemplatePath = "Prefabs/Effect/UI/CanvasEffect/Common_Up_Animation";
    const float Width = 640;

    /// <summary>How far the plate reaches past either end of its title's picture, a short one's included.</summary>
    const float PlateReach = 40;

    /// <summary>How far below its place the title starts its rise.</summary>
    const float Rise = 8;

    /// <summary>Seconds from the start at which a title that does not stay has faded out, its plate with it.</summary>
    public const float GoneAt = 1.6f;

    /// <summary>Seconds from the start at which the title stands still in its place.</summary>
    const float RisenAt = 0.25f;

    /// <summary>Marks where a cheer plays as the title of its window, whose own title gives way to it.</summary>
    public sealed class TitleSpot : Component;

    /// <summary>Whether the title stays as the title of the window that it plays over.</summary>
    public bool TitlesWindow { get; private set; }

    [Wired]
    Image[] m_imges = null!;

    [Wired]
    SceneObject m_plate = null!;

    bool m_waitsToShow;

    /// <param name="sprite">The title; without one only the light plays, on no plate, for a window that writes its own.</param>
    public static EffectCommonUpAnimation Create(Sprite? sprite, SceneObject parent)
    {
        var effect = Templates.Instantiate<EffectCommonUpAnimation>(TemplatePath, parent);
        effect.m_plate.SetActive(sprite is not null);
        foreach (var image in effect.m_imges)
        {
            image.Sprite = sprite;
            image.SetNativeSize();
        }
        // A long title's plate reaches past its words as a short one's does.
        var plate = effect.m_plate.Rect;
        plate.Size = plate.Size with { X = Math.Max(Width, effect.TitleWidth() + 2 * PlateReach) };
        effect.FitTitleRoom(parent);
        effect.TitlesWindow = sprite is not null && parent.Get<TitleSpot>() is not null;
        var animator = effect.Object.Get<Animator>()!;
        if (effect.TitlesWindow)
            animator.Play(StayName);
        // A popup's window stays hidden while it waits for its pictures: the rise waits for it to show.
        (animator.Speed, effect.m_waitsToShow) = (0, true);
        return effect;
    }

    protected override void Tick()
    {
        if (!m_waitsToShow || Object.Parent is not { } parent || UIGeometry.GroupAlpha(parent) <= 0)
            return;
        m_waitsToShow = false;
        Object.Get<Animator>()!.Speed = 1;
    }

    /// <summary>
    /// Shrinks the whole effect so that, at either end of its rise, its title and plate stay
    /// within the title's room of the window that it plays in, clear of the window's text, its close button, the line
    /// under its title and its frame.
    /// </summary>
    void FitTitleRoom(SceneObject parent)
    {
        var window = parent;
        while (window is not null && !(window.HasRect && window.Rect.Width > 0))
            window = window.Parent;
        if (window is null)
            return;
        var widest = Math.Max(m_plate.ActiveSelf ? m_plate.Rect.Width : Width, TitleWidth());
        var room = Kit.TitleRoom(window.Rect.Width);
        var tallest = Math.Max(m_plate.ActiveSelf ? m_plate.Rect.Height : 0, TitleHeight()) + 2 * Rise;
        var scale = Math.Min(1f, Math.Min(room / widest, Kit.TitleBand / tallest));
        Object.LocalScale = new Vector3(scale, scale, 1);
    }

    float TitleWidth() => m_imges.Max(image => image.Sprite is null ? 0 : image.Object.Rect.Width);

    float TitleHeight() => m_imges.Max(image => image.Sprite is null ? 0 : image.Object.Rect.Height);

    [Template(TemplatePath)]
    static void Build(SceneObject root, EffectCommonUpAnimation effect, Animator animator)
    {
        root.Floating()
            .Children(
                Kit.Light(Theme.Brass, 0).Size(Width, 240).Named("Light"),
                // The title rises over whatever lies behind the popup, such as the screen's own headline: a plate
                // keeps the two from reading as one.
                Kit.Image(Skins.Pill).Tint(Theme.Deep).Size(Width, 100).Named("Plate").As(out effect.m_plate),
                Kit.Image(out var title).Named("Title").With<WordsPicture>(),
                // The flash lights the title's own letters where they stand: a copy that swelled past them would read
                // as the words written twice.
                Kit.Image(out var flash).Additive().Named("Flash")
            );
        effect.m_imges = [title, flash];
        animator.Add(Rising(new Clip("Rise"), staying: false)).Add(Rising(new Clip(StayName), staying: true));
    }

    const string StayName = "Rise and stay";

    /// <summary>
    /// The light and the flash come and go; the title and its plate rise into place, and fade unless they stay. One that
    /// stays is its window's title, drawn whole with the window from its first frame, as the window's own words are: faded
    /// in after it, it left the window a frame or more with an empty title band.
    /// </summary>
    static Clip Rising(Clip clip, bool staying)
    {
        Key[] shown = staying ? [(0, 1f)] : [(0, 0f), (0.15f, 1f), (1.3f, 1f), (GoneAt, 0f)];
        Key[] moved = staying
            ? [(0, 0f, -Rise), (RisenAt, 0f, 0f)]
            : [(0, 0f, -Rise), (RisenAt, 0f, 0f), (1.3f, 0f, 0f), (GoneAt, 0f, Rise)];
        return clip.Fade("Light", (0, 0f), (0.2f, 0.9f), (1.2f, 0f))
            .Fade("Plate", shown)
            .Fade("Title", shown)
            .Fade("Flash", (0.2f, 0f), (RisenAt, 1f), (0.7f, 0f))
            .Eased(Ease.OutCubic)
            .Move("Plate", moved)
            .Move("Title", moved)
            .Move("Flash", moved);
    }
}
