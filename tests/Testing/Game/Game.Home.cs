using TideLark.Home;

namespace TideLark.Testing;

partial class Game
{
    const int FramesBetweenDismissals = 10;

    /// <summary>At home, dismisses whatever greets the player until they have control; elsewhere does nothing.</summary>
    public Game PassArrival()
    {
        if (!TransitionManager.IsInstance || !TLTransitionManager.Instance.IsCurrentScene(SceneId.Home))
            return this;
        var home = Find<HomeView>();
        return Until(
                () =>
                {
                    if (home.IsDestroyed || home.HasArrived)
                        return true;
                    if (IsCalm && FrameClock.Frame % FramesBetweenDismissals == 0)
                        Dismiss();
                    return false;
                },
                seconds: 300,
                what: "the arrival at home"
            )
            .Settle();
    }

    /// <summary>Goes straight home and through the arrival.</summary>
    public Game GoHome() => GoTo(SceneId.Home).PassArrival();

    void Dismiss()
    {
        if (View is TLBasePopup { DispCloseButton: true })
            UserInput.SendKey(InputKey.Back);
        else if (View is TLBasePopup || World.FindComponent<TideLark.Home.EventIntro>() is not null)
            TapAt(TapPoints("OK").Concat(TapPoints("Close")).DefaultIfEmpty(Display.Size / 2).First());
    }
}
