namespace TideLark.Gacha;

/// <summary>Prepares the prize inside each ball, hidden, and shows it where the ball opens.</summary>
public abstract class GachaSpawnUI : Component
{
    const string ParticlePrefix = "Particle";

    /// <param name="cardinvisible">Unused: the prize always waits hidden.</param>
    public abstract void InitCloneCard(Gacha3DObjectController ball, int cardinvisible);

    public void StartAnimateCloneCard(Gacha3DObjectController ball)
    {
        if (ball.SpawnedAnimation is { } animation)
        {
            animation.Object.SetActive(true);
            animation.Play(SpawnClip);
            GetSpawnPosFrom3D(animation.Object.Parent!, ball.Object);
        }
        ball.QueryObjectManager()?.OnSphereDisable(ball);
        ball.OnCardSpawn();
    }

    /// <summary>Puts a widget where the ball is seen, its "Particle" part on the ball itself.</summary>
    public static void GetSpawnPosFrom3D(SceneObject uiObject, SceneObject ballObject)
    {
        if (TLTransitionManager.Instance.CurrentScene?.Current is not GachaPlayView view)
            return;
        var onCanvas = view.RingPointOnCanvas(ballObject.Position);
        uiObject.Position = new(onCanvas, 0);
        var particle = uiObject.Name.StartsWith(ParticlePrefix, StringComparison.Ordinal)
            ? uiObject
            : uiObject
                .SelfAndDescendants()
                .Skip(1)
                .FirstOrDefault(child => child.Name.StartsWith(ParticlePrefix, StringComparison.Ordinal))
                ?? uiObject;
        var offset = onCanvas - new Vector2(particle.Position.X, particle.Position.Y);
        uiObject.Position = new(onCanvas + offset, 0);
    }

    /// <summary>A burst of sparkles, played when it is shown: the "Particle" part of a prize.</summary>
    public static SceneObject Sparks(int count, Color color) =>
        Kit.Group()
            .Named(ParticlePrefix)
            .At(0, 0)
            .With<ParticleEmitter>(sparks =>
                (sparks.Burst, sparks.Shape, sparks.Speed, sparks.Size, sparks.Lifetime, sparks.Look, sparks.EndColor) =
                    (count, EmitShape.Circle, (120, 320), 28, 0.7f, ParticleLook.Sparkle, color)
            );

    protected const string SpawnClip = "Spawn";

    /// <summary>Makes a prize from its template, hidden, and ties it to its ball.</summary>
    protected SceneObject Spawn(Gacha3DObjectController ball, string template)
    {
        var prize = Templates.Instantiate(template, Object);
        prize.LocalScale = Vector3.One;
        ball.SpawnObjectUI = this;
        ball.SpawnedAnimation = prize.GetInChildren<Animator>(true);
        return prize;
    }

    protected static void HideUntilOpened(Gacha3DObjectController ball) =>
        ball.SpawnedAnimation?.Object.SetActive(false);

    /// <summary>A prize bursting out of its ball and flying off towards the lower left.</summary>
    protected static SceneObject Burst(SceneObject root, Color glow, params SceneObject[] prize)
    {
        root.Size(0, 0)
            .Children(
                Kit.Group([Kit.Light(glow, 360).At(0, 0).Pulsing(), .. prize, Sparks(24, glow)])
                    .Named("Body")
                    .Size(200, 300)
                    .At(0, 0)
            );
        root.Find("Body")!
            .Add<Animator>()
            .Add(
                new Clip(SpawnClip, 1.4f)
                    .Eased(Ease.InOutSine)
                    .Scale("", (0, 0.2f, 0.2f, 1), (0.2f, 1.2f, 1.2f, 1), (0.9f, 1, 1, 1), (1.4f, 0.6f, 0.6f, 1))
                    .Move("", (0, 0, 0), (0.3f, -60, 40), (0.9f, -320, 80), (1.4f, -1100, -160))
                    .Active("", (0, true), (1.4f, false))
            );
        return root;
    }
}
