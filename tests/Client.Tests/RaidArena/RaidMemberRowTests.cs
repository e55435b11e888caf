using TideLark.RaidArena;
using TideLark.Tests.Data;

namespace TideLark.Tests.RaidArena;

/// <summary>The rows of a raid part's whole ranking, as the hunters popup lists them.</summary>
public sealed class RaidMemberRowTests : IDisposable
{
    const string FriendMark = "RAID_MEMBER_FRIEND";

    readonly ScriptedPlayer m_player = new();
    readonly SceneObject m_canvas = new SceneObject("Canvas").With<Canvas>();

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void A_friends_row_keeps_its_words_and_figures_in_the_columns_of_the_others()
    {
        var (friend, stranger) = (Row(), Row());
        Texts(friend).Single(text => text.LabelId == FriendMark).Object.Parent!.SetActive(true);
        m_player.Settle();

        var pairs = Texts(friend).Zip(Texts(stranger)).Where(pair => pair.First.LabelId != FriendMark).ToList();
        Assert.NotEmpty(pairs);
        Assert.All(pairs, pair =>
        {
            var (left, right) = (UIGeometry.ScreenRect(pair.First.Object), UIGeometry.ScreenRect(pair.Second.Object));
            Assert.True(
                Math.Abs(left.X - right.X) < 0.5f,
                $"{pair.First.Object.Name} at {left} beside a friend's mark, {right} without"
            );
        });
    }

    RaidMemberScrollItem Row()
    {
        var row = Templates.Instantiate<RaidMemberScrollItem>();
        m_canvas.Children(row.Object);
        return row;
    }

    static IEnumerable<CommonTextUI> Texts(RaidMemberScrollItem row) => row.Object.GetAllInChildren<CommonTextUI>(true);
}
