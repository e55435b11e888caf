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
        return PassArrivalUntil(() => home.IsDestroyed || home.HasArrived).Settle();
    }

    /// <summary>A newcomer at home's last talk taps it through until the guest book asks for a name.</summary>
    public Game TapThroughToGuestBook() =>
        Until(
            () =>
            {
                if (ViewId == ViewId.PlayerInfoSettingPopup)
                    return true;
                TapOn().Wait(0.4f);
                return false;
            },
            60,
            "the guest book"
        );

    /// <summary>Dismisses the arrival's popups and intros only until a condition holds.</summary>
    public Game PassArrivalUntil(Func<bool> condition) =>
        Until(
            () =>
            {
                if (condition())
                    return true;
                if (IsCalm && FrameClock.Frame % FramesBetweenDismissals == 0)
                    Dismiss();
                return false;
            },
            seconds: 300,
            what: "the arrival at home"
        );

    /// <summary>Goes straight home and through the arrival.</summary>
    public Game GoHome() => GoTo(SceneId.Home).PassArrival();

    /// <summary>Pans the lobby until a node's sign is clear of the character and the menus, and taps it.</summary>
    public Game TapNode(HomeNode node)
    {
        var scene = Settle().Find<SceneHome>();
        var (from, goal) = (Display.Size * new Vector2(0.55f, 0.25f), Display.Width * 0.64f);
        var signX = scene.HomeCamera.Camera.WorldToScreen(scene.NodeList[(int)node].Position).X;
        if (Math.Abs(goal - signX) > Display.Width / 4)
            Drag(from, from + new Vector2(goal - signX, 0), frames: 16).Wait(1);
        return Tap(SceneHome.nodes[(int)node]);
    }

    void Dismiss()
    {
        if (View is TLBasePopup { DispCloseButton: true })
            UserInput.SendKey(InputKey.Back);
        else if (View is TLBasePopup || World.FindComponent<TideLark.Home.EventIntro>() is not null)
        {
            // An intro goes on at a touch anywhere, through the lobby's dim.
            TapThroughWait(TapPoints("OK").Concat(TapPoints("Close")).DefaultIfEmpty(Display.Size / 2).First());
        }
    }
}
