/*
 * Checks the shadow that a unit casts on its field: where it lies, how its size falls with the
 * height of the feet, and that a unit without one copes. The shadow is made from a template stored
 * in the effect pool and follows the unit as the world steps.
 */
namespace TideLark.Tests.Battles;

/// <summary>The round shadow under a unit, which shrinks as its feet leave the ground.</summary>
public sealed class ShadowTests : IDisposable
{
    readonly World m_world = new(new VirtualClock(DateTimeOffset.UnixEpoch));
    readonly SceneObject m_field = new("CharacterManager");

    public void Dispose() => m_world.Dispose();

    /// <summary>
    /// The size falls evenly to 0 at a lift of 0.9, so 0.45 gives 1 - 0.45 / 0.9 = 0.5; a lift
    /// below 0 keeps it whole.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 1)]
    [InlineData(true, -0.2f, 1)]
    [InlineData(true, 0.45f, 0.5f)]
    [InlineData(true, 0.9f, 0)]
    [InlineData(true, 1.5f, 0)]
    [InlineData(false, 0, 0)] // Without feet the lift stays at 100.
    public void The_shadow_follows_the_unit_and_shrinks_as_both_feet_rise(bool hasFeet, float lift, float size)
    {
        new SceneObject("Pool")
            .Add<BattleEffectPoolManager>()
            .Store(new SceneObject(BattleCharacterShadow.CHARACTER_SHADOW_TEMPLATE).Add<MeshRenderer>().Object);
        var root = new SceneObject("unit", m_field) { LocalPosition = new(2, 0, 3) };
        var centre = new SceneObject("Root", root) { LocalPosition = new(0, 0.8f, 0) };
        SceneObject[] feet = hasFeet
            ?
            [
                new("LeftFoot", centre) { Position = new(1.9f, 0.1f, 3) },
                new("RightFoot", centre) { Position = new(2.1f, 0.1f, 3) },
            ]
            : [];
        root.Add<BattleCharacterShadow>().Initialize(new Vector3(2), null);
        m_world.Step();

        root.Position += new Vector3(1, 0, -1);
        foreach (var foot in feet)
            foot.Position += Vector3.Up * lift;
        feet.FirstOrDefault()?.Position += Vector3.Up * 0.3f; // The lower foot decides.
        m_world.Step();

        // The shadow is a child of the field beside the unit, so its place is read in the field's
        // space: (2, 0, 3) moved by (1, 0, -1), at a height of 0.05.
        var shadow = m_field.Children.Single(child => child != root);
        Assert.Equal(new Vector3(3, 0.05f, 2), shadow.LocalPosition);
        Assert.Equal(2.4f * size, shadow.LocalScale.X, 0.0001f);
        Assert.Equal(2.4f * size, shadow.LocalScale.Y, 0.0001f);
        Assert.Equal(2.4f, shadow.LocalScale.Z, 0.0001f);
    }

    [Fact]
    public void Without_its_template_there_is_no_shadow_to_show_or_hide()
    {
        var root = new SceneObject("unit", m_field);
        // Initialize is not called and no pool is made, so Hide, Show and a step must do nothing
        // here.
        var shadow = root.Add<BattleCharacterShadow>();
        m_world.Step();

        shadow.Hide();
        shadow.Show();
        m_world.Step();
        Assert.Equal([root], m_field.Children);
    }
}
