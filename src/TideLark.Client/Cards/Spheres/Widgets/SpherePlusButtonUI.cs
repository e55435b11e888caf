namespace TideLark.Cards;

/// <summary>A card's sphere slot, with a mark that tells whether it can be filled.</summary>
public sealed class SpherePlusButtonUI : Component
{
    /// <summary>The mark's side: a badge's, which reads at a glance and leaves most of the sphere in sight.</summary>
    const float MarkSize = 28;

    /// <summary>
    /// How far from the slot's centre the mark's outer corner reaches. The mark sits on the slot's lower right inside
    /// its round, as a badge on a round button: a ring drawn round the slot at its rim, as the lesson draws one, goes
    /// round the mark as well, where a mark half past the rim would lie under the ring's line.
    /// </summary>
    const float MarkReach = 40;

    /// <summary>The mark's centre from the slot's centre, along each axis: its outer corner on <see cref="MarkReach"/>.</summary>
    static float MarkOffset => MarkReach / MathF.Sqrt(2) - MarkSize / 2;

    static readonly Sprite s_green = Mark("PlusGreen", Theme.Club),
        s_yellow = Mark("PlusYellow", Theme.Brass);

    [Wired]
    SphereButtonUI m_sphereButton = null!;

    [Wired]
    Image m_imagePlus = null!;

    [Wired]
    Sprite m_spritePlusGree = null!,
        m_spritePlusYellow = null!;

    [Wired]
    Tween m_animator = null!;

    public SphereButtonUI SphereButton => m_sphereButton;
    public RectLayout RectTransform => Object.Rect;

    public void SetData(MasterSphereDataEntity? masterSphere, SphereButtonUI.SizeType size) =>
        m_sphereButton.SetData(masterSphere, size);

    /// <summary>Marks an empty slot green when its sphere can be set now, yellow when it takes levels or making.</summary>
    public bool SetEquiped(UserCardDataEntity userCard, int sphereIndex)
    {
        var isEquipped = m_sphereButton.SetEquiped(userCard, sphereIndex);
        var sphereId = m_sphereButton.MasterSphere?.id ?? 0;
        var isOwned = UserSphereDataService.Instance.HasSphere(sphereId);
        if (isEquipped || !(isOwned || CanMake(sphereId)))
        {
            DisableEquipMark();
            return isEquipped;
        }

        var isReady = isOwned && UserCardDataService.Instance.IsLevelCanSphereEquipment(userCard, sphereId);
        m_imagePlus.Object.SetActive(true);
        m_imagePlus.Sprite = isReady ? m_spritePlusGree : m_spritePlusYellow;
        SetBlinking(isReady);
        return false;
    }

    public void DisableEquipMark()
    {
        m_imagePlus.Object.SetActive(false);
        SetBlinking(false);
    }

    [Template]
    static void Build(SceneObject root, SpherePlusButtonUI slot)
    {
        (slot.m_spritePlusGree, slot.m_spritePlusYellow) = (s_green, s_yellow);
        root.Size(SphereButtonUI.Side)
            .Children(
                Templates.Draft(out slot.m_sphereButton).Fill(),
                Kit.Image(out slot.m_imagePlus, s_green)
                    .At(MarkOffset, -MarkOffset)
                    .Blinking(0.5f)
                    .As(out slot.m_animator)
                    .Hidden()
            );
    }

    static Sprite Mark(string name, Color color) =>
        Brush.Skin(name, MarkSize, MarkSize, 0, brush =>
            Glyph.Plus.Paint(
                brush.Canvas,
                brush.Round(MarkSize / 2).Fill(color).Edge(2, Theme.Ink).Inset(5).Area,
                Theme.Ink
            )
        );

    static bool CanMake(int sphereId)
    {
        var cost = new TotalGradeUpCost(CardType.Free);
        return CardDetailViewData.AddSphereCost(
                sphereId,
                1,
                UserSphereDataService.Instance.UserSpheres.DeepCopy(),
                cost
            ) && UserDataService.Instance.HaveMoney(cost.Money);
    }

    void SetBlinking(bool isBlinking)
    {
        m_animator.ResetToStart();
        m_animator.Enabled = isBlinking;
    }
}
