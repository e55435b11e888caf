namespace TideLark.Story;

/// <summary>The title picture of a season of the main story, which turns over when the season changes.</summary>
public sealed class SeasonImage : Component
{
    public const string ANIMETION_TRIGER = "ChangeAnimetion";
    ResourceSpriteCustom? m_resource;
    Sprite? m_loadSprite;

    [Wired]
    Image m_seasonImage = null!;

    [Wired]
    Animator m_animator = null!;

    /// <summary>The size at which the season's title picture shows, which its type is sized for.</summary>
    public const float TitleWidth = 240,
        TitleHeight = 60;

    public static SceneObject Draft(out SeasonImage season) =>
        Kit.Group()
            .Size(TitleWidth, TitleHeight)
            .With(out season)
            .Children(Kit.Image(out Image picture).Fill().Named("Season"))
            .With(out Animator animation, clips =>
                clips.Add(
                    new Clip("Idle"),
                    new Clip(ANIMETION_TRIGER, 0.4f)
                        .Eased(Ease.InOutSine)
                        .Scale("Season", (0, 1, 1), (0.2f, 1, 0), (0.4f, 1, 1))
                        .Event(0.2f, nameof(ChangeImage))
                        .Then("Idle")
                )
            )
            .Set<SeasonImage>(made => (made.m_seasonImage, made.m_animator) = (picture, animation));

    /// <summary>Shows a season's title as soon as it has loaded.</summary>
    public void Initialize(int season) => OnLoad(season);

    /// <summary>Turns the picture over while the new season's title loads.</summary>
    public void AnimetionLoad(int season)
    {
        m_animator.Play(ANIMETION_TRIGER);
        OnLoad(season);
    }

    /// <summary>Shows the last title loaded; the turn calls it halfway.</summary>
    public void ChangeImage() => m_seasonImage.Sprite = m_loadSprite;

    public void Release()
    {
        m_seasonImage.Sprite = null;
        m_resource?.Release();
        (m_resource, m_loadSprite) = (null, null);
    }

    void OnLoad(int season) => ResourceManager.Instance.LoadSpriteStorySeasonTitle(season, resource =>
        {
            if (IsDestroyed || resource?.GetSprite() is not { } sprite)
            {
                resource?.Release();
                return;
            }
            Release();
            (m_resource, m_loadSprite) = (resource, sprite);
            m_seasonImage.Sprite = m_loadSprite;
            m_seasonImage.Enabled = true;
        });

    protected override void Destroyed() => Release();
}
