/*
 * Shows one recipe material as a row whose state is rebuilt by each SetData call, which compares
 * the player's held count with the needed count and stores the callback for taps. The template
 * wires the row and the sphere icon to the same handler, so a tap on either ends in that callback.
 * PlaySynthesisEffect lays an effect over the icon, and both StopSynthesisEffect and the next
 * SetData hide it again.
 */
namespace TideLark.Cards;

/// <summary>One material of a recipe: how many are held and needed, and how to get more.</summary>
public sealed class SphereMaterialUI : Component
{
    [Wired]
    SphereButtonUI m_sphereIcon = null!;

    [Wired]
    RectLayout m_iconNode = null!;

    [Wired]
    CommonTextUI m_textFollowAction = null!,
        m_textSphereName = null!,
        m_textHaveCount = null!,
        m_textNeedCount = null!;

    [Wired]
    SceneObject m_fewSign = null!;

    /// <summary>Where more of a material come from: quests, or its own recipe.</summary>
    public enum GetMethod
    {
        Find,
        Synthesis,
    }

    public bool isEnableData { get; private set; }
    public Action? tapCallback { get; private set; }
    public SceneObject? synthesisEffect { get; private set; }
    /// <summary>
    /// Reads the verdict back from the sign that SetData switches, so toggling the sign elsewhere
    /// would change the answer. It stays false until the first SetData.
    /// </summary>
    public bool IsComplete => isEnableData && !m_fewSign.ActiveSelf;

    public void SetData(MasterSphereDataEntity material, int needCount, GetMethod method, Action? callback)
    {
        m_sphereIcon.SetData(material, SphereButtonUI.SizeType.Large);
        m_textFollowAction.LabelId =
            method == GetMethod.Find ? "CARD_DETAIL_SPHERE_MATERIAL_ACT_FIND" : "CARD_DETAIL_SPHERE_MATERIAL_ACT_SYNTH";
        var held = UserSphereDataService.Instance.GetSphereCount(material.id);
        (m_textSphereName.Text, m_textNeedCount.Text, m_textHaveCount.Text) = (
            material.str_name,
            $"{needCount}",
            $"{held}"
        );

        // Holding exactly the needed number is enough: 5 held of 5 is complete, 4 of 5 is short.
        // Both outcomes are written out below, so a row that is filled again loses its former grey
        // and coral.
        var isShort = held < needCount;
        m_sphereIcon.SetGrey(isShort);
        m_textHaveCount.Color = isShort ? Theme.Coral : Color.White;
        m_fewSign.SetActive(isShort);
        StopSynthesisEffect();
        (tapCallback, isEnableData) = (callback, true);
    }

    public void PlaySynthesisEffect()
    {
        // The effect starts when it is shown, so hiding it first lets a second call replay it. The
        // object is made on the first call and reused afterwards.
        StopSynthesisEffect();
        synthesisEffect ??= Templates.Instantiate(SphereEffects.Synthesis, m_iconNode.Object);
        synthesisEffect.SetActive(true);
    }

    public void StopSynthesisEffect() => synthesisEffect?.SetActive(false);

    public void onTapIcon() => tapCallback?.Invoke();

    [Template]
    static void Build(SceneObject root, SphereMaterialUI row)
    {
        root.Skin(Skins.Plate)
            .Size(400, 80)
            .Row(
                Theme.SmallGap,
                Kit.Group(
                        Templates.Draft(out row.m_sphereIcon).Fill(),
                        Kit.Badge().As(out row.m_fewSign).At(Anchor.TopRight, 4, 2)
                    )
                    .Size(68)
                    .As(out row.m_iconNode),
                Kit.Column(
                        0,
                        Kit.Text(out row.m_textSphereName).FontSize(22).OneLine().Align(Anchor.Left),
                        Kit.Note(out row.m_textFollowAction).Tint(Theme.Glass).OneLine().Align(Anchor.Left)
                    )
                    .Flex(),
                Kit.Row(
                    2,
                    Kit.Number(out row.m_textHaveCount),
                    Kit.Caption().Says("/"),
                    Kit.Number(out row.m_textNeedCount)
                )
            )
            .Padding(12, 0)
            .OnClick(row.onTapIcon);
        row.m_sphereIcon.Button.Clicked += row.onTapIcon;
    }
}
