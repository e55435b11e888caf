namespace TideLark.Quests;

/// <summary>The chapter's title banner, which sweeps in with a sparkle when the chapter changes.</summary>
public sealed class QuestChapterImage : Component
{
    public const string CHAPTER_ANIM_TRIGER_NAME = "ChapterAnimTriger";
    ResourceSpriteCustom? m_resource;
    int m_asked;

    [Wired]
    Animator m_Animation = null!;

    [Wired]
    Image m_TitleBanner = null!,
        m_AnimetionTitleBanner = null!;

    [Wired]
    ParticleEmitter m_chapterHighlight = null!;

    /// <summary>The height at which the chapter's title picture shows, which its type is sized for.</summary>
    public const float TitleHeight = 120;

    public static SceneObject Draft(out QuestChapterImage banner) =>
        Kit.Group()
            .Size(480, TitleHeight)
            .With(out banner)
            .Children(
                // The sweep rides on the title it lights, so the two never show the title at two places.
                Kit.Image(out Image title)
                    .Fill()
                    .Named("Banner")
                    .Children(Kit.Image(out Image sweep).Fill().Additive().Named("Sweep").Alpha(0)),
                Kit.Group()
                    .At(Anchor.Left, 60, 0)
                    .Named("Highlight")
                    .With(out ParticleEmitter sparks, emitter =>
                    {
                        (emitter.Shape, emitter.Burst, emitter.Loop, emitter.PlayOnActivate) = (
                            EmitShape.Circle,
                            24,
                            false,
                            false
                        );
                        (emitter.Size, emitter.Speed, emitter.Lifetime) = (16, (120, 320), 0.6f);
                        (emitter.Look, emitter.Color) = (ParticleLook.Sparkle, Theme.Brass);
                    })
            )
            .With(out Animator animation, clips =>
                clips.Add(
                    new Clip("Idle"),
                    new Clip(CHAPTER_ANIM_TRIGER_NAME, 0.5f)
                        .Eased(Ease.OutCubic)
                        .Move("Banner", (0, -60, 0), (0.3f, 0, 0))
                        .Fade("Banner", (0, 0), (0.25f, 1))
                        .Fade("Sweep", (0, 0), (0.15f, 0.8f), (0.5f, 0))
                        .Then("Idle")
                )
            )
            .Set<QuestChapterImage>(made =>
                (made.m_TitleBanner, made.m_AnimetionTitleBanner, made.m_chapterHighlight, made.m_Animation) = (
                    title,
                    sweep,
                    sparks,
                    animation
                )
            );

    /// <summary>Shows a chapter's title once its picture has arrived; one that never arrives leaves the last.</summary>
    /// <remarks>Only the title asked for last is shown, and it sweeps in once it is there, not the one it replaces.</remarks>
    public void LoadBanner(int season, int chapter, bool animate)
    {
        var asked = ++m_asked;
        ResourceManager.Instance.LoadSpriteStoryChapterTitle(season, chapter, resource =>
        {
            if (IsDestroyed || asked != m_asked || resource?.GetSprite() is not { } sprite)
            {
                resource?.Release();
                return;
            }
            m_resource?.Release();
            m_resource = resource;
            foreach (var image in (Image[])[m_TitleBanner, m_AnimetionTitleBanner])
                (image.Sprite, image.Enabled) = (sprite, true);
            if (!animate)
                return;
            m_Animation.SetTrigger(CHAPTER_ANIM_TRIGER_NAME);
            m_chapterHighlight.Play();
        });
    }

    public void Release()
    {
        m_TitleBanner.Sprite = m_AnimetionTitleBanner.Sprite = null;
        m_resource?.Release();
        m_resource = null;
    }

    protected override void Destroyed() => Release();
}
