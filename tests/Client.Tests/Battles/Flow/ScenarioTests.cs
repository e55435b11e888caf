using TideLark.Tests.Assets;

namespace TideLark.Tests.Battles;

/// <summary>A battle's script is stepped over the real view, and always comes to an end.</summary>
public sealed class ScenarioTests : AssetFixture
{
    const string Name = "story_battle_01_01_02";

    readonly BattleScenarioManager m_scenario;

    public ScenarioTests()
    {
        Templates.Instantiate(Levels.TemplatePrefix + "Battle");
        var view = Templates.Instantiate<BattleView>(TransitionConfig.GetViewData(ViewId.Battle).Path);
        view.AttachParent();
        BattleManager.Instance.BattleView = view;
        m_scenario = BattleScenarioManager.Instance;
        Step();
    }

    [Theory]
    [InlineData(null)]
    [InlineData("img:1::0:FadeIn:100\r\nwait:200\r\n")]
    [InlineData("wait\nwait:soon\nserif:Perrin\nplayse:se_bell\ndance:1\nwaitloadmovie")]
    public void A_script_that_is_missing_silent_or_malformed_ends_by_itself(string? script)
    {
        Begin(script);

        Assert.True(Ends(frames: 60));
        Assert.Equal(2, BattleManager.Instance.IsScenarioText);
    }

    [Fact]
    public void A_spoken_line_waits_for_a_tap()
    {
        Begin("serif:Perrin:Look!:1000");
        Assert.False(Ends(frames: 90));

        UserInput.SendPointer(Vector2.One, isDown: true);

        Assert.True(Ends(frames: 5));
    }

    void Begin(string? script)
    {
        var (folder, bundle, asset) = StoryManager.SplitFilePath(BattleScenarioManager.PathOf(Name));
        if (script is not null)
            Install($"{folder}/{bundle}", new BundleWriter().AddText(asset, script).ToBytes());
        m_scenario.Initialize(Name);
    }

    bool Ends(int frames)
    {
        for (; frames > 0; frames--)
        {
            Step();
            if (m_scenario.IsScenarioFunc())
                return true;
        }
        return false;
    }
}
