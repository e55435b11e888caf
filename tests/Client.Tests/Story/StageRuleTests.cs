/*
 * Checks story rules that need no scene: how a path splits into bundle and asset, how a resource
 * list is read, which limbs cross-fade and how an eased move runs. The first two are plain
 * functions of their text. The last two keep state between calls, so their tests make the calls in
 * order on one object.
 */
using StoryEngine;
using static TideLark.Story.StoryCharaSrc.PartsVisibilityUpdate;

namespace TideLark.Tests.Story;

public sealed class StageRuleTests
{
    /// <summary>
    /// Bundles are in lower case, whatever the path's case. A card, character or event list drops
    /// its episode number, so story_card_1001_02_list is found as story_card_1001_list, while main
    /// stories keep their full name. A path that lacks the expected numbers, such as story_event_1,
    /// falls back to the general folder. Images lose their extension and subfolder; a motion's
    /// bundle joins the model and its side, as in c001_w01_front.
    /// </summary>
    [Theory]
    [InlineData(
        "Scenario/story_main_01_01_00.json",
        "single_scenario",
        "scenario/story_main/01",
        "story_main_01_01_00.json"
    )]
    [InlineData(
        "scenario/story_card_1001_02_list",
        "single_scenario",
        "scenario/story_card/1001",
        "story_card_1001_list"
    )]
    [InlineData(
        "scenario/story_chara_0101_03_list",
        "single_scenario",
        "scenario/story_chara/0101",
        "story_chara_0101_list"
    )]
    [InlineData(
        "Scenario/Story_Event_12345_02_list",
        "single_scenario",
        "scenario/story_event/12345",
        "story_event_12345_list"
    )]
    [InlineData(
        "scenario/story_another_07_03_00.json",
        "single_scenario",
        "scenario/story_another/07",
        "story_another_07_03_00.json"
    )]
    [InlineData("scenario/sce000_test", "single_scenario", "scenario/sce000", "sce000_test")]
    [InlineData("scenario/tutorial_02_list", "single_scenario", "scenario/tutorial", "tutorial_list")]
    [InlineData("scenario/story_battle_98_01", "single_scenario", "scenario/battle", "story_battle_98_01")]
    [InlineData("scenario/story_event_1", "single_scenario", "scenario/story_event", "story_event_1")]
    [InlineData("Image/Etc/Item_01.png", "single_images", "images/item_01", "item_01")]
    [InlineData(
        "chara2d/chara2d_C001_W01/front/motions/m01.mtn.bytes",
        "single_chara2d",
        "chara2d/c001_w01_front",
        "m01.mtn.bytes"
    )]
    public void A_story_path_names_its_bundle_and_asset(string path, string type, string bundle, string asset) =>
        Assert.Equal((type, bundle, asset), StoryManager.SplitFilePath(path));

    /// <summary>
    /// Line breaks and commas both separate entries, and the empty one between two commas is
    /// skipped. True marks a plain file; the bundles get their type and folder from the start of
    /// their name.
    /// </summary>
    [Fact]
    public void A_resource_list_names_files_alone_and_bundles_by_their_whole_path() =>
        Assert.Equal(
            [
                ("a.acb", true),
                ("single_chara2d/chara2d/c001_base_front", false),
                ("single_images/images/img_bg_01", false),
            ],
            StoryPaths.ListedFiles("a.acb\r\nc001_base_front,,img_bg_01\n")
        );

    [Fact]
    public void Only_limbs_whose_variant_changes_cross_fade()
    {
        var parts = new StoryCharaSrc.PartsVisibilityUpdate();
        // The first call has no earlier variant to compare with, so nothing fades in.
        parts.CalcFadeParam(new("$length=1\nVISIBLE:PARTS_ARM_L_A=1\nVISIBLE:PARTS_HAND_R_A=1\n"));
        Assert.Null(parts.GetFadeinParam(Parts.L_ARM));

        // Compared with the call before, the left arm goes from A to B and fades between them; the
        // right hand stays at A and gets no fade.
        parts.CalcFadeParam(new("VISIBLE:PARTS_ARM_L_B=1\nVISIBLE:PARTS_ARM_L_A=0\nVISIBLE:PARTS_HAND_R_A=1\n"));
        Assert.Equal(
            ("PARTS_ARM_L_B", "PARTS_ARM_L_A"),
            (parts.GetFadeinParam(Parts.L_ARM), parts.GetFadeoutParam(Parts.L_ARM))
        );
        Assert.Null(parts.GetFadeinParam(Parts.R_HAND));
    }

    /// <summary>Type, length in ms, and the x after each step of 0.1 s, from 0 to 10.</summary>
    [Theory]
    [InlineData(MoveType.Sequential, 400, new[] { 2.5f, 5, 7.5f, 10 })]
    [InlineData(MoveType.Decel, 400, new[] { 0f, 5, 7.5f, 10 })]
    [InlineData(MoveType.Accel, 50, new[] { 10f })]
    [InlineData(MoveType.None, 400, new[] { 0f })]
    public void An_eased_move_rests_for_a_step_then_runs_evenly_and_always_arrives(
        MoveType type,
        float msec,
        float[] steps
    )
    {
        var lerp = new LerpVec3();
        Assert.Equal(Vector3.Zero, lerp.Start(Vector3.Zero, new(10, 0, 0), type, msec));
        // Each read moves time on by 0.1 s, a quarter of 400 ms, so Sequential gains 2.5 a step.
        // Decel stays at 0 for the first step and is at 2/4, or 5, on the second. A 50 ms move is
        // over within the first step and goes straight to 10, without the rest. None stays at 0.
        Assert.Equal(steps, steps.Select(_ => lerp.GetLerpVal(0.1f).X));
        // The move has switched itself off by the last step, and for None too.
        Assert.False(lerp.IsEnable);
    }
}
