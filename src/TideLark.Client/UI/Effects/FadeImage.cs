namespace TideLark.UI;

/// <summary>A full-screen image whose colour fades.</summary>
// Pending: the fade itself.
public sealed class FadeImage : Image
{
    public bool IsPlay => false;

    public void FadeIn(float duration, Color color, float delay, Action? callback)
    {
        Enabled = false;
        callback?.Invoke();
    }

    public void FadeOut(float duration, Color color, float delay, Action? callback)
    {
        Enabled = true;
        callback?.Invoke();
    }
}
