/*
 * Pins down helpers whose behaviour differs from what their names suggest to a .NET reader. The
 * list queries are tested on plain collections and the deep copy on Holder, whereas the component,
 * clone and animation tests run inside a World. Lamp is a component with one field and one
 * property to copy.
 */
namespace TideLark.Tests.App;

/// <summary>The list, copy and object helpers.</summary>
public sealed class UtilityTests
{
    [Fact]
    public void List_queries_win_over_the_throwing_ones_of_the_same_name()
    {
        List<string> list = [];
        int[] array = [];
        MasterTextData table = [];

        // On empty collections these return the default, where LINQ's would throw. Max and Min
        // fall back to the far ends of int, and Sum wraps round on overflow: int.MaxValue + 1
        // gives int.MinValue.
        Assert.Equal((null, 0, null), (list.First(), array.Last(), table.Single()));
        Assert.Equal((int.MinValue, int.MaxValue), (list.Max(text => text.Length), array.Min(number => number)));
        Assert.Equal(int.MinValue, new[] { int.MaxValue, 1 }.Sum(number => number));
    }

    [Fact]
    public void List_queries_filter_and_keep_order()
    {
        int[] numbers = [3, 1, 3, 2];

        // FindSingle wants exactly one match: 3 occurs twice, so the answer is the default 0.
        Assert.Equal(
            (0, 1, 2),
            (numbers.FindSingle(n => n == 3), numbers.FindSingle(n => n == 1), numbers.FindLast(n => n < 3))
        );
        // The second argument of Max is a filter, so 3 is left out and 2 wins. SelectDistinct
        // keeps first occurrences in order, and Take projects the first two items.
        Assert.Equal((2, 2), (numbers.Count(n => n == 3), numbers.Max(n => n, n => n < 3)));
        Assert.Equal([3, 1, 2], numbers.SelectDistinct(n => n));
        Assert.Equal([6, 2], numbers.Take(n => n * 2, 2));
    }

    [Fact]
    public void A_deep_copy_duplicates_private_state_and_keeps_its_inner_links()
    {
        var source = new Holder();
        // The dictionary and Cached now share one object. The copy must share its own in the same
        // way, so that a change through Cached shows up in ByName while the source keeps 0.
        source.ByName["own"] = source.Cached;

        var copy = source.DeepCopy();
        copy.Cached.hp = 5;

        Assert.Equal((0, 5), (source.Cached.hp, copy.ByName["own"].hp));
    }

    [Fact]
    public void A_component_takes_a_models_values_but_stays_on_its_own_object()
    {
        using var world = new World();
        var model = new SceneObject("model").Add<Lamp>(lamp => (lamp.Watts, lamp.colour) = (40, "amber"));
        var target = new SceneObject("target");

        var copy = ObjectManager.SetComponent(target, model);

        Assert.Equal((40, "amber", target), (copy.Watts, copy.colour, copy.Object));
        // A model of another type can't be copied from, and the answer is null.
        Assert.Null(target.Add<DataServiceManager>().GetCopyOf(model));
    }

    /// <summary>
    /// The template's own position of 9 is dropped either way. Without keepWorldPosition the clone
    /// sits at its parent's origin, x = 4; with it, at the world's, x = 0, though still under the
    /// parent.
    /// </summary>
    [Theory]
    [InlineData(false, 4f)]
    [InlineData(true, 0f)]
    public void A_clone_starts_at_the_origin_of_its_parent_or_of_the_world(bool keepWorldPosition, float x)
    {
        using var world = new World();
        var template = SceneObject.Draft("lamp").Add<Lamp>();
        template.Object.LocalPosition = new(9, 9, 9);
        var parent = new SceneObject { Position = new(4, 0, 0) };

        var clone = template.Instantiate(template, parent, keepWorldPosition).Object;

        Assert.Equal((x, true, parent), (clone.Position.X, clone.ActiveInHierarchy, clone.Parent));
    }

    /// <summary>
    /// Both events fire at 0.1 s, but only NotifyMessage is relayed, not the sound. The sender
    /// heard is the source and not the relay, which has no animator of its own.
    /// </summary>
    [Fact]
    public void A_clips_message_is_relayed_with_its_first_sender()
    {
        using var world = new World();
        var source = new SceneObject().Add<AnimatorNotifyObject>();
        var relay = new SceneObject().Add<AnimationStateController>(added => added.OtherAnimators.Add(source));
        List<(AnimatorNotifyObject, string)> heard = [];
        relay.Notify += (sender, message) => heard.Add((sender, message));
        var animator = source.Object.Add<Animator>();
        animator.Add(
            new Clip("Show")
                .Event(0.1f, nameof(source.PlaySe), "se_select")
                .Event(0.1f, nameof(source.NotifyMessage), "shown")
        );

        animator.Play("Show");
        world.StepFrames(10);

        Assert.Equal([(source, "shown")], heard);
        Assert.Equal((true, false), (source.ExistAnimator, relay.ExistAnimator));
    }

    /// <summary>
    /// Both properties lack a setter, so a copy has to fill their private backing fields.
    /// </summary>
    sealed class Holder
    {
        public Dictionary<string, Basic> ByName { get; } = [];
        public Basic Cached { get; } = new();
    }

    sealed class Lamp : Component
    {
        public string colour = "";

        public int Watts { get; set; }
    }
}
