using StoryEngine;

namespace TideLark.Story;

// What is laid over the stage: the place-and-time caption, the two closing animations, and items.
partial class StoryManager
{
    SceneObject? PlaceTime;
    CommonTextUI ptJp = null!;
    CommonTextUI ptEn = null!;
    CommonTextUI ptTime = null!;
    SceneObject? Fin;
    SceneObject? ToBeContinued;
    bool m_isFinUIResume;
    StoryItem? Item;

    public bool IsPlayingFin => StoryOverlays.IsPlaying(Fin);
    public bool IsPlayingToBeContinued => StoryOverlays.IsPlaying(ToBeContinued);

    /// <param name="jp">The place, in large letters.</param>
    /// <param name="en">The line beneath it.</param>
    public void StartPlaceTime(string jp, string en, string time)
    {
        if (PlaceTime is null)
            return;
        StoryOverlays.Restart(PlaceTime);
        (ptJp.Text, ptEn.Text, ptTime.Text) = (jp, en, time);
    }

    public void EndPlaceTime() => PlaceTime?.SetActive(false);

    /// <param name="resumesButtons">Whether the skip and auto buttons come back afterwards.</param>
    public void StartFin(bool resumesButtons)
    {
        StartClosing(ref Fin, StoryOverlays.Fin);
        m_isFinUIResume = resumesButtons;
    }

    public void EndFin()
    {
        Fin?.SetActive(false);
        if (m_isFinUIResume)
            ShowButtons(skip: true, auto: m_isVisibleTextWindow);
        m_isFinUIResume = false;
    }

    public void StartToBeContinued() => StartClosing(ref ToBeContinued, StoryOverlays.ToBeContinued);

    public void EndToBeContinued() => ToBeContinued?.SetActive(false);

    /// <summary>Items need a split screen, and come one at a time.</summary>
    public void StartItem(StoryEngine.ItemType type, string imageName, ItemFitType fit)
    {
        if (Item is not null || !IsScreenSplit)
            return;
        if (type == StoryEngine.ItemType.Split)
            SplitLine.Object.SetActive(false);
        Item = type switch
        {
            StoryEngine.ItemType.Main => StoryItemOnCanvas.Create(MainCanvas, imageName, fit),
            StoryEngine.ItemType.Sub => StoryItemOnCanvas.Create(SubCanvas, imageName, fit),
            StoryEngine.ItemType.Split => StoryItemSplit.Create(FinalCanvas, imageName, fit),
            _ => null,
        };
        m_state = CoreState.WaitItemIn;
    }

    public void EndItem()
    {
        if (Item?.IsIdle() != true)
            return;
        Item.ExitStart();
        m_state = CoreState.WaitItemOut;
    }

    public void DeleteItem()
    {
        if (Item is null)
            return;
        Item.Object.SetActive(false);
        Item.Object.Destroy();
        Item = null;
        SplitLine.Object.SetActive(true);
    }

    void CreatePlaceTime(SceneObject parent)
    {
        PlaceTime = Templates.Instantiate(m_placeTime, parent).Hidden();
        (ptJp, ptEn, ptTime) = (Text("jp"), Text("en"), Text("time"));

        CommonTextUI Text(string name) => PlaceTime.Find($"Story_Object/Story_Place_{name}")!.Require<CommonTextUI>();
    }

    void StartClosing(ref SceneObject? overlay, string template)
    {
        ShowButtons(skip: false, auto: false);
        StoryOverlays.Restart(overlay ??= Templates.Instantiate(template, uiLayer));
    }
}
