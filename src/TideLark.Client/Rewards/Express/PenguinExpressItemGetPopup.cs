/*
 * Runs the popup that plays a delivery and then names the item in it. Show passes the kind and the
 * present along, and OnInitialize stores them, starts the matching production and switches on the
 * rays, which OnUpdate keeps turning. When the production sends its end message, OnAnimationEnd
 * calls SettingItemPresent, which fills and shows the item panel. That method reads the stored
 * present, so it belongs after OnInitialize.
 */
using System.Globalization;

namespace TideLark.Rewards;

/// <summary>A delivery arrives: its little production plays, then the item it brought is named.</summary>
public sealed partial class PenguinExpressItemGetPopup : TLBasePopup
{
    /// <summary>
    /// In degrees for each second: a full turn of the rays takes 22.5 seconds.
    /// </summary>
    const float ROTATION_SPEED = 16.0f;
    /// <summary>
    /// The clip sends this text and OnAnimationEnd compares against it, so both sides use the one
    /// constant.
    /// </summary>
    const string AnimationEnd = "Animation_End";

    /// <summary>
    /// The size of the rays for each kind, read with the same index as Productions; the two arrays
    /// must keep equal lengths.
    /// </summary>
    static readonly float[] EffectScales = [0.8f, 0.9f, 1.2f];

    [Wired]
    SceneObject m_objectPenExEffectRight = null!;

    [Wired]
    SceneObject m_objectPenExEffectLeft = null!;

    [Wired]
    SceneObject m_objectProducePenExParents = null!;

    [Wired]
    SceneObject m_objectPanelItemPresent = null!;

    [Wired]
    CommonTextUI m_textReceivedItem = null!;

    [Wired]
    ItemLoader m_ItemImageLoader = null!;

    /// <summary>
    /// Counts from 1 as the caller gave it; OnInitialize turns it into an array index.
    /// </summary>
    int m_indexPenguinExpress;
    UserPresentData m_presentData = new();
    float m_fRotationRight;
    float m_fRotationLeft;

    /// <summary>How the popup ended.</summary>
    public enum Result
    {
        Close,
        Num,
    }

    public bool IsItemShown => m_objectPanelItemPresent.ActiveSelf;
    public string ItemText => m_textReceivedItem.Text;

    public static int Show(TransitionType type, int expressType, UserPresentData present, Action<Result>? callback) =>
        OnShow(
            type,
            ViewId.PenguinExpressItemGetPopup,
            new TakeOverParameter(expressType, present, callback),
            TransitionOption.AddHistroy | TransitionOption.AddDiscriminationId
        );

    public static int ShowNoTitle(
        TransitionType type,
        int expressType,
        UserPresentData present,
        Action<Result>? callback
    ) => Show(type, expressType, present, _ => callback?.Invoke(Result.Close));

    public void ButtonClose() => OnClickClose();

    /// <summary>Shows the item panel at once.</summary>
    public void SettingItemPresent()
    {
        m_objectPanelItemPresent.SetActive(true);
        var present = m_presentData;
        // An item_num of 1500 gives the reward's name followed by x1,500, with a comma in any
        // culture.
        m_textReceivedItem.Text =
            PremierListItem.RewardName(present.item_type, present.item_id)
            + " x"
            + present.item_num.ToString("#,0", CultureInfo.InvariantCulture);
        m_ItemImageLoader.LoadIcon(present.item_type, present.item_id);
    }

    protected override IEnumerator<Wait> OnInitialize(TransitionParameter request)
    {
        var param = GetTakeParam<TakeOverParameter>();
        (m_indexPenguinExpress, m_presentData) = (param.PenguinExpressIndex, param.PresentData);
        // The icon loads while the delivery plays, so that the panel comes up with it rather than with a spinner.
        m_ItemImageLoader.LoadIcon(m_presentData.item_type, m_presentData.item_id);
        // Kinds outside the range fall to the nearest one instead of failing: 0 and 1 give index
        // 0, 2 gives 1, and 7 gives 2.
        var index = Math.Clamp(m_indexPenguinExpress, 1, Productions.Length) - 1;
        var production = Templates.Instantiate(Productions[index], m_objectProducePenExParents);
        // Connected right after instantiation, so that the handler is in place before the clip
        // reaches its end.
        production.GetOrAdd<AnimatorNotifyObject>().Notify = OnAnimationEnd;
        var scale = new Vector3(EffectScales[index], EffectScales[index], 1);
        m_objectPenExEffectRight.LocalScale = m_objectPenExEffectLeft.LocalScale = scale;
        m_objectPenExEffectRight.SetActive(true);
        m_objectPenExEffectLeft.SetActive(true);
        yield return Wait.Frame;
    }

    protected override void OnUpdate(float deltaTime)
    {
        // The two sets of rays turn at the same speed in opposite directions. The angles add up in
        // fields, and the rotation is set from the total, so it does not depend on what the
        // objects held before.
        m_fRotationRight -= ROTATION_SPEED * deltaTime;
        m_fRotationLeft += ROTATION_SPEED * deltaTime;
        m_objectPenExEffectRight.LocalRotation = Quaternion.Euler(0, 0, m_fRotationRight);
        m_objectPenExEffectLeft.LocalRotation = Quaternion.Euler(0, 0, m_fRotationLeft);
    }

    void OnAnimationEnd(AnimatorNotifyObject notifier, string message)
    {
        // Other messages from the animator are ignored.
        if (message == AnimationEnd)
            SettingItemPresent();
    }

    /// <summary>The kind of delivery, what it brought, and a callback that the popup never calls.</summary>
    public sealed record TakeOverParameter(
        int PenguinExpressIndex,
        UserPresentData PresentData,
        Action<Result>? Callback
    ) : ITransitionTakeOverParameter;
}
