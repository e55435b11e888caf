namespace TideLark.Engine;

/// <summary>The base of everything that the player operates. How it looks in each state is left to others.</summary>
public abstract class Control : Component, IPressHandler, IHoverHandler
{
    public event Action? Pressed;
    public event Action? Released;

    public virtual bool Interactable { get; set; } = true;

    /// <summary>The control's face: the image on its own object, if there is one.</summary>
    public Image? Image => Object.Get<Image>();

    [field: NotCopied]
    public bool IsPressed { get; private set; }

    [field: NotCopied]
    public bool IsHovered { get; private set; }

    /// <summary>Whether it is enabled and interactable, and no group above it says otherwise.</summary>
    public bool IsOperable
    {
        get
        {
            for (var item = Object; item is not null; item = item.Parent)
                if (item.Get<AlphaGroup>() is { Enabled: true, Interactable: false })
                    return false;
            return Enabled && Interactable;
        }
    }

    public virtual void OnPress(PointerEvent pointer)
    {
        if (!IsOperable)
            return;
        IsPressed = true;
        Pressed?.Invoke();
    }

    public virtual void OnRelease(PointerEvent pointer)
    {
        if (!IsPressed)
            return;
        IsPressed = false;
        Released?.Invoke();
    }

    public void OnHover(bool isOver) => IsHovered = isOver;

    protected override void Activated() => UISystem.Current.Controls.Add(this);

    protected override void Deactivated()
    {
        IsPressed = IsHovered = false;
        UISystem.Current.Controls.Remove(this);
    }
}
