namespace TideLark.RaidArena;

/// <summary>The replay's own screen: a skip button over the 3D attack, hidden whenever the replay wants a clear view.</summary>
public sealed class RaidView : TLBaseView
{
    [Wired]
    SceneObject m_content = null!;

    /// <summary>The last press made before the replay showed; null until it shows.</summary>
    int? m_pressesBefore;

    public bool IsUIVisible { get; set; }

    /// <remarks>
    /// The skip stands where the pre-battle movie's skip stood: only a tap whose press came down once the replay showed
    /// skips it, so that a finger that skipped the movie, or came down while the replay came in, never skips it too.
    /// </remarks>
    public void OnSkip()
    {
        if (m_pressesBefore is not { } before || UISystem.Current.Clicking.Serial <= before)
            return;
        RaidCameraManager.Instance.OrNull()?.Skip();
    }

    /// <remarks>
    /// The replay shows once the screen change that brought it is over: the view has come in a while before that, while
    /// the screen is still black from the loading and then fades in from it, and a tap put down on that black, as one
    /// aimed at the movie's skip after the movie had ended by itself, was made before the player saw any replay.
    /// </remarks>
    public override void NoticeTransitionProcessingEnd()
    {
        base.NoticeTransitionProcessingEnd();
        m_pressesBefore ??= UISystem.Current.LastTap.Serial;
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        IsUIVisible = true;
        StartTask(WatchVisibility());
        yield break;
    }

    IEnumerator<Wait> WatchVisibility()
    {
        bool? shown = null;
        while (true)
        {
            if (shown != IsUIVisible)
                m_content.SetActive((shown = IsUIVisible).Value);
            yield return Wait.Frame;
        }
    }

    [ViewTemplate(ViewId.Raid)]
    static void Build(SceneObject root, RaidView view) =>
        root.With<BattleUITextureBank>()
            .With<BattleUIDeleyManager>()
            .Children(
                Kit.Layer().Named("DamageRoot").With<BattleDamageDataManager>(),
                Kit.Layer(
                        Kit.Button("RAID_REPLAY_SKIP", view.OnSkip)
                            .WithIcon(Glyph.Skip)
                            .Small()
                            .At(Anchor.TopRight, -24, -24)
                    )
                    .As(out view.m_content)
            );
}
