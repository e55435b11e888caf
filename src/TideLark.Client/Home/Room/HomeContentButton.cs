namespace TideLark.Home;

/// <summary>The sign that floats over one node of the lobby: open or locked, with a badge and a speech bubble.</summary>
public sealed partial class HomeContentButton : Component
{
    const float UNLOCK_EFFECT_TIME = 3f;
    const string SE_UNLOCK = "se_home_unlock";
    public const string SE_SELECT = "se_select";
    const string m_templateUnlockEffect = "Home/UnlockEffect";

    [Wired]
    Image m_imageButton = null!;

    [Wired]
    SceneObject m_objActive = null!;

    [Wired]
    Image m_imageActiveTitle = null!;

    [Wired]
    SceneObject m_objLocked = null!;

    [Wired]
    Image m_imageLockedTitle = null!;

    [Wired]
    CommonTextUI m_textTitle = null!;

    [Wired]
    SceneObject m_iconLock = null!;

    [Wired]
    SceneObject m_badge = null!;

    [Wired]
    CommonTextUI m_textMessage = null!;

    [Wired]
    SceneObject m_messageBg = null!;

    Action<string>? pushCallback;
    string callbackParam = "";
    SceneObject? obj3dPlane;
    bool m_isLocked;

    /// <summary>Whether the sign shows its node as locked.</summary>
    public bool IsLocked => m_isLocked;
    bool m_isHeld;

    public SceneObject BadgeObject => m_badge;

    /// <summary>The tag over the sign that points at what it offers, shown while it has words.</summary>
    public SceneObject Tag => m_messageBg;
    public RectLayout ButtonRect => m_imageButton.Object.Rect;

    /// <summary>The sign's plate as drawn, open or locked, without the room for taps round it.</summary>
    public SceneObject Plate => (m_objActive.ActiveSelf ? m_imageActiveTitle : m_imageLockedTitle).Object;

    public void Initialize(
        Sprite activeTitle,
        Sprite lockedTitle,
        string? message,
        SceneObject? tapArea,
        Action<string> callback,
        string param
    )
    {
        (m_imageActiveTitle.Sprite, m_imageLockedTitle.Sprite) = (activeTitle, lockedTitle);
        m_imageActiveTitle.SetNativeSize();
        m_imageLockedTitle.SetNativeSize();
        m_textTitle.Text = SceneHome.NodeNameToButtonName(param);
        SetMessage(message);
        (obj3dPlane, pushCallback, callbackParam) = (tapArea, callback, param);
        obj3dPlane?.GetOrAdd<MeshCollider>();
        SetMode(true);
    }

    public void SetMessage(string? text)
    {
        m_messageBg.SetActive(!string.IsNullOrEmpty(text));
        m_textMessage.Text = text ?? "";
    }

    public void SetMode(bool isUnlocked)
    {
        m_objActive.SetActive(isUnlocked);
        m_objLocked.SetActive(!isUnlocked);
        // What a badge tells of cannot be reached through a locked node, whatever set it, so it waits for the opening.
        m_badge.SetActive(isUnlocked);
        ButtonRect.SizeDelta = (isUnlocked ? m_imageActiveTitle : m_imageLockedTitle).Object.Rect.Size;
        m_isLocked = !isUnlocked;
        ShowGrey();
    }

    /// <summary>Greys the sign with the lobby's other controls while their taps are held, or lets it be drawn as it is.</summary>
    public void Hold(bool held)
    {
        m_isHeld = held;
        ShowGrey();
    }

    /// <summary>
    /// A locked sign is greyed whole, its name with its plate, as the kit greys a disabled control: a bright name on a dull
    /// plate reads as a mode that is open.
    /// </summary>
    void ShowGrey() => Object.GetOrAdd<AlphaGroup>().Grey = m_isHeld || m_isLocked;

    /// <summary>The screen box that the sign takes when it stands over a point of the room.</summary>
    public Rect SignOver(Camera camera, Vector3 worldPosition)
    {
        var size = ButtonRect.Size * (Object.GetInParent<Canvas>()?.ScaleFactor ?? 1);
        return new(camera.WorldToScreen(worldPosition).XY - size / 2, size);
    }

    /// <summary>
    /// The screen box that a sign standing at a box takes with all that it shows beside its plate: the speech bubble, the
    /// gauge under the plate and the badge on its corner.
    /// </summary>
    public Rect Reach(Rect sign)
    {
        var plate = UIGeometry.ScreenRect(m_imageButton.Object);
        var reach = m_messageBg.ActiveInHierarchy ? plate.Union(UIGeometry.ScreenRect(m_messageBg)) : plate;
        reach = WithShownChildren(WithShownChildren(reach, m_objActive), m_badge);
        return new Rect(sign.Min + reach.Min - plate.Min, reach.Size);
    }

    static Rect WithShownChildren(Rect reach, SceneObject parent)
    {
        foreach (var child in parent.Children)
            if (child.ActiveInHierarchy && child.HasRect)
                reach = reach.Union(UIGeometry.ShownScreenRect(child));
        return reach;
    }

    /// <summary>Stands the sign's middle at a screen point.</summary>
    public void PlaceAt(Vector2 screen) =>
        Object.Rect.AnchoredPosition = UIGeometry.ScreenToLocal(
            TLTransitionManager.Instance.GetCanvasTransform(TLTransitionManager.CanvasType.UI),
            screen
        );

    /// <summary>Attaches something that is shown only while the node is open.</summary>
    public void SetActiveButtonChild(SceneObject child) => child.SetParent(m_objActive);

    public void OnPushButton() => pushCallback?.Invoke(callbackParam);

    /// <summary>Breaks the lock.</summary>
    public IEnumerator<Wait> UnlockAction()
    {
        var effect = Templates.Instantiate(m_templateUnlockEffect, Object);
        effect.Position = m_iconLock.Position;
        m_iconLock.SetActive(false);
        // The sign comes alive as its lock breaks, bright in its own colours while the effect plays over it.
        m_isLocked = false;
        ShowGrey();
        UISound.Play(SE_UNLOCK);
        yield return Wait.Seconds(UNLOCK_EFFECT_TIME);
        effect.Destroy();
        SetMode(true);
    }
}
