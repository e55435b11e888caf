/*
 * Puts a story stage inside a running game so that a test can run commands, bring in characters
 * and place a backdrop without a script. The game starts in a property initializer, before the
 * constructor body, which fetches the guests' figures and only then builds the canvas and the
 * story manager. Enter and PlaceBackdrop step the game until their loads end, while Run steps no
 * frame itself, so its caller must wait for the effect. Disposing the stage disposes the game.
 */
using System.Text.Json;
using StoryEngine;
using TideLark.Content;
using TideLark.Server;
using TideLark.Testing;

namespace TideLark.Journeys.Story;

/// <summary>The story's stage over the running game, with no scenario: tests run commands on it one by one.</summary>
sealed class TestStage : IDisposable
{
    const int AboveEverything = 30000;

    public TestStage()
    {
        var fetch = Game.Step().World.FindComponent<SoundManager>()!.StartTask(FetchFigures());
        Game.Until(() => fetch.IsDone);
        var screen = new SceneObject("TestStage");
        screen.Add<Canvas>(canvas => canvas.SortingOrder = AboveEverything);
        Group = SetUpManager(screen);
    }

    /// <summary>The model names of the first few guests.</summary>
    public static string[] Names { get; } = [.. Cast.All.Take(5).Select(member => member.FigureName(1))];

    public Game Game { get; } = Game.Start(Preset.Veteran);
    public StoryCanvasGroup Group { get; }
    public StoryLayerManager Layers => Group.LayerManager;
    public StoryCharaManager Charas => StoryCharaManager.Instance;

    /// <summary>
    /// The guest is an index into Names, so 0 to 4 at most.
    /// </summary>
    public static CharaRequest Request(int guest, CharaPosition pos, string expression = "f01") =>
        new(pos, Names[guest], "front")
        {
            MotionName = "m01",
            MotionType = MotionLoopType.Loop,
            Expression = expression,
            LipCycle = 0.2f,
            LipScale = 1,
            FadeIntervalMSec = 200,
        };

    /// <summary>Runs a command whose members are written with single quotes.</summary>
    public TestStage Run(string command, string members = "")
    {
        // The outer braces are added here: members of 'a': 1 are parsed as {"a": 1}, and none as
        // an empty object. An apostrophe inside a value would become a double quote too and break
        // the JSON.
        var record = new ScenarioRecord(JsonElement.Parse($"{{{members.Replace('\'', '"')}}}"));
        StoryCommands.Create(command)!.Run(new(record, 0));
        return this;
    }

    public StoryChara2D Enter(CharaRequest request)
    {
        Charas.SetChara2DCharaRequest(request);
        Game.Until(() => !Charas.IsLoadBusy() && !Charas.IsFadeBusy() && Charas.IsPlayedReserveMotion()).Step();
        return Charas.FindDisplayed(request.CharaName)!;
    }

    public StoryImage PlaceBackdrop(Scenery scenery)
    {
        var image = Layers
            .AddImage(LayerState.Background, "Backdrop", "absent.png", 0, 0, 0, 1, 1)
            .Require<StoryImage>();
        // The load of the absent file has to end first; the assertion then shows that it left no
        // picture, so the one seen later is the decoded texture.
        Game.Until(() => !Layers.IsLoadingImage);
        Assert.False(image.IsRawEnable);
        image.SetImage(Texture.Decode(Backdrop.Picture(scenery)), isAssetBundle: true);
        (image.IsRawEnable, image.RectTrans.Size) = (true, image.RawSize);
        return image;
    }

    public void Dispose() => Game.Dispose();

    static IEnumerator<Wait> FetchFigures()
    {
        // The names end in the same "front" that Request asks for.
        yield return MissingFileDownloadManager.Instance.Fetch(
            false,
            [.. Names.Select(name => $"{name.ToLowerInvariant()}_front")]
        );
    }

    static StoryCanvasGroup SetUpManager(SceneObject screen)
    {
        var story = StoryManager.Create();
        Templates
            .Instantiate<StoryCommonParts>(screen)
            .Initialize(() => { }, isSkip: false, isAuto: false, isCoop: false);
        StoryFadeManager.Instance.FadeScreen.FadeRequest(StoryFaderUI.FadeType.FadeOut, 0);
        return story.MainCanvas;
    }
}
