namespace TideLark.Home;

/// <summary>The icon of one running event.</summary>
public sealed class HomeEventIcon : Component
{
    public const float Size = 72;

    /// <summary>The picture's height: the disc fills the icon's square, and its label stands below it.</summary>
    public const float Height = 90;

    /// <summary>The manager turns each icon about, so the face is built turned too.</summary>
    public static readonly Vector3 HalfTurn = new(0, -180, 0);

    [Wired]
    Image m_image = null!;

    /// <summary>The event's schedule row.</summary>
    public int Id { get; set; }
    public Action<HomeEventIcon>? Clicked { get; set; }

    public Texture? Texture
    {
        get => m_image.Texture;
        set => m_image.Texture = value;
    }

    [Template]
    static void Build(SceneObject root, HomeEventIcon icon)
    {
        var face = Kit.Image(out icon.m_image)
            .Size(Size, Height)
            .At(Anchor.Top)
            .OnClick(() => icon.Clicked?.Invoke(icon))
            .Sound(HomeContentButton.SE_SELECT);
        face.LocalEulerAngles = HalfTurn;
        root.Size(Size).Children(face).Hidden();
    }
}
