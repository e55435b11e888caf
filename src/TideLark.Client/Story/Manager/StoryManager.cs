/*
 * Takes a story from set-up through its title card to its end. InitializeAfterScreen must come
 * first, as it makes the text window and wires the buttons that playback uses; StartScenario then
 * chooses the title or playing. Each Tick runs the delegate in state, first WaitForTitle if there
 * is a card, then Play, which counts down timers, steps the commands and ends the scenario when
 * they are over. LateTick runs late and then tends the place caption.
 */
using StoryEngine;

namespace TideLark.Story;

/// <summary>Plays one scenario: it runs the commands, and waits between them for whatever they ask.</summary>
public sealed partial class StoryManager : SingletonBase<StoryManager, SingletonDefaultPolicy>
{
    Action? state;
    Action? late;
    bool m_isTutorial;
    bool isEnableSkip;
    bool isCooperate;
    StoryTitle? storyTitle;
    StoryTextManager? textManager;
    CommonButtonUI btnSkip = null!;
    CommonButtonUI btnMovieSkip = null!;
    StoryAutoButton btnAuto = null!;
    SceneObject uiLayer = null!;

    public bool IsStable => textManager?.IsStable ?? true;

    static SoundManager Sound => SoundManager.Instance;
    static StoryCharaManager Charas => StoryCharaManager.Instance;
    static StoryFadeManager Fades => StoryFadeManager.Instance;

    /// <summary>There from <see cref="InitializeAfterScreen"/> on.</summary>
    StoryTextManager Window => textManager!;

    /// <summary>Makes the manager, which the caller puts under its scene.</summary>
    public static StoryManager Create() => Templates.Instantiate<StoryManager>();

    public static float Dt() => FrameClock.Delta;

    /// <param name="isCoop">The story plays over another screen, which shows through.</param>
    public void InitializeAfterScreen(StoryCommonParts parts, bool enableSkip, bool enableAuto, bool isCoop)
    {
        MainCanvas.LayerManager.Initialize(MainCanvas.Resolution, parts.UiNode);
        SubCanvas.LayerManager.Initialize(SubCanvas.Resolution, parts.UiNode);
        DrawObject = parts.MainImageNode.Require<Image>();
        textManager = StoryTextManager.Create(parts.MessageWindowNode, isBattle: false);
        // Sets btnSkip and btnMovieSkip, which the ignoreInputTime setter uses; setStatePlaying
        // writes that property, so playing cannot start before this.
        WireSkipButtons(parts, enableSkip);
        WireAutoButton(enableAuto);

        Charas.SetCharaLayer(MainCanvas.LayerManager.GetLayerObject(LayerState.CharaNormal));
        Fades.Initialize(parts.UiNode);
        SplitMain.Object.Require<Image>().Texture = MainCanvas.TargetTex;
        SplitSub.Object.Require<Image>().Texture = SubCanvas.TargetTex;
        IntegrationScreen();
        uiLayer = MainCanvas.LayerManager.GetLayerObject(LayerState.UI);
        CreatePlaceTime(parts.MessageWindowNode);

        isCooperate = isCoop;
        if (isCoop)
            MainCanvas.UseCamera.Background =
                SubCanvas.UseCamera.Background =
                FinalCanvas.UseCamera.Background =
                    Color.Clear;
        Fades.FadeRequest(LayerState.UI, StoryFaderUI.FadeType.FadeIn, 0, SiblingOrder.Front, Color.Black);
    }

    /// <summary>Shows the title card, if the story has one, and then plays.</summary>
    public void StartScenario()
    {
        if (!IsReady)
            return;
        IsStarted = true;
        if (storyTitle is not null || !StoryTitle.IsEnableTitle(scriptName))
        {
            setStatePlaying();
            return;
        }
        storyTitle = Templates.Instantiate<StoryTitle>(MainCanvas.LayerManager.GetLayerObject(LayerState.System));
        storyTitle.StartTitle(scriptName);
        (state, late) = (WaitForTitle, null);
    }

    /// <summary>Clears the stage, as a scenario does where a skip may land.</summary>
    public void Reset()
    {
        StopMovie();
        SkipSoundControl();
        ClearTextRequest();
        IntegrationScreen();
        DisableFilters(MainCanvas);
        DisableFilters(FinalCanvas);
        // Called from a running command, this changes nothing, as ProcessData has no case there; a
        // wait for text or a tap is resumed.
        ChangeNextState();
        EndPlaceTime();
        Charas.FadeAllCharaRequest(StoryFaderUI.FadeType.FadeOut, 0);
        CurrentCanvas.LayerManager.FadeAllImageObj(StoryFaderUI.FadeType.FadeOut, 0);
        CurrentCanvas.LayerManager.MoveRootPos(0, 0, MoveType.None, 0);
    }

    /// <summary>
    /// Ends at once, without WaitEnd's wait for motions and fades. While Play stays in state,
    /// ProcessStoryData gives false on every later frame and this runs again, so it must bear
    /// repeating.
    /// </summary>
    public void EndScenario()
    {
        m_state = CoreState.End;
        StopVoice();
        Sound.Stop(SoundConfig.SoundType.BGM);
        UnloadCueSeet();
    }

    // The frame clock always has a rate (it falls back to its default), so the story has none to set.
    protected override void OnAwaked()
    {
        LoadCueSheet("SE");
        LoadCueSheet("story_se");
        CurrentCanvas = MainCanvas;
    }

    protected override void Tick() => state?.Invoke();

    protected override void LateTick()
    {
        late?.Invoke();
        ShowDuePlaceTime();
        KeepPlaceTimeOffHeads();
    }

    void WaitForTitle()
    {
        // Only a title that exists and is unfinished holds playback back; one that is finished or
        // gone lets it start.
        if (storyTitle.OrNull() is { IsFinished: false })
            return;
        storyTitle?.Object.Destroy();
        storyTitle = null;
        setStatePlaying();
    }

    void setStatePlaying()
    {
        (state, late) = (Play, ApplySplitAnimation);
        // Skipped while it was loading, or during the title.
        if (IsEnd)
            return;

        DisableInputIgnore();
        SetAutoTextMode(false, 0);
        DefaultTextInterval();
        IntegrationScreen();
        Movie = uiLayer.Find(StoryCommonParts.MovieImageName)?.Get<MovieScreen>();
        // Needed before any command runs: without a Plot, SetPlot does nothing and does not even
        // keep the text in m_plotText.
        Plot ??= Templates.Instantiate<StoryPlot>(CurrentCanvas.LayerManager.GetLayerObject(LayerState.System));
        Plot.Object.Name = "PlotScreen";

        // Fills the records that createResourceList walks, so it goes first.
        ParseScript();
        createResourceList();
        Charas.LoadAhead(m_resChara2D);
        loadVoiceCueSheet();
        // Runs the first command during set-up. After a failed parse there are no records, so
        // index 0 is out of range and the scenario is abandoned again, but Fault keeps the parse
        // error, being set only once.
        ProcessStory();
    }

    void Play()
    {
        // With 0.01 s left and a frame of 0.016 s the time becomes -0.006, which counts as over,
        // and the setter turns the buttons back on in that frame.
        if (isIgnoreInput)
            ignoreInputTime -= Dt();
        if (IsSplitAnimating)
            m_splitFadeTime += Dt();
        AdvanceAutomatically();
        if (!ProcessStoryData())
            EndScenario();
        // Comes after the commands, which may bring the next line within this frame; a window
        // still blank by now has something to wait for.
        CloseBlankWindow();
    }
}
