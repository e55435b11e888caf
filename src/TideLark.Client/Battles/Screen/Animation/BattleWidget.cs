namespace TideLark.Battles.Screen;

/// <summary>A part of the battle screen that moves on with each frame and stands still while the battle is paused.</summary>
public abstract class BattleWidget : Component
{
    /// <summary>The power of the curves that most of the screen moves by.</summary>
    public const float Cubic = 3;

    public RectLayout RectTransform => Object.Rect;

    protected virtual bool IsFrozen => BattleManager.Instance.IsPause;

    public void SetActive(bool isActive) => Object.SetActive(isActive);

    protected abstract void Advance(float delta);

    protected sealed override void Tick()
    {
        if (!IsFrozen)
            Advance(FrameClock.Delta);
    }
}
