/*
 * Gives the stage's commands a current canvas to work on and puts items into that canvas's layers.
 * CurrentCanvas starts as null, so it must be set before PostEffCamera or SetLayer is used.
 */
using StoryEngine;

namespace TideLark.Story;

/// <summary>Plays one scenario.</summary>
// Pending: playback, screens and the resource check; these are the members that the stage and its commands call.
public sealed partial class StoryManager : SingletonBase<StoryManager, SingletonDefaultPolicy>
{
    public StoryCanvasGroup CurrentCanvas { get; set; } = null!;
    public StoryCanvasGroup MainCanvas { get; set; } = null!;
    public SceneObject PostEffCamera => CurrentCanvas.UseCamera.Object;
    public float NowSplitRate { get; set; }
    public bool IsTextBusy => false;
    public bool IsReserveText => false;

    public static float Dt() => FrameClock.Delta;

    public void WaitFade() { }

    public void WaitLayerMove() { }

    public void AddResourceImage(string name) { }

    public void SplitScreen(ScreenSplitType type, float rate) { }

    public void ChangeSplitRate(float rate, float fadeSeconds) { }

    public void IntegrationScreen() { }

    public void SetCurrentScreen(ScreenChoice choice) { }

    public void SetLayer(SceneObject item, LayerState layer)
    {
        // The layer is looked up on the canvas current at this call, so changing CurrentCanvas
        // later does not move items already placed.
        item.SetParent(CurrentCanvas.LayerManager.GetLayerObject(layer));
        StoryLayerManager.SetStencilId(item, layer);
    }
}
