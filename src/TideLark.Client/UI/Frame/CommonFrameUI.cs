namespace TideLark.UI;

/// <summary>The frame that full screens share: background, header bar and footer menu.</summary>
// Pending: the frame's parts and layout.
public sealed partial class CommonFrameUI : SingletonBase<CommonFrameUI, SingletonDontDestroyPolicy>
{
    public void RefreshHeader() { }
}
