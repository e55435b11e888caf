/*
 * Checks what BattleStageManager.SetUp makes of a map whose objects carry meaning in their names.
 * A test hangs named markers under m_map, calls SetUp and then queries the manager for places,
 * light or digit offsets. Markers have to be in the map before SetUp, which is what reads them.
 */
using TideLark.Tests.Data;
using static TideLark.Battles.Units.BattleCharacterManager;

namespace TideLark.Tests.Battles;

/// <summary>A map's markers become places, light and the tower's floor number.</summary>
public sealed class StageTests : IDisposable
{
    readonly ScriptedPlayer m_player = new();
    readonly BattleStageManager m_stage = new SceneObject(BattleStageManager.RootObjectName).Add<BattleStageManager>();
    readonly SceneObject m_map = new("map");

    public void Dispose() => m_player.Dispose();

    [Fact]
    public void Slots_are_made_around_each_marker_and_the_winners_keep_theirs()
    {
        // The tilt of 20 degrees is there to be dropped: a slot that inherited it would face about
        // 0.94 along Z, not the full 1 that is checked below.
        var first = new SceneObject("wave_pos1", m_map)
        {
            LocalPosition = new(0, 0, 13),
            LocalEulerAngles = new(20, 0, 0),
        };
        var own = new SceneObject("player_pos1", new SceneObject("player_pos", first));
        var winner = new SceneObject("player_pos0", new SceneObject("player_pos", new SceneObject("win_pos", m_map)))
        {
            LocalPosition = new(1, 0, 2),
        };

        m_stage.SetUp(m_map);

        // A marker already in the map is used as it is. Slot 4 has none, so one is made for it at
        // the wave's marker.
        Assert.Same(own, m_stage.GetEntryObject(1, TeamPlayer, 1));
        Assert.Equal(new Vector3(0, 0, 13), m_stage.GetObjectPosition(4, TeamPlayer, 1));
        Assert.Equal(-1, m_stage.GetEntryObject(4, TeamEnemy, 1)!.Forward.Z, 0.001f);
        // The same marker is wave 1 for entry places but index 0 here.
        Assert.Same(first, m_stage.GetWaveCenterObject(0));
        Assert.Equal((winner, new Vector3(1, 0, 2)), (m_stage.GetWinObject(0, TeamPlayer), winner.Position));
        // Nothing is made up where the map has no parent marker: no enemies at the win, no second
        // wave, no start place.
        Assert.All(
            [
                m_stage.GetWinObject(0, TeamEnemy),
                m_stage.GetEntryObject(0, TeamPlayer, 2),
                m_stage.GetStartObject(0, TeamPlayer, 1),
            ],
            Assert.Null
        );
    }

    /// <summary>
    /// Parts are divided by 255, so 51 gives 0.2 and 255 gives 1, and an unreadable part counts as
    /// 0. A name with too few parts falls back to 0.5 throughout.
    /// </summary>
    [Theory]
    [InlineData("ambient_x_51_255", 0, 0.2f, 1)]
    [InlineData("ambient_10_20", 0.5f, 0.5f, 0.5f)]
    public void The_light_is_read_from_a_name(string marker, float red, float green, float blue)
    {
        _ = new SceneObject(marker, m_map);

        m_stage.SetUp(m_map);

        Assert.Equal(new Color(red, green, blue, 1), m_stage.StageAmbientColor);
    }

    [Fact]
    public void The_tower_shows_its_floor_on_digits_that_share_a_material()
    {
        var sheet = new Material(Shaders.Unlit);
        var digits = new[] { "number1", "number2" }.Select(name =>
            new SceneObject(name, m_map).Add<MeshRenderer>(digit => digit.SharedMaterial = sheet)
        );
        BattleManager.Instance.BattleType = Battle.BattleType.Tower;
        BattleManager.Instance.GetQuestData.floor = 25;

        m_stage.SetUp(m_map);

        // The offsets fit a sheet of four columns: 5 lies in column 1 of the second row, and 2 in
        // column 2 of the first. number1 therefore stands for the ones.
        Assert.Equal([new(0.25f, -0.25f), new(0.5f, 0)], digits.Select(digit => digit.OwnMaterial().TextureOffset));
    }
}
