namespace TideLark.Engine;

/// <summary>A control that is on or off; of the toggles in a group, at most one is on.</summary>
public class Toggle : Control, IClickHandler
{
    bool m_isOn;

    public event Action<bool>? Changed;

    /// <summary>Raised after every click, whether or not it changed the value.</summary>
    public event Action? Clicked;

    /// <summary>Shown exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.SetActive(m_isOn);
        }
    }
    public ToggleGroup? Group { get; set; }

    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notify: true);
    }

    public void SetSilently(bool isOn) => Set(isOn, notify: false);

    public void OnClick(PointerEvent pointer)
    {
        if (!IsOperable)
            return;
        IsOn = !IsOn || Group is { AllowNone: false };
        Clicked?.Invoke();
    }

    void Set(bool isOn, bool notify)
    {
        if (isOn == m_isOn)
            return;
        m_isOn = isOn;
        Mark?.SetActive(isOn);
        if (isOn && Group is not null)
            foreach (var other in Group.Toggles.Where(toggle => toggle != this))
                other.Set(false, notify);
        if (!notify)
            return;
        Changed?.Invoke(isOn);
        if (isOn)
            Group?.Announce();
    }
}

/// <summary>Makes the toggles below its object that name it as their group exclude each other.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Raised with the index of the toggle that came on.</summary>
    public event Action<int>? Changed;

    /// <summary>Whether clicking the toggle that is on switches it off.</summary>
    public bool AllowNone { get; set; }

    /// <summary>The members in tree order, hidden ones included.</summary>
    public List<Toggle> Toggles =>
        Object.GetAllInChildren<Toggle>(includeInactive: true).FindAll(toggle => toggle.Group == this);

    /// <summary>The index of the toggle that is on, or -1. Setting it raises the change events.</summary>
    public int Selected
    {
        get => Toggles.FindIndex(toggle => toggle.IsOn);
        set => Toggles[value].IsOn = true;
    }

    public void SelectSilently(int index) => Toggles[index].SetSilently(true);

    internal void Announce() => Changed?.Invoke(Selected);
}
