namespace TideLark.Quests;

/// <summary>A capsule that drops in, bursts and leaves its reward's icon.</summary>
public sealed class ResultItemBall : Component
{
    public const string Silver = "Result_ItemGet_Silver";
    public const string Gold = "Result_ItemGet_Gold";
    public const string Extra = "Result_ItemGet_Ex";
    public const float Side = 96;

    /// <summary>Shorter than the pause between two rewards, so that each is counted before the next one drops.</summary>
    const float DropSeconds = 0.25f;

    const string DropState = "Drop";

    [Wired]
    public RewardThumbnailLoader Loader { get; private set; } = null!;

    [Wired]
    public Image UIImage { get; private set; } = null!;

    [Wired]
    public Image ItemCapsule { get; private set; } = null!;

    [Wired]
    public Animator Animation { get; private set; } = null!;

    /// <summary>How long the reward takes, once the capsule has burst, to grow to its full size in the slot.</summary>
    const float GrowSeconds = 0.3f;

    const string OpenState = "Open";

    /// <summary>Seconds from now until the capsule has landed in its slot and opens on its reward.</summary>
    /// <remarks>A reward's count is shown from then on: sooner, it would stand under an empty slot.</remarks>
    public float SettleSeconds => Animation.StateName == DropState ? Math.Max(Animation.Length - Animation.Time, 0) : 0;

    /// <summary>Seconds from now until the reward, out of the burst, stands in its slot at its full size.</summary>
    /// <remarks>A count laid over the reward waits for this: sooner, it would stand on a reward still growing.</remarks>
    public float OutSeconds =>
        Animation.StateName switch
        {
            DropState => SettleSeconds + GrowSeconds,
            OpenState => Math.Max(GrowSeconds - Animation.Time, 0),
            _ => 0,
        };

    /// <summary>How long, at the most, a capsule waits for its reward's icon: a picture that never comes holds up nothing.</summary>
    const double IconPatienceSeconds = 3;

    /// <summary>
    /// Keeps the capsule out of sight until its reward's icon is there, then drops it in; over once the reward stands in
    /// the slot at its full size. An icon still loading from the disk would otherwise come into a slot already counted.
    /// </summary>
    /// <param name="dropping">Called as the capsule starts its drop.</param>
    public IEnumerator<Wait> Land(Action dropping)
    {
        Object.SetActive(false);
        var due = FrameClock.UnscaledNow + IconPatienceSeconds;
        yield return Wait.Until(() => !Loader.IsLoading || FrameClock.UnscaledNow >= due);
        // Coming back on, the capsule starts its drop afresh.
        Object.SetActive(true);
        dropping();
        yield return Wait.Seconds(OutSeconds);
    }

    /// <summary>Makes a capsule in the middle of a slot and loads the reward's icon into it.</summary>
    public static ResultItemBall Create(string template, SceneObject slot, IReward reward)
    {
        var ball = Templates.Instantiate<ResultItemBall>(template, slot);
        ball.Loader.Load(reward, ball.UIImage);
        return ball;
    }

    [Template(Silver)]
    static void BuildSilver(SceneObject root, ResultItemBall ball) => ball.Lay(Theme.Mist, ResultArt.SilverCapsule);

    [Template(Gold)]
    static void BuildGold(SceneObject root, ResultItemBall ball) => ball.Lay(Theme.Brass, ResultArt.GoldCapsule);

    [Template(Extra)]
    static void BuildExtra(SceneObject root, ResultItemBall ball) => ball.Lay(Theme.Jewel, ResultArt.ExtraCapsule);

    static Clip Drop() =>
        new Clip(DropState, DropSeconds)
            .Then(OpenState)
            .Scale("Prize", (0, 0f))
            .Fade("Capsule", (0, 0f), (0.06f, 1f))
            .Move("Capsule", (0, 0f, 72f), (0.14f, 0f, 0f), (0.2f, 0f, 10f), (DropSeconds, 0f, 0f));

    static Clip Open() =>
        new Clip(OpenState, 0.6f)
            .Fade("Capsule", (0, 1f), (0.15f, 0f))
            .Fade("Flash", (0, 1f), (0.6f, 0f))
            .Fade("Ring", (0, 1f), (0.4f, 0f))
            .Eased(Ease.OutCubic)
            .Scale("Capsule", (0, 1f), (0.15f, 1.5f))
            .Scale("Ring", (0, 0.6f), (0.4f, 1.9f))
            .Eased(Ease.OutBack)
            .Scale("Prize", (0, 0.3f), (GrowSeconds, 1f));

    void Lay(Color color, Sprite capsule)
    {
        Object
            .Size(Side)
            .At(Anchor.Center)
            .Children(
                Kit.Layer(
                        Kit.Light(color.WithAlpha(0.6f), Side * 1.3f).At(Anchor.Center),
                        Kit.Image(Skins.Frame).Tint(color).Fill(),
                        Kit.Image(out var icon)
                            .Fill(6)
                            .With(out RewardThumbnailLoader loader, it => it.IsIgnoreBufferTime = true)
                    )
                    .Named("Prize"),
                Kit.Image(out var shell, capsule).Tint(Color.White.WithAlpha(0)).At(Anchor.Center).Named("Capsule"),
                Kit.Image(Skins.Ring).Tint(color.WithAlpha(0)).Fill().Named("Ring"),
                Kit.Light(Theme.Foam.WithAlpha(0), 2 * Side).At(Anchor.Center).Named("Flash")
            );
        (Loader, UIImage, ItemCapsule) = (loader, icon, shell);
        Animation = Object.Add<Animator>().Add(Drop(), Open());
    }
}
