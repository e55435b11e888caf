/*
 * Checks two filters that judge a file by its name: CheckDeletable for retired files and
 * OnDemandFiles.Contains for files left to on-demand download. Neither test needs files on disk or
 * a host.
 */
namespace TideLark.Tests.Assets;

public sealed class ResourceListTests
{
    /// <summary>
    /// The flags are the answers with checkTutorialFile off and on; turning it on adds movie 0007
    /// but not 0008. Movie/UI/Friend matches while a file beneath it does not, so an entry is no
    /// prefix.
    /// </summary>
    [Theory]
    [InlineData("Sound/Voice/C052/c052_introduction.acb", true, true)]
    [InlineData("Sound/Voice/C015/c015_survival.acb", true, true)]
    [InlineData("Sound/Voice/C016/c016_guild.acb", false, false)]
    [InlineData("Sound/Voice/C066/c066_guild.acb", false, false)]
    [InlineData("Movie/UI/Friend", true, true)]
    [InlineData("Movie/UI/Friend/other.usm", false, false)]
    [InlineData("Movie/Tutorial/battle_story_movie_0007.usm", false, true)]
    [InlineData("Movie/Tutorial/battle_story_movie_0008.usm", false, false)]
    public void Retired_files_are_known_by_their_whole_name(string name, bool always, bool afterTutorial) =>
        Assert.Equal(
            (always, afterTutorial),
            (
                MasterResourceDataService.CheckDeletable(new() { n = name }, checkTutorialFile: false),
                MasterResourceDataService.CheckDeletable(new() { n = name }, checkTutorialFile: true)
            )
        );

    /// <summary>
    /// motiontransdata and skilldata share a folder but get different answers, so the folder alone
    /// does not decide.
    /// </summary>
    [Theory]
    [InlineData("Sound/Voice/C003/c003_battle.acb", true)]
    [InlineData("single_images/images/story_bg_02", true)]
    [InlineData("single_text/text/motiontransdata", true)]
    [InlineData("single_text/text/skilldata", false)]
    [InlineData("Single_unit/unit/unit_c001", false)]
    public void On_demand_files_are_known_by_a_part_of_their_name(string name, bool isOnDemand) =>
        Assert.Equal(isOnDemand, OnDemandFiles.Contains(name));
}
