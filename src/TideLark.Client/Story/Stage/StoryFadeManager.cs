using System.Text.RegularExpressions;
using StoryEngine;
using static TideLark.Story.StoryFaderUI;

namespace TideLark.Story;

/// <summary>Drives the coloured cover of the stage and the one picture that the story waits for.</summary>
public sealed partial class StoryFadeManager : SingletonBase<StoryFadeManager, SingletonDefaultPolicy>
{
    StoryFadeBehaviour m_fadeScreen = null!;
    StoryFadeBehaviour? m_fadeImage;
    LayerState m_imageLayerState;
    bool m_isAutoDelete;

    public StoryFadeBehaviour FadeScreen => m_fadeScreen;

    static StoryLayerManager Stage => StoryManager.Instance.CurrentCanvas.LayerManager;

    [GeneratedRegex(".png$")]
    private static partial Regex PictureEnding { get; }

    /// <summary>The clear cover, for the "SystemLayer" of the story's screen parts.</summary>
    public static SceneObject DraftFadeScreen() =>
        Kit.Box(Color.Clear).Fill().Named("FadeScreen").With<StoryFadeBehaviour>();

    public void Initialize(SceneObject uiNode) =>
        m_fadeScreen = uiNode.Find("SystemLayer/FadeScreen")!.Require<StoryFadeBehaviour>();

    /// <summary>Fades the cover, which hides the layers below its own and the siblings behind it.</summary>
    public void FadeRequest(
        LayerState layer,
        FadeType type,
        float intervalMSec,
        SiblingOrder order,
        Color color,
        Action? finishCallback = null
    )
    {
        // Always to the current group's layer, so that a cover asked for on the other half goes there.
        m_fadeScreen.Object.SetParent(Stage.GetLayerObject(layer));
        m_fadeScreen.SetSiblingOrder(order);
        SetFadeBaseColor(color);
        m_fadeScreen.FadeRequest(type, intervalMSec, finishCallback);
    }

    /// <summary>Fades a picture, placing it first unless it is the one faded last.</summary>
    public void ImageFadeRequest(
        LayerState layer,
        FadeType type,
        float intervalMSec,
        SiblingOrder order,
        string imageName,
        int anchor,
        int x,
        int y
    )
    {
        var objectName = PictureEnding.Replace(imageName, "");
        if (m_fadeImage.OrNull() is not { } fader || fader.Object.Name != objectName)
        {
            var isNew = Stage.GetImageObj(objectName) is null;
            fader = m_fadeImage = Stage
                .AddImage(layer, objectName, imageName, anchor, x, y, 1, 1)
                .Require<StoryFadeBehaviour>();
            // A new picture is placed opaque, which would leave its fade-in nothing to do.
            if (isNew && type == FadeType.FadeIn)
                fader.viewImage.Alpha = 0;
        }
        else if (layer != m_imageLayerState)
            fader.Object.SetParent(Stage.GetLayerObject(layer));
        m_imageLayerState = layer;
        fader.SetSiblingOrder(order);
        fader.FadeRequest(type, intervalMSec);
        m_isAutoDelete = type == FadeType.FadeOut;
    }

    public void SetFadeBaseColor(Color color) => m_fadeScreen.SetFadeBaseColor(color);

    /// <summary>A cover at least this opaque leaves no more than a ghost of the stage in sight.</summary>
    const float HidingAlpha = 0.8f;

    /// <summary>Whether the cover, still or fading, hides the stage but for a ghost of it.</summary>
    public bool HidesStage => CoversStage && m_fadeScreen.viewImage.Alpha >= HidingAlpha;

    /// <summary>Whether any of the cover still lies on the stage, standing or fading.</summary>
    public bool CoversStage => m_fadeScreen is { IsDisplay: true };

    public bool IsFadeBusy() => m_fadeScreen.IsFading || m_fadeImage.OrNull() is { IsFading: true };

    protected override void Tick()
    {
        if (!m_isAutoDelete || m_fadeImage is not { IsFading: false })
            return;
        m_fadeImage.Object.Destroy();
        (m_fadeImage, m_isAutoDelete) = (null, false);
    }
}
