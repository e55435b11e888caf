/*
 * Examines the UI templates found in LaunchView's assembly within a single test. The test launches
 * the game, drafts each template by name and hands its components, inactive ones included, to
 * FaultsOf, which yields a line for each broken rule. The lines are gathered first and asserted on
 * at the end, so one run reports the faults of many templates together.
 */
using System.Collections;
using System.Reflection;
using TideLark.Testing;

namespace TideLark.Journeys.App;

public sealed class TemplateTests
{
    /// <summary>
    /// DeclaredOnly keeps a member from being reported again at each level of the walk in FaultsOf.
    /// </summary>
    const BindingFlags OwnMembers =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    [Fact]
    public void Every_template_sets_its_wired_fields_names_only_texts_that_exist_and_lets_the_back_key_close_a_popup_that_asks_nothing()
    {
        using var game = Game.Launch();
        // FaultsOf reads a singleton service, so the drafting waits until the launch has got this
        // far.
        game.Until(() => TransitionManager.IsInstance);

        var faults = Templates
            .NamesIn(typeof(LaunchView).Assembly)
            .SelectMany(name =>
                Templates
                    .Draft(name)
                    .GetAllInChildren<Component>(includeInactive: true)
                    .SelectMany(FaultsOf)
                    .Select(fault => $"{name}: {fault}")
            )
            .Distinct()
            .ToList();

        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    static IEnumerable<string> FaultsOf(Component component)
    {
        if (
            component is CommonTextUI { LabelId.Length: > 0 } text
            && MasterTextDataService.Instance.Get(text.LabelId).Length == 0
        )
            yield return $"there is no text {text.LabelId}";

        // The back key closes a popup only while its close button shows. A popup that asks for an answer may hide it; one
        // that its one button only closes keeps it, or Esc is dead on it.
        if (
            component is TLBasePopup { DispCloseButton: false } popup
            && popup.Object.GetAllInChildren<CommonButtonUI>(includeInactive: true).Count < 2
        )
            yield return "hides its close button, and the back key with it, though it asks nothing";

        // Reflection on a derived type leaves out the private members of its bases, so each base
        // is visited in turn.
        for (var type = component.GetType(); type is not null; type = type.BaseType)
        {
            foreach (
                var member in type.GetMembers(OwnMembers).Where(member => member.IsDefined(typeof(WiredAttribute)))
            )
            {
                // A wired member that is not a field is taken for a property; the attribute on any
                // other kind would throw here.
                var value = member is FieldInfo field
                    ? field.GetValue(component)
                    : ((PropertyInfo)member).GetValue(component);
                // A collection must be filled throughout: an array of three with one null entry is
                // reported just as an empty one is.
                if (
                    value is null
                    || (value is ICollection items && (items.Count == 0 || items.Cast<object?>().Contains(null)))
                )
                    yield return $"{type.Name}.{member.Name} is not set";
            }
        }
    }
}
