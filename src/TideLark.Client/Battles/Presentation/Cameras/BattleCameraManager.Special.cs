namespace TideLark.Battles.Presentation;

// A special skill is filmed from its unit's own rig: the main camera draws the dimmed field, the rig's camera the unit.
partial class BattleCameraManager
{
    const string LensName = "camera_lens";
    const float DimmedAlpha = 0.3f;

    bool m_isSpecialCamera;
    bool m_isCloseUp;

    public bool IsSpecialCamera => m_isSpecialCamera;

    /// <summary>
    /// Whether a special's close-up is being filmed: the main camera stands at its unit's rig, among the field's
    /// effects, which stay out of the shot until it ends (<see cref="BattleParticleBase"/>).
    /// </summary>
    public bool IsCloseUp => m_isCloseUp;

    /// <summary>The layer that the close-up films, its unit's and the special's own effects.</summary>
    public static int CloseUpLayer { get; } = Layers.Named(BattleLayers.SubPlayer);

    /// <summary>Plays a motion of the unit's rig. Without a rig that knows the motion, it never calls back.</summary>
    public void SetMotionCamera(
        BattleCharacter chara,
        BattleCharacter?[] targets,
        int motionNumber,
        Action? finishCallback
    )
    {
        var model = chara.ModelData;
        if (model.CameraAnimator is not { } rig || !rig.RequestState(motionNumber, finishCallback: Finish))
            return;
        m_isSpecialCamera = true;
        if (
            m_camera is null
            || model.Camera is not { } skillCamera
            || BattleUtility.FindObject(model.CameraModel, LensName) is null
        )
            return;

        // The rig stays where the skill began while the unit moves, and its shots are made for a unit of size 1.
        var agent = chara.GetTransform();
        rig.Object.SetParent(agent.Parent, keepWorldPlacement: true);
        rig.Object.LocalScale = agent.LocalScale = Vector3.One;
        // The unit has just turned to its target and changed its size: hair left swinging after where it was would
        // be flung across the face.
        chara.ResetSpringBone();

        LayOver(m_camera, skillCamera);
        ChangeLayers(chara, targets, CloseUpLayer);
        m_isCloseUp = true;
        SaveCameraPos();
        BattleCharacterManager.Instance.SetEnableCharacters(chara, false);
        model.CameraCritical?.StartCriticalCamera(m_camera, skillCamera);
        FieldCameraReset();
        m_fadeEffect?.Enabled = true;
        m_fadeEffect?.Alpha = DimmedAlpha;
        BattleManager.Instance.BattleView?.SetCriticalName(chara.CriticalSkillName);

        void Finish()
        {
            ResetCharacters(chara, targets);
            finishCallback?.Invoke();
        }
    }

    /// <summary>Brings back the light and the other units.</summary>
    public void ResetCharacters(BattleCharacter chara, BattleCharacter?[] targets)
    {
        Undim();
        ChangeLayers(chara, targets, Layers.Default);
        BattleEffectManager.Instance.ChangeLayer(Layers.Default);
        BattleCharacterManager.Instance.SetEnableCharacters(chara, true);
        m_isSpecialCamera = m_isCloseUp = false;
    }

    /// <summary>Gives the main camera back to the field camera, and the rig back to its unit.</summary>
    public void ResetMotionCamera(BattleCharacter chara)
    {
        var model = chara.ModelData;
        if (model.CameraCritical is not { } lens)
            return;
        lens.Reset();
        LoadCamerapos();
        // A last blow struck while the close-up played keeps its shot, which the idle camera would not take up.
        m_fieldCamera?.ResumeFinish();
        model.Camera?.Enabled = false;
        var rig = model.CameraAnimator?.Object;
        if (!chara.Exists())
        {
            rig?.Destroy();
            return;
        }
        chara.GetTransform().LocalScale = chara.CharacterData.Vec3Size;
        chara.ResetSpringBone();
        rig?.SetParent(chara.Object.Parent);
        rig?.ResetLocalPlacement();
    }

    void Undim()
    {
        m_fadeEffect?.Alpha = 1;
        m_fadeEffect?.Enabled = false;
    }

    static void LayOver(Camera main, Camera skillCamera)
    {
        skillCamera.Enabled = true;
        skillCamera.Clear = CameraClear.Depth;
        skillCamera.Background = main.Background;
        skillCamera.LayerMask = Layers.Mask(BattleLayers.SubPlayer);
        skillCamera.Depth = main.Depth + 1;
        CameraLens.Of(main).ApplyTo(skillCamera);
    }

    static void ChangeLayers(BattleCharacter chara, BattleCharacter?[] targets, int layer)
    {
        chara.OrNull()?.ChangeLayer(layer);
        foreach (var target in targets)
            target.OrNull()?.ChangeLayer(layer);
    }
}
