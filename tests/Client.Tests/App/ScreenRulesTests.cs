/*
 * Tests the rules behind screen changes and start-up. The id, table and bit tests call pure
 * lookups or arithmetic, while the loader and singleton tests each build a World and step its
 * frames. Start and WithManagers assemble a loader from templates, and Probe lets a test hold back
 * one manager's completion report. Keeper counts, in a static property, how often a singleton
 * really awakens.
 */
namespace TideLark.Tests.App;

/// <summary>The arithmetic of transition ids, the screen table, the request queue of a view, bits and the manager loader.</summary>
public sealed class ScreenRulesTests
{
    /// <summary>
    /// The id is discrimination * 1,000,000 + scene * 1,000 + view: 7, 12 and 35 give 7,012,035.
    /// With no discrimination the id is just scene and view, and the row with scene 0 shows that a
    /// view alone survives the round trip.
    /// </summary>
    [Theory]
    [InlineData(12, 35, 0, 12_035)]
    [InlineData(12, 35, 7, 7_012_035)]
    [InlineData(12, 35, 999, 999_012_035)]
    [InlineData(0, 2, 0, 2)]
    public void A_transition_id_packs_and_unpacks_its_three_parts(int scene, int view, int discrimination, int id)
    {
        Assert.Equal(id, TransitionManager.MakeTransitionId(scene, view, discrimination));
        Assert.Equal(
            (scene, view, discrimination),
            (
                TransitionManager.TransitionIdToSceneId(id),
                TransitionManager.TransitionIdToViewId(id),
                TransitionManager.TransitionIdToDiscriminationId(id)
            )
        );
    }

    [Fact]
    public void The_screen_table_names_levels_templates_and_default_views()
    {
        // These ids follow the packing tested above with a discrimination of 0: 12,035 is scene 12
        // with default view 35, and 39,109 is scene 39 with view 109.
        Assert.Equal(12_035, TransitionConfig.GetSceneData(SceneId.Home).TransitionId);
        Assert.Equal(39_109, TransitionConfig.GetSceneData(SceneId.Title).TransitionId);
        Assert.Equal(8_025, TransitionConfig.GetSceneData(SceneId.Empty).TransitionId);
        Assert.Equal("Other", TransitionConfig.GetSceneData(SceneId.Home).LevelName);
        Assert.Equal("Prefabs/Scene/SceneHome", TransitionConfig.GetSceneData(SceneId.Home).ScenePath);
        // Scene ids below Num must run from 0 to 43 without a gap. Negative members and Num itself
        // are filtered out, and two names with one value would appear twice and fail the
        // comparison.
        Assert.Equal(
            Enumerable.Range(0, 44),
            Enum.GetValues<SceneId>().Where(id => id is >= 0 and < SceneId.Num).Cast<int>().Order()
        );
        // A path can't be derived from its enum name: Home leads to HomeView and WebPopup to
        // WebViewPopup, while OneButtonPopup keeps its name.
        Assert.Equal("Prefabs/View/OneButtonPopup", TransitionConfig.GetViewData(ViewId.OneButtonPopup).Path);
        Assert.Equal("Prefabs/View/HomeView", TransitionConfig.GetViewData(ViewId.Home).Path);
        Assert.Equal("Prefabs/View/WebViewPopup", TransitionConfig.GetViewData(ViewId.WebPopup).Path);
        Assert.Equal("Prefabs/View/FriendPopupRequest", TransitionConfig.GetViewData(ViewId.FriendPopupRequest).Path);
    }

    /// <summary>
    /// Requests form a first-in, first-out queue, and InFocus takes one from its head each time.
    /// </summary>
    [Fact]
    public void A_launcher_runs_one_queued_request_each_time_focus_returns()
    {
        var (launcher, ran, focused) = (new TransitionLauncher(), new List<int>(), 0);
        launcher.InForcusCallback = () => focused++;
        launcher.RegistAndRun(_ => ran.Add(1));
        launcher.Regist(_ => ran.Add(2));
        launcher.Regist(_ => ran.Add(3));
        // RegistAndRun runs nothing before the launcher has focus; its request waits in the queue
        // like the others.
        Assert.Empty(ran);

        launcher.InFocus();
        Assert.Equal([1], ran);
        launcher.OutFocus();
        // Out of focus, request 4 joins behind 2 and 3. The two InFocus calls then run 2 and 3,
        // although no OutFocus comes between them, which leaves one request in the queue and three
        // focus callbacks.
        launcher.RegistAndRun(_ => ran.Add(4));
        launcher.InFocus();
        launcher.InFocus();
        Assert.Equal([1, 2, 3], ran);
        Assert.Equal((1, 3), (launcher.Count, focused));
    }

    [Fact]
    public void Bit_operations_keep_their_width_and_any_shared_bit_clears_the_whole_mask()
    {
        // If value and mask share no bit, the mask is added (2 and 4 give 6); otherwise all of the
        // mask's bits are cleared. For 6 and 5 only bit 4 is shared, and the result is 2, where an
        // exclusive or would give 3.
        Assert.Equal(2u, Util.ToAddOrResetBit(6u, 4u));
        Assert.Equal(6u, Util.ToAddOrResetBit(2u, 4u));
        Assert.Equal(2u, Util.ToAddOrResetBit(6u, 5u));
        // ReverseBit is the complement, not a mirrored bit order: 0x00FF becomes 0xFF00, which is
        // 65,280. C# widens a ushort to int for this operation, so the result must be narrowed
        // again.
        Assert.Equal((ushort)65_280, Util.ReverseBit((ushort)255));
        Assert.Equal(ulong.MaxValue - 1, Util.ReverseBit(1ul));
        Assert.Equal(EngineConst.SortingLayerName.UIPopup, EngineConst.StringToSortingLayerName("UIPopup"));
        Assert.Equal(EngineConst.SortingLayerName.None, EngineConst.StringToSortingLayerName("Overlay"));
    }

    /// <summary>
    /// The three templates cover no manager, managers that have all reported, and one manager still
    /// outstanding. Only the last keeps the loader from turning green.
    /// </summary>
    [Fact]
    public void The_loader_turns_green_per_template_once_every_manager_in_it_has_reported()
    {
        using var world = new World();
        Probe? late = null;
        var loader = Start(
            () => SceneObject.Draft("plain"),
            () => WithManagers(immediate: 2),
            () =>
            {
                var root = WithManagers(immediate: 1);
                late = root.Add<Probe>();
                return root;
            }
        );
        Assert.False(loader.IsStatusAllGreen);
        late!.Report();
        Assert.True(loader.IsStatusAllGreen);
        // A loader without templates has nothing to wait for and is green from the start.
        Assert.True(Start().IsStatusAllGreen);

        // The reset reaches each of the four probes once (0 + 2 + 2) and makes the loader wait
        // again, so the late probe has to report a second time.
        loader.SoftwareReset();
        Assert.Equal(4, world.FindComponents<Probe>().Sum(probe => probe.Resets));
        Assert.False(loader.IsStatusAllGreen);
        late.Report();
        Assert.True(loader.IsStatusAllGreen);

        // The probes are collected before the loader is destroyed, since they are to be checked
        // afterwards; the destruction is checked after one more frame.
        var managers = world.FindComponents<Probe>();
        loader.Object.Destroy();
        world.StepFrames(1);
        Assert.All(managers, probe => Assert.True(probe.IsDestroyed));
    }

    /// <summary>
    /// The duplicate loses only its component: its scene object stays, and OnAwaked does not run
    /// for it, so the count remains 1.
    /// </summary>
    [Fact]
    public void A_second_singleton_loses_its_component_and_leaves_the_first_in_place()
    {
        using var world = new World();
        var first = new SceneObject("first").Add<Keeper>();
        var second = new SceneObject("second");
        var removed = second.Add<Keeper>();
        world.StepFrames(1);

        Assert.Same(first, Keeper.Instance);
        Assert.Equal(
            (1, true, false),
            (Keeper.Awakened, first.Object.SurvivesLevels, second.Get<Keeper>() is not null)
        );
        Assert.True(removed.IsDestroyed);
        // Destroying the duplicate's object must not clear the instance; only the end of the first
        // one does.
        second.Destroy();
        world.StepFrames(1);
        Assert.True(Keeper.IsInstance);
        first.Object.Destroy();
        world.StepFrames(1);
        Assert.False(Keeper.IsInstance);
    }

    /// <summary>
    /// The templates are assigned while the loader is still a draft, because they must be in place
    /// when it enters the world.
    /// </summary>
    static Loader Start(params Func<SceneObject>[] templates)
    {
        var draft = SceneObject.Draft("loader");
        var loader = draft.Add<Loader>();
        loader.m_pref_contents = templates;
        draft.Enter();
        return loader;
    }

    /// <summary>
    /// Returns the root still as a draft, so that a test can add further probes to it, as the
    /// loader test does with its late one.
    /// </summary>
    static SceneObject WithManagers(int immediate)
    {
        var root = SceneObject.Draft("managers");
        for (var i = 0; i < immediate; i++)
            root.Add<Probe>().IsImmediate = true;
        return root;
    }

    /// <summary>A manager that reports at once, or only when told.</summary>
    sealed class Probe : Component, IStatusNotifier
    {
        public bool IsImmediate { get; set; }
        public int Resets { get; private set; }
        public Action? InitializeComplete { get; set; }
        public Action? RefreshComplete { get; set; }
        public Action? SoftwareResetComplete { get; set; }

        public void Initialize()
        {
            if (IsImmediate)
                InitializeComplete?.Invoke();
        }

        public void Refresh() => RefreshComplete?.Invoke();

        public void SoftwareReset()
        {
            Resets++;
            if (IsImmediate)
                SoftwareResetComplete?.Invoke();
        }

        /// <summary>Reports whichever work is outstanding.</summary>
        public void Report()
        {
            // Resets tells which work is outstanding: before the first reset it is the
            // initialisation, afterwards the latest reset. Reporting the wrong one would leave the
            // loader waiting.
            if (Resets == 0)
                InitializeComplete?.Invoke();
            else
                SoftwareResetComplete?.Invoke();
        }
    }

    /// <summary>A singleton that survives level loads and counts its awakenings.</summary>
    sealed class Keeper : SingletonBase<Keeper, SingletonDontDestroyPolicy>
    {
        /// <summary>
        /// Static, so it counts over the whole test process; a second test that created a Keeper
        /// would upset the expected 1.
        /// </summary>
        public static int Awakened { get; private set; }

        protected override void OnAwaked() => Awakened++;
    }
}
