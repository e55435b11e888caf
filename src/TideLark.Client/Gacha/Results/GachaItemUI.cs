/*
 * Gives card and medal widgets their shared shell and their path from hidden to face up. A
 * subclass puts its face in with PlaceFace, SetCard sets the widget on a slot, DealCard slides the
 * back into view and reports to the presentation, and ShowFace reveals the prize. PlaceFace has to
 * come before ShowFace, because it finds the animator and sparks that ShowFace starts. The
 * movement itself lives in the clips that Frame adds, driven by the "Deal" and "Turn" triggers.
 */
namespace TideLark.Gacha;

/// <summary>A drawn prize on the result grid: placed, dealt face down, then turned.</summary>
public abstract class GachaItemUI : Component
{
    protected const int TopRarity = 4;

    [Wired]
    protected Animator m_anim = null!;

    [Wired]
    protected PositionTween m_tweenPosition = null!;

    [Wired]
    protected RotationTween m_tweenRotation = null!;

    [Wired]
    protected ScaleTween m_tweenScale = null!;

    [Wired]
    protected SceneObject m_CardContainerObject = null!;

    /// <summary>
    /// Doubles as the turned flag: PlaceFace disables it, ShowFace enables it, and IsTurned reads
    /// that. A face without an animator therefore never counts as turned.
    /// </summary>
    protected Animator? m_faceAnimation;
    protected SceneObject? m_particleObject;
    protected RectLayout m_rectTransform = null!;

    /// <summary>The presentation that detail popups are asked of.</summary>
    protected static GachaPlayView? m_cmdController =>
        TLTransitionManager.Instance.CurrentScene?.Current as GachaPlayView;

    public SceneObject ItemContainerObject => m_CardContainerObject;

    /// <summary>Whether the face has been turned up.</summary>
    protected bool IsTurned => m_faceAnimation is { Enabled: true };

    public abstract void TurnCard();

    /// <summary>
    /// The turn that TurnAllCard schedules for each widget, at a time it has already worked out.
    /// </summary>
    public abstract void TurnCardActual();

    /// <summary>
    /// Seconds that TurnAllCard adds before this widget's turn; zero unless a subclass needs a
    /// pause.
    /// </summary>
    public virtual float GetDispenseDelay() => 0;

    /// <summary>Moves onto a slot of the grid; the tweens will carry it there from where it is.</summary>
    public void SetCard(int index, SceneObject destination)
    {
        // Both ends of the position tween are the slot, the tweens are switched off below and the
        // position is written directly, so the widget lands on its slot at once.
        m_tweenPosition.From = m_tweenPosition.To = destination.LocalPosition;
        (m_tweenRotation.From, m_tweenRotation.To) = (Object.LocalEulerAngles, destination.LocalEulerAngles);
        (m_tweenScale.From, m_tweenScale.To) = (Object.LocalScale, destination.LocalScale);
        ReleaseTween();
        Object.LocalPosition = destination.LocalPosition;
    }

    public void DealCard()
    {
        // The deal is reported as its clip is triggered, not when the 0.3 second slide ends, so
        // the count in OnDealt can reach zero while the last widget is still moving.
        m_anim.SetTrigger("Deal");
        Object.MoveToLastSibling();
        m_cmdController?.OnDealt(this);
    }

    public void PlayAllParticles(bool enabled) => m_particleObject?.SetActive(true);

    public void ReleaseTween() =>
        (m_tweenPosition.Enabled, m_tweenRotation.Enabled, m_tweenScale.Enabled) = (false, false, false);

    /// <summary>Takes in a face made from a template: its animation waits for the turn, its sparks for the face.</summary>
    protected SceneObject PlaceFace(string template)
    {
        var face = Place(template);
        m_rectTransform = Object.Rect;
        // Held back until ShowFace, since an animation left running would play out behind the back
        // of the card.
        m_faceAnimation = face.GetInChildren<Animator>(true);
        if (m_faceAnimation is not null)
            m_faceAnimation.Enabled = false;
        m_CardContainerObject.SetActive(false);
        // Looks at the face's direct children only; a template without a "Particle" child leaves
        // this null and the widget turns without sparks.
        m_particleObject = face.Children.FirstOrDefault(child => child.Name == "Particle");
        m_particleObject?.SetActive(false);
        return face;
    }

    protected SceneObject Place(string template, SceneObject? parent = null)
    {
        // Without a parent the piece goes into the prize container, so it stays hidden with the
        // face until the turn.
        var made = Templates.Instantiate(template, parent ?? m_CardContainerObject);
        (made.LocalPosition, made.LocalScale) = (Vector3.Zero, Vector3.One);
        return made;
    }

    /// <summary>Shows the face: the turn, its animation and its sparks.</summary>
    protected void ShowFace(bool isTopRarity)
    {
        // The container lies over the back and catches taps, so from here on a tap reaches onClick
        // instead of onBackClick.
        m_CardContainerObject.SetActive(true);
        m_anim.SetTrigger("Turn");
        if (m_faceAnimation is not null)
            m_faceAnimation.Enabled = true;
        PlayAllParticles(true);
        if (isTopRarity)
        {
            // Drawn last among its siblings, so that neighbouring widgets do not cover it.
            Object.MoveToLastSibling();
            GachaPlayView.PlaySE("se_card_ssr");
        }
    }

    /// <summary>The parts every result widget shares: the back it is dealt with, the container of its face, the tweens.</summary>
    protected static SceneObject Frame(SceneObject root, GachaItemUI item, Action onClick, Action onBackClick)
    {
        // The clips move "Body", not the root, so the root can stay on its slot. "Rest" holds the
        // body 1400 below it, "Deal" brings it from 700 below in 0.3 seconds while straightening a
        // 25 degree tilt, and "Turn" opens it from zero width. Renaming "Body" would detach these
        // clips from it.
        root.Size(150, 250)
            .At(0, 0)
            .With(out item.m_tweenPosition, tween => tween.Local = true)
            .With(out item.m_tweenRotation)
            .With(out item.m_tweenScale)
            .Children(
                Kit.Layer(
                        Kit.Image(Skins.Panel)
                            .Named("Back")
                            .Fill()
                            .OnClick(onBackClick)
                            .Children(
                                Kit.Image(Skins.Ring).Tint(Theme.Brass.WithAlpha(0.6f)).Size(110).At(0, 0),
                                Kit.Icon(Glyph.Moon, 64, Theme.Brass).At(0, 0)
                            ),
                        Kit.Layer().Named("Prize").CatchesTaps().OnClick(onClick).As(out item.m_CardContainerObject)
                    )
                    .Named("Body")
            );
        (item.m_anim = root.Add<Animator>()).Add(
            new Clip("Rest", 1).Looping().Move("Body", (0, 0, -1400)),
            new Clip("Deal")
                .On("Deal")
                .Then("Dealt")
                .Eased(Ease.OutCubic)
                .Move("Body", (0, 0, -700), (0.3f, 0, 0))
                .Turn("Body", (0, 0, 0, -25), (0.3f, 0, 0, 0)),
            new Clip("Dealt", 1).Looping(),
            new Clip("Turn")
                .On("Turn")
                .Then("Turned")
                .Eased(Ease.OutBack)
                .Scale("Body", (0, 0, 1.15f, 1), (0.3f, 1, 1, 1)),
            new Clip("Turned", 1).Looping()
        );
        return root;
    }
}
