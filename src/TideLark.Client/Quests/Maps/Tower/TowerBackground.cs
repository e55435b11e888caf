namespace TideLark.Quests;

/// <summary>The sky behind the tower, which sinks and darkens as the floors scroll by, with a drone that takes off on the way up.</summary>
public sealed class TowerBackground : Component
{
    public const string BgImageName = "Tower_BG_Image_BG";
    public const string Picture = "banner_quest_tower_bg";
    public const float PictureHeight = 2880;
    const float PictureWidth = 1280;
    const float DroneTakeOff = 0.45f;
    const float DroneHeight = 0.4f;

    /// <summary>
    /// How far the picture sinks from the foot (rate 0) to the top (rate 1). A climb of thirty floors takes the rate to
    /// about a third, and the drone hangs at 0.4 of this from the foot: this far, it rests just under the header at the
    /// foot and stays whole above the window's foot at the top floor, at 16:9 and 4:3 alike, where a longer fall carried
    /// it across the header's edge; the picture still covers a 4:3 window at rate 1.
    /// </summary>
    const float Sinking = 1610;

    /// <summary>The middle of the margin left of the floors, from the picture's middle.</summary>
    const float DroneX = (QuestTowerAreaMapView.FloorsLeft - PictureWidth) / 2;

    Image? m_bgImage;
    Animator? m_droneAnimeator;
    bool m_droneMove;

    [Wired]
    SceneObject m_towerBg = null!,
        m_droneEff = null!,
        m_bottom = null!,
        m_top = null!;

    public static SceneObject Draft(out TowerBackground background) =>
        Kit.Layer(
                Kit.Backdrop(),
                Kit.Group().Named("Bottom").At(Anchor.Bottom, 0, 0).As(out SceneObject bottom),
                Kit.Group().Named("Top").At(Anchor.Bottom, 0, -Sinking).As(out SceneObject top),
                Templates.Draft(nameof(TowerBackground) + "Picture").Hidden().As(out SceneObject picture),
                Templates.Draft(nameof(TowerBackground) + "Drone").Hidden().As(out SceneObject drone)
            )
            .Clipped()
            .With(out background)
            .Set<TowerBackground>(made =>
                (made.m_bottom, made.m_top, made.m_towerBg, made.m_droneEff) = (bottom, top, picture, drone)
            );

    /// <summary>Makes the picture and the drone from their templates, with the drone held still.</summary>
    public void Initialize()
    {
        m_towerBg = Instantiate(m_towerBg, Object);
        m_bgImage = m_towerBg.FindDescendant(BgImageName)?.Get<Image>();
        m_droneEff = Instantiate(m_droneEff, m_towerBg);
        m_droneEff.Rect.AnchoredPosition = m_droneEff.Rect.AnchoredPosition with
        {
            Y = -(Y(m_bottom) + DroneHeight * Y(m_top)),
        };
        m_droneAnimeator = m_droneEff.Get<Animator>();
        if (m_droneAnimeator is not null)
            m_droneAnimeator.Speed = 0;
        SetRate(0);
    }

    /// <summary>Places the picture for a share of the climb, from 0 at the foot to 1 at the top.</summary>
    public void SetRate(float rate)
    {
        var r = Math.Clamp(rate, 0, 1);
        m_towerBg.Rect.AnchoredPosition = m_towerBg.Rect.AnchoredPosition with { Y = Y(m_bottom) + Y(m_top) * r };
        if (m_bgImage is not null)
            m_bgImage.Color = new(1 - r, 1 - r, 1 - r, 1);
        if (m_droneMove || r <= DroneTakeOff)
            return;
        m_droneMove = true;
        if (m_droneAnimeator is not null)
            m_droneAnimeator.Speed = 1;
        SoundManager.Instance.Play(SoundConfig.SoundType.SE, "se_helicopter");
    }

    static float Y(SceneObject marker) => marker.Rect.AnchoredPosition.Y;

    static SceneObject Instantiate(SceneObject template, SceneObject parent)
    {
        var made = template.Copy(parent);
        made.SetActive(true);
        return made;
    }

    [Template(nameof(TowerBackground) + "Picture")]
    static void BuildPicture(SceneObject root) =>
        root.Size(PictureWidth, PictureHeight)
            .At(Anchor.Bottom, 0, 0)
            .Children(Kit.Picture(out PictureLoader picture).Fill().Named(BgImageName))
            .With<TowerBackgroundPicture>(made => made.Loader = picture);

    /// <summary>
    /// The drone hangs from the point that its height gives, in the strip of sky left of the floors, where nothing else
    /// stands, and sinks with the picture as the floors climb, between the header and the window's foot. It is drawn as a
    /// small helicopter, nose to the right: a rotor on its mast, a cabin with its window, a tail boom with its fin and
    /// tail rotor, and skids; everything lies within the rotor's span, so the rotor and the body bound it.
    /// </summary>
    [Template(nameof(TowerBackground) + "Drone")]
    static void BuildDrone(SceneObject root) =>
        root.Size(100, 64)
            .At(Anchor.Bottom, DroneX, 0)
            .Pivot(Anchor.Top)
            .Children(
                Kit.Light(Theme.Glass, 110).Named("Glow"),
                Kit.Image(Skins.Pill).Tint(Theme.Brass).Size(40, 7).At(-22, 3).Named("TailBoom"),
                Kit.Image(Skins.Pill).Tint(Theme.Brass).Size(8, 20).At(-40, 8).Named("TailFin"),
                Kit.Image(Skins.Ring).Tint(Theme.Foam).Size(12, 12).At(-40, 6).Named("TailRotor"),
                Kit.Image(Skins.Box).Tint(Theme.Mist).Size(4, 8).At(0, -16).Named("SkidLegBack"),
                Kit.Image(Skins.Box).Tint(Theme.Mist).Size(4, 8).At(22, -16).Named("SkidLegFront"),
                Kit.Image(Skins.Pill).Tint(Theme.Mist).Size(52, 5).At(12, -21).Named("Skid"),
                Kit.Image(Skins.Box).Tint(Theme.Mist).Size(5, 10).At(10, 17).Named("Mast"),
                Kit.Image(Skins.Disc).Tint(Theme.Brass).Size(50, 30).At(10, 0).Named("Body"),
                Kit.Image(Skins.Disc).Tint(Theme.Glass).Size(20, 14).At(24, 3).Named("Window"),
                Kit.Image(Skins.Pill).Tint(Theme.Foam).Size(92, 8).At(0, 24).Named("Rotor"),
                Kit.Image(Skins.Disc).Tint(Theme.Coral).Size(7, 7).At(31, -6).Named("Lamp").Blinking()
            )
            .With<Animator>(animator =>
                animator.Add(
                    new Clip("Fly", 6)
                        .Looping()
                        .Eased(Ease.InOutSine)
                        .Move("", (0, 0, 0), (1.5f, 160, 40), (3, 420, 10), (4.5f, 220, -30), (6, 0, 0))
                        .Scale("Rotor", (0, 1, 1), (0.1f, -1, 1), (0.2f, 1, 1), (0.3f, -1, 1), (0.4f, 1, 1))
                )
            );
}

/// <summary>Loads the tower's sky into the picture of a background made from its template.</summary>
public sealed class TowerBackgroundPicture : Component
{
    [Wired]
    public PictureLoader Loader = null!;

    protected override void Started() => Loader.Load(QuestPictures.Kind, TowerBackground.Picture);
}
