namespace TideLark.Testing;

/// <summary>
/// What a player sees come of a tap, taken before it and again after: the screen or popup on top, the screen requests
/// queued, the input held while the game works, its wait indicator, the requests answered, the pages handed to a
/// browser, what the screen on top shows and its words, and how the tapped controls and the lists look. A tap that a control heard and after
/// which none of these changed was lost all the same: the player saw nothing happen.
/// </summary>
/// <remarks>
/// A control's look is what tells its state, not how it moves: which of its parts show, their words, pictures and
/// gauges, whether it is on, greyed or operable. Its press, its scale and its tints come back by themselves and do not
/// count. Whatever else changes on the screen on top within the second counts too, so a screen that changes by itself
/// all the time, as a battle does, lets a silent refusal through; a journey there checks what the tap was for.
/// </remarks>
public readonly record struct TapOutcome(
    BaseView? View,
    int Queued,
    bool Locked,
    bool Working,
    int Answered,
    int Opened,
    int Unopened,
    int Look
)
{
    /// <summary>The longest that a player waits for something to come of a tap, in seconds.</summary>
    public const float Patience = 1f;

    /// <summary>What shows now, for these controls.</summary>
    public static TapOutcome Now(BaseView? view, int answered, IEnumerable<SceneObject> controls) =>
        new(
            view,
            TransitionManager.IsInstance ? TLTransitionManager.Instance.Queued : 0,
            TransitionManager.IsInstance && TLTransitionManager.Instance.InputLock,
            TransitionManager.IsInstance && TLTransitionManager.Instance.EnabledLoading,
            answered,
            LinkOpener.Current.Opened.Count,
            LinkOpener.Current.Unopened.Count,
            LookOf(view, controls)
        );

    /// <summary>
    /// Whether one of the controls shows itself chosen already, as a selected tab, row or floor, or a switch that is on
    /// in a row of which one is always on: a tap on it asks for what the player sees, and nothing need come of it.
    /// </summary>
    public static bool ShowsChosen(IEnumerable<SceneObject> controls) =>
        controls.Any(control =>
            control.Exists()
            && (
                control.Get<Toggle>() is { IsOn: true, Group.AllowNone: false }
                || control
                    .SelfAndDescendants()
                    .Any(item =>
                        item.ActiveInHierarchy
                        && item.Get<Image>() is { Enabled: true, Sprite: var face }
                        && (face == Skins.PlateSelected || face == Skins.TabOn)
                    )
            )
        );

    /// <summary>What came of the tap since this was taken, in words, or null for nothing.</summary>
    public string? Since(TapOutcome before) =>
        View != before.View ? "the screen on top changed"
        : Queued != before.Queued ? "a screen was asked for"
        : Locked && !before.Locked ? "the game held the input while it worked"
        : Working && !before.Working ? "the game showed that it was at work, as while it connects"
        : Answered != before.Answered ? "a request went out"
        : Opened != before.Opened ? "a page was handed to a browser"
        : Look != before.Look ? "the control or a list changed"
        : null;

    static int LookOf(BaseView? view, IEnumerable<SceneObject> controls)
    {
        var look = new HashCode();
        // What shows on the screen, its words and pictures, as a story's next line, a panel that opens, a list that fills,
        // a picture that is leafed on or a film that jumps.
        if (view.Exists())
            foreach (var item in view.Object.SelfAndDescendants())
                if (item.ActiveInHierarchy)
                {
                    look.Add(item);
                    if (item.Get<Label>() is { Enabled: true } label)
                        look.Add(label.Text);
                    if (item.Get<Image>() is { Enabled: true } picture)
                    {
                        look.Add(picture.Sprite);
                        look.Add(picture.Texture);
                    }
                    // A film's picture changes in place: a jump shows as its players stopping and starting.
                    if (item.Get<MovieScreen>() is { Enabled: true } film)
                        look.Add(film.Player.Status);
                }
        foreach (var control in controls)
        {
            if (!control.Exists())
            {
                look.Add(0);
                continue;
            }
            foreach (var item in control.SelfAndDescendants())
                if (item.ActiveInHierarchy)
                    AddState(ref look, item);
        }
        // A toast that comes up, as one that names what a locked node waits for, stands over every screen.
        foreach (var toast in World.Current.FindComponents<ToastNotification>())
            if (toast.Object.ActiveInHierarchy)
                foreach (var label in toast.Object.GetAllInChildren<Label>())
                    look.Add(label.Text);
        foreach (var list in World.Current.FindComponents<ScrollView>())
            if (list.Object.ActiveInHierarchy)
                look.Add(Vector2.Round(list.NormalizedPosition * 100));
        return look.ToHashCode();
    }

    static void AddState(ref HashCode look, SceneObject item)
    {
        look.Add(item);
        foreach (var component in item.Components)
        {
            if (!component.Enabled)
                continue;
            switch (component)
            {
                case Label label:
                    look.Add(label.Text);
                    break;
                case Image image:
                    look.Add(image.Sprite);
                    look.Add(image.Texture);
                    look.Add(MathF.Round(image.FillAmount * 100));
                    look.Add(image.Grey);
                    break;
                case Toggle toggle:
                    look.Add(toggle.IsOn);
                    look.Add(toggle.IsOperable);
                    break;
                case Control other:
                    look.Add(other.IsOperable);
                    break;
                case AlphaGroup group:
                    look.Add(group.Grey);
                    break;
            }
        }
    }
}
