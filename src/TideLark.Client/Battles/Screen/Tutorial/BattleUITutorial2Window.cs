namespace TideLark.Battles.Screen;

/// <summary>The picture that explains the battle screen, with its close button.</summary>
public sealed class BattleUITutorial2Window : Component
{
    public const int PictureWidth = 1040;
    public const int PictureHeight = 560;

    /// <summary>
    /// The size of the picture's smallest words, in its pixels: a 4:3 window shows the picture at three quarters, where
    /// these still read at the game's smallest size.
    /// </summary>
    public const float LetterSize = 25;

    [Wired]
    Image m_imageData = null!,
        m_buttonData = null!;

    [Wired]
    SceneObject m_pictureLayer = null!;

    public void SetEnable(bool isEnable)
    {
        SetAutoAboutEnable(isEnable);
        SetSpeedAboutEnable(isEnable);
    }

    public void SetImage(Texture? texture) => m_imageData.Texture = texture;

    /// <summary>Switches the picture alone.</summary>
    public void SetAutoAboutEnable(bool isEnable) => m_pictureLayer.SetActive(isEnable);

    /// <summary>Switches the button alone.</summary>
    public void SetSpeedAboutEnable(bool isEnable) => m_buttonData.Object.SetActive(isEnable);

    /// <summary>
    /// Where the picture's middle stands above the screen's: low enough that on the widest screen its top edge passes
    /// below the wave plate and the timer, whose words still read through the dim, rather than across them.
    /// </summary>
    const int PictureRise = 4;

    /// <summary>
    /// The band along the picture's foot that its panels leave free for the OK button, which stands in it, inside the
    /// window's frame: under the frame it lay over the party's portraits, as though it belonged to the battle.
    /// </summary>
    public const int ButtonBand = 96;

    /// <summary>The button's middle, in the middle of the band at the picture's foot.</summary>
    const int ButtonY = PictureRise - PictureHeight / 2 + ButtonBand / 2;

    [Template]
    static void Build(SceneObject root, BattleUITutorial2Window window) =>
        root.Fill()
            .Children(
                Kit.Layer(
                        Kit.Scrim(),
                        Kit.Card(out window.m_imageData).Size(PictureWidth, PictureHeight).At(0, PictureRise)
                    )
                    .Hidden()
                    .As(out window.m_pictureLayer),
                Kit.Primary("COMMON_OK").At(0, ButtonY).Hidden().As(out window.m_buttonData)
            );
}
