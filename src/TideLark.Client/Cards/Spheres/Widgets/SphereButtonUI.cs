namespace TideLark.Cards;

/// <summary>A sphere's icon as a button, which can be greyed and play a short effect over itself.</summary>
public sealed class SphereButtonUI : SpriteLoaderEx
{
    public const float Side = 96;

    [Wired]
    CommonButtonUI m_targetButton = null!;

    [Wired]
    Image m_imageSphere = null!;
    int m_sphereId;

    [NotCopied]
    Animator? m_animator;
    MasterSphereDataEntity? m_masterSphere;
    SizeType m_size;

    [NotCopied]
    AnimType m_animType;

    /// <summary>The size that a caller asks for; the layout decides the real one.</summary>
    public enum SizeType
    {
        Tiny,
        Small,
        Large,
    }

    /// <summary>The effects of a sphere.</summary>
    public enum AnimType
    {
        None,
        Equip,
        GradeUp,
    }

    public CommonButtonUI Button => m_targetButton;
    public MasterSphereDataEntity? MasterSphere => m_masterSphere;
    public SizeType Size => m_size;

    /// <param name="callback">Runs once the icon is shown.</param>
    public void SetData(MasterSphereDataEntity? masterSphere, SizeType size, Action? callback = null)
    {
        (m_imageSphere.Enabled, m_masterSphere, m_size) = (true, masterSphere, size);
        if (masterSphere is { id: not 0 })
            ShowIcon(masterSphere, callback);
        Object.SetActive(masterSphere is { id: not 0 });
        m_animator?.Object.SetActive(false);
    }

    /// <summary>Greys the icon unless the card's slot is filled, and says whether it is.</summary>
    public bool SetEquiped(UserCardDataEntity userCard, int sphereIndex)
    {
        var isEquipped = userCard.IsEquippedSphere(sphereIndex);
        SetGrey(!isEquipped);
        return isEquipped;
    }

    public void SetGrey(bool isGrey) => m_imageSphere.Grey = isGrey;

    public void PlayAnimation(AnimType type)
    {
        if (m_animator is null || type != m_animType)
        {
            StopAnimation();
            var effect = type == AnimType.Equip ? SphereEffects.Set : SphereEffects.GradeUp;
            (m_animator, m_animType) = (Templates.Instantiate<Animator>(effect, Object), type);
        }
        m_animator.Object.Find(SphereEffects.Icon)!.Require<Image>().Sprite = m_imageSphere.Sprite;
        m_imageSphere.Enabled = type != AnimType.GradeUp;
        m_animator.Object.SetActive(true);
    }

    public void StopAnimation()
    {
        m_animator.OrNull()?.Object.Hidden().Destroy();
        // The grade-up effect draws its own copy of the icon; once it is gone the slot shows its sphere again.
        (m_animator, m_animType, m_imageSphere.Enabled) = (null, AnimType.None, true);
    }

    public bool IsAnimationFnished() => m_animator is null;

    protected override void Tick()
    {
        if (m_animator?.NormalizedTime >= 1)
            StopAnimation();
    }

    protected override void Deactivated() => StopAnimation();

    [Template]
    static void Build(SceneObject root, SphereButtonUI sphere) =>
        root.Size(Side)
            .Children(
                Kit.Image(Skins.Disc).Tint(Theme.Scrim).Fill(),
                Kit.Image(Skins.Ring).Tint(Theme.Mist.WithAlpha(0.3f)).Fill(),
                Kit.Image(out sphere.m_imageSphere).Fill(4)
            )
            .OnClick(out sphere.m_targetButton)
            .NeverDim();

    void ShowIcon(MasterSphereDataEntity sphere, Action? shown)
    {
        if (sphere.id == m_sphereId)
        {
            shown?.Invoke();
            return;
        }
        (m_sphereId, OnLoadComplete) = (sphere.id, shown);
        LoadOnly(ResourceType.Icon_Sphere, sphere.icon, m_imageSphere);
    }
}
