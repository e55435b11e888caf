/*
 * Pairs a sphere's icon with its name: Build makes both parts and SetSphere fills them. The sphere
 * passed in must not be null, since its name is read without a check.
 */
namespace TideLark.Cards;

/// <summary>One of the spheres that a grade-up uses up.</summary>
public sealed class SphereCheckScrollUI : Component
{
    [Wired]
    SphereButtonUI m_icon = null!;

    [Wired]
    CommonTextUI m_name = null!;

    public void SetSphere(MasterSphereDataEntity sphere)
    {
        m_icon.SetData(sphere, SphereButtonUI.SizeType.Large);
        m_name.Text = sphere.str_name;
    }

    [Template]
    static void Build(SceneObject root, SphereCheckScrollUI row) =>
        root.Cell(height: 80, width: 336)
            .Children(
                Templates.Draft(out row.m_icon).Size(60),
                Kit.Text(out row.m_name).FontSize(22).Align(Anchor.Left).Flex()
            );
}
