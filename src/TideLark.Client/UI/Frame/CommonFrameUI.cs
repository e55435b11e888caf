namespace TideLark.UI;

/// <summary>The frame that full screens share: background, header bar and footer menu.</summary>
// Pending: the frame's parts and layout.
public sealed partial class CommonFrameUI : SingletonBase<CommonFrameUI, SingletonDontDestroyPolicy>
{
    [Flags]
    public enum Parts
    {
        None = 0,
        HeaderUserProfile = 1,
        HeaderTitle = 2,
        HeaderCommon = 4,
        UniversalNavi = 8,
        CommonBG = 16,
    }

    public bool IsDispBackButton => false;

    public void ChangeLayout(ViewId id, Parts parts, bool forced = false) { }

    public void SetVisibleUniversalNavi(bool visible) { }

    public void RefreshHeader() { }
}
