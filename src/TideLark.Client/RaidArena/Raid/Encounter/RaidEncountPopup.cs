/*
 * Offers a choice between two scenes. Show packs the scene that would follow anyway into a
 * Takeover, OnInitialize reads it back, and the two button handlers load either the raid top or
 * that stored scene.
 */
namespace TideLark.RaidArena;

/// <summary>The same choice as the encounter screen, in a popup: go after the boss, or carry on.</summary>
public sealed class RaidEncountPopup : TLBasePopup
{
    /// <summary>The scene that follows if the player carries on, and its parameter.</summary>
    public sealed record Takeover(int NextScene, ITransitionTakeOverParameter? NextTakeover)
        : ITransitionTakeOverParameter;

    Takeover? takeover;

    public static int Show(int nextScene, ITransitionTakeOverParameter? nextTakeover, TransitionOption option) =>
        OnShow(TransitionType.Overlay, ViewId.RaidEncountPopup, new Takeover(nextScene, nextTakeover), option);

    public void OnPushBattle() =>
        Screens.LoadSceneAsync(SceneId.RaidTop, null, TransitionOption.SystemFadeAndGC | TransitionOption.AddHistroy);

    public void OnPushNoBattle()
    {
        // Without a Takeover there is no scene to go on to, and the press does nothing. NextScene
        // is cast straight to SceneId, so Show must be given a valid scene number.
        if (takeover is { } input)
            Screens.LoadSceneAsync(
                (SceneId)input.NextScene,
                input.NextTakeover,
                TransitionOption.SystemFadeAndGC | TransitionOption.AddHistroy
            );
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        // The cast gives null if the parameter is of another type, which OnPushNoBattle checks
        // for.
        takeover = m_takeOverParam as Takeover;
        yield break;
    }

    [ViewTemplate(ViewId.RaidEncountPopup)]
    static void Build(SceneObject root, RaidEncountPopup popup) =>
        popup
            .Window()
            .Titled(
                "RAID_ENCOUNT_TITLE",
                Kit.Message(out _, "RAID_ENCOUNT_MESSAGE"),
                Kit.Buttons(
                    Kit.Button("RAID_ENCOUNT_LATER", popup.OnPushNoBattle),
                    Kit.Primary("RAID_ENCOUNT_BATTLE", popup.OnPushBattle)
                )
            );
}
