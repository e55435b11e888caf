namespace TideLark.Story;

/// <summary>The title picture of a season of the main story, which turns over when the season changes.</summary>
// Pending: the story list's own season headings, which will share it.
public sealed class SeasonImage : Component
{
    const string ChangeState = "SeasonChange";
    ResourceSpriteCustom? m_resource;
    int m_season;

    [Wired]
    Image m_image = null!;

    [Wired]
    Animator m_animation = null!;

    public static SceneObject Draft(out SeasonImage season) =>
        Kit.Group()
            .With(out season)
            .Children(Kit.Image(out Image picture).Fill().Named("Season"))
            .With(out Animator animation, clips =>
                clips.Add(
                    new Clip("Idle"),
                    new Clip(ChangeState, 0.4f)
                        .Eased(Ease.InOutSine)
                        .Scale("Season", (0, 1, 1), (0.2f, 1, 0), (0.4f, 1, 1))
                        .Event(0.2f, nameof(OnTurned))
                        .Then("Idle")
                )
            )
            .Set<SeasonImage>(made => (made.m_image, made.m_animation) = (picture, animation));

    /// <summary>Shows a season's title at once.</summary>
    public void Initialize(int season) => Load(m_season = season);

    /// <summary>Turns the picture over to a new season's title.</summary>
    public void AnimetionLoad(int season)
    {
        m_season = season;
        m_animation.Play(ChangeState);
    }

    void OnTurned() => Load(m_season);

    void Load(int season) => ResourceManager.Instance.LoadSpriteStorySeasonTitle(season, resource =>
        {
            if (IsDestroyed || resource?.GetSprite() is not { } sprite)
            {
                resource?.Release();
                return;
            }
            m_resource?.Release();
            (m_resource, m_image.Sprite) = (resource, sprite);
        });

    protected override void Destroyed() => m_resource?.Release();
}
