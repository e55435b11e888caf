/*
 * Shows a sphere's icon and name with the count to be used, looking the sphere up in the master
 * data by its id on each UpdateView.
 */
namespace TideLark.Cards;

/// <summary>A sphere, and how many of it a grade-up takes from stock.</summary>
public sealed class SphereBundleScrollableUI : UpdatableScrollItem<TotalGradeUpCost.UseSphere>
{
    /// <summary>Two of them side by side fill the popup's recess.</summary>
    public const float Width = 320;

    public const float Height = 80;

    [Wired]
    SphereButtonUI m_icon = null!;

    [Wired]
    CommonTextUI m_name = null!,
        m_count = null!;

    public override void UpdateView(TotalGradeUpCost.UseSphere param)
    {
        var sphere = MasterSphereDataService.Instance.GetMasterSphere(param.Id);
        // An id without master data gives null here: SetData then hides the icon and the name
        // below becomes empty, so a reused row doesn't keep the sphere it showed before. The count
        // is still written.
        m_icon.SetData(sphere, SphereButtonUI.SizeType.Large);
        m_name.Text = sphere?.str_name ?? "";
        m_count.Text = MasterTextDataService.Instance.Format(
            "CARD_DETAIL_TOTAL_GRADE_UP_BUNDLE_SPHERE_NUM",
            param.Count
        );
    }

    [Template]
    static void Build(SceneObject root, SphereBundleScrollableUI row) =>
        root.Cell(Height, Width)
            .Children(
                Templates.Draft(out row.m_icon).Size(60),
                Kit.Text(out row.m_name).FontSize(20).Align(Anchor.Left).Flex(),
                Kit.Number(out row.m_count).FontSize(22).Tint(Theme.Glass)
            );
}
