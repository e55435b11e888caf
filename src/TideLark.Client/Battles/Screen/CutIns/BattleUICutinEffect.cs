namespace TideLark.Battles.Screen;

/// <summary>The cut-ins of a chain: the card that triggers it, each card that drives it on, and the chain's kind.</summary>
public sealed partial class BattleUICutinEffect : Component
{
    const int PlayerTeam = 1;

    // The banner hangs between the inner ends of the drive cut-ins, a little below them: clear of both cut-ins as it
    // swells, and above the skill log beneath the player's cut-in.
    readonly Vector3 m_playerPos = new(0, -40, 0);
    readonly Vector3 m_enemyPos = new(0, -40, 0);

    [Wired]
    SceneObject m_triggerPlayer = null!,
        m_triggerEnemy = null!,
        m_drivePlayer = null!,
        m_driveEnemy = null!;

    [Wired]
    SceneObject m_chainAerial = null!,
        m_chainDown = null!,
        m_chainBind = null!;

    [Wired]
    BattleUICutinCharacter m_cutinTriggerPlayer = null!,
        m_cutinTriggerEnemy = null!,
        m_cutinDrivePlayer = null!,
        m_cutinDriveEnemy = null!;

    SceneObject? m_trigger,
        m_drive,
        m_chain;
    IResource? m_assetTriggerBundle,
        m_assetDriveBundle;

    /// <summary>The loads under way; one that has been overtaken is dropped when it arrives.</summary>
    object? m_triggerLoad,
        m_driveLoad;

    /// <summary>The trigger and drive cut-ins, each of either side.</summary>
    public SceneObject[] CutIns => [m_triggerPlayer, m_triggerEnemy, m_drivePlayer, m_driveEnemy];

    /// <summary>The chains' banners.</summary>
    public SceneObject[] Banners => [m_chainAerial, m_chainDown, m_chainBind];

    /// <summary>
    /// Where on the screen the chain's banner stands while it flashes, at the size it swells to, or nothing: what floats
    /// over the units keeps off it as off the skill log's plates, rather than lie under its words, and steps off it once
    /// as it comes, not at each step of its swell.
    /// </summary>
    public Rect? ChainArea
    {
        get
        {
            if (m_chain is null || !IsPlaying(m_chain) || m_chain.Children.Count == 0)
                return null;
            var body = m_chain.Children[0];
            var (drawn, scale) = (UIGeometry.ScreenRect(body), body.LocalScale.X);
            if (drawn.IsEmpty || scale <= 0)
                return null;
            var half = drawn.Size / (2 * Math.Min(scale, 1));
            return Rect.FromCorners(drawn.Center - half, drawn.Center + half);
        }
    }

    /// <summary>Whether a cut-in or a banner is flashing over the battle now.</summary>
    public bool IsShowing =>
        IsPlaying(m_triggerPlayer)
        || IsPlaying(m_triggerEnemy)
        || IsPlaying(m_drivePlayer)
        || IsPlaying(m_driveEnemy)
        || IsPlaying(m_chainAerial)
        || IsPlaying(m_chainDown)
        || IsPlaying(m_chainBind);

    public void SetTrigger(BattleCharacter unit)
    {
        ClearDrive();
        m_trigger?.SetActive(false);
        ChangeTriggerTexture(null);
        DestroyTrigger();
        m_trigger = unit.Team == PlayerTeam ? m_triggerPlayer : m_triggerEnemy;
        Show(m_trigger, unit, isTrigger: true, ChangeTriggerTexture, "se_trigger_cut_in_v3");
    }

    public void SetDrive(BattleCharacter unit)
    {
        ClearDrive();
        m_drive = unit.Team == PlayerTeam ? m_drivePlayer : m_driveEnemy;
        Show(m_drive, unit, isTrigger: false, ChangeDriveTexture, "se_drive_cut_in_v3");
    }

    public void SetChain(int team, Battle.SkillTypeMaster type)
    {
        ChangeSkillTexture(type);
        if (m_chain is null)
            return;
        m_chain.Rect.AnchoredPosition = (team == PlayerTeam ? m_playerPos : m_enemyPos).XY;
        Restart(m_chain);
    }

    public void ChangeSkillTexture(Battle.SkillTypeMaster type) =>
        m_chain = type switch
        {
            Battle.SkillTypeMaster.AirDrive => m_chainAerial,
            Battle.SkillTypeMaster.DownDrive => m_chainDown,
            Battle.SkillTypeMaster.BindDrive => m_chainBind,
            _ => m_chain,
        };

    public void ChangeTriggerTexture(Texture? texture)
    {
        m_cutinTriggerPlayer.SetTexture(texture);
        m_cutinTriggerEnemy.SetTexture(texture);
    }

    public void ChangeDriveTexture(Texture? texture)
    {
        m_cutinDrivePlayer.SetTexture(texture);
        m_cutinDriveEnemy.SetTexture(texture);
    }

    public void DestroyTrigger()
    {
        // Counted, not forced: the battle holds its cut-ins' pictures until it ends, and both cut-ins may show one.
        m_assetTriggerBundle?.Release();
        (m_assetTriggerBundle, m_triggerLoad) = (null, null);
    }

    public void DestroyDrive()
    {
        m_assetDriveBundle?.Release();
        (m_assetDriveBundle, m_driveLoad) = (null, null);
    }

    public IEnumerator<Wait> LoadCutinFrame(
        string bundleName,
        string pictureName,
        bool isTrigger,
        Action<Texture> callback
    )
    {
        var load = new object();
        (isTrigger ? ref m_triggerLoad : ref m_driveLoad) = load;
        IResource? picture = null;
        ResourceManager.Instance.LoadFromAssetBundleAsync<ResourceTexture2D>(
            FileUtil.AssetBundle_Card,
            "card/" + bundleName,
            pictureName,
            Keep,
            useManifest: true
        );
        while (picture is null && IsWanted())
            yield return Wait.Frame;
        if (IsWanted() && picture?.Get<Texture>() is { } texture)
            callback(texture);

        bool IsWanted() => load == (isTrigger ? m_triggerLoad : m_driveLoad);

        void Keep(IResource resource)
        {
            if (IsWanted())
                (isTrigger ? ref m_assetTriggerBundle : ref m_assetDriveBundle) = picture = resource;
            else
                resource.Release();
        }
    }

    protected override void Destroyed()
    {
        DestroyTrigger();
        DestroyDrive();
    }

    // A cut-in stays active once its animation has run, faded out, until its next use.
    static bool IsPlaying(SceneObject cutIn) => cutIn.ActiveSelf && cutIn.Require<Animator>().NormalizedTime < 1;

    static void Restart(SceneObject cutIn)
    {
        cutIn.SetActive(true);
        var animator = cutIn.Require<Animator>();
        animator.Play(ShowClip);
        animator.Sample();
    }

    /// <summary>Takes the drive picture away, and with it the drive cut-in, which would otherwise stand empty.</summary>
    void ClearDrive()
    {
        m_drive?.SetActive(false);
        ChangeDriveTexture(null);
        DestroyDrive();
    }

    void Show(SceneObject cutIn, BattleCharacter unit, bool isTrigger, Action<Texture> changeTexture, string cue)
    {
        var picture = unit.CharacterData.BaseData.CardParameter.CutinFrameName;
        if (string.IsNullOrEmpty(picture))
            return;
        cutIn.SetActive(false);
        StartTask(LoadCutinFrame(picture.Replace("cutin_", ""), picture, isTrigger, texture =>
            {
                changeTexture(texture);
                Restart(cutIn);
                BattleUtility.PlaySE(cue);
            }));
    }
}
