namespace TideLark.Battles.Screen;

partial class BattleUICutinEffect
{
    const string ShowClip = "Show";
    const string Body = "Body";
    const float ShowSeconds = 1.3f;
    const int FromLeft = -1;
    const int FromRight = 1;
    const float Slant = 3;
    const float PlateHeight = 100;

    /// <summary>
    /// How far a cut-in sweeps in along its slant: from where its call's outer end stands just inside the window's edge,
    /// so that the call reads whole from its first frame rather than as "...RIGGER!".
    /// </summary>
    const float Sweep = 240;

    // A trigger's cut-in stands over a drive's with a clear band between the two slanted plates, the trigger's clear of
    // the boss's bar above it and the drive's of the skill log below it: the drive's lower left corner, where its slant
    // takes it lowest, rests above the top plate of a full log.
    const float TriggerY = 168;
    const float DriveY = 48;

    [Template]
    static void Build(SceneObject root, BattleUICutinEffect effect) =>
        root.Fill()
            .Children(
                CutIn("BATTLE_TRIGGER", FromLeft, TriggerY, out effect.m_cutinTriggerPlayer)
                    .As(out effect.m_triggerPlayer),
                CutIn("BATTLE_TRIGGER", FromRight, TriggerY, out effect.m_cutinTriggerEnemy)
                    .As(out effect.m_triggerEnemy),
                CutIn("BATTLE_DRIVE", FromLeft, DriveY, out effect.m_cutinDrivePlayer).As(out effect.m_drivePlayer),
                CutIn("BATTLE_DRIVE", FromRight, DriveY, out effect.m_cutinDriveEnemy).As(out effect.m_driveEnemy),
                Chain("BATTLE_CHAIN_AERIAL", Theme.Glass).As(out effect.m_chainAerial),
                Chain("BATTLE_CHAIN_DOWN", Theme.Diamond).As(out effect.m_chainDown),
                Chain("BATTLE_CHAIN_BIND", Theme.Jewel).As(out effect.m_chainBind)
            );

    static SceneObject CutIn(string key, int side, float y, out BattleUICutinCharacter holder)
    {
        var color = side == FromLeft ? Theme.Brass : Theme.Coral;
        var body = Kit.Box(color)
            .Size(480, PlateHeight)
            .At(0, 0)
            .Turned(-Slant * side)
            .Children(
                Kit.Box(Theme.Deep).Fill(3),
                Templates.Draft(out holder).Fill(3),
                Kit.Title(key)
                    .Weight(FontWeight.Heavy)
                    .Tint(color)
                    .Outline(4)
                    .OneLine()
                    .Size(190, 48)
                    .At(-140 * side, -24)
            );
        // It slides along its own slant, so that it keeps to its band as it sweeps in beside the other cut-in.
        var rise = -MathF.Tan(Slant * MathF.PI / 180);
        var slide = new Clip(ShowClip, ShowSeconds)
            .Eased(Ease.OutCubic)
            .Move(Body, (0, Sweep * side, Sweep * rise), (0.2f, 0, 0), (ShowSeconds, -24 * side, -24 * rise));
        // Its plate sweeps in from beyond the screen's edge, and so passes that edge on purpose; its words do not.
        return Animated(body, slide).With<Travelling>().At(424 * side, y);
    }

    static SceneObject Chain(string key, Color color)
    {
        var body = Kit.Image(CutInSkins.Ribbon)
            .Tint(color)
            .At(0, 0)
            .Turned(4)
            .Children(Kit.Outlined(key).FontSize(28).Weight(FontWeight.Heavy).OneLine().Fill((24, 4)));
        // It swells in from a little under its size, so that it never reaches over the cut-ins above it.
        return Animated(body, new Clip(ShowClip, ShowSeconds).Eased(Ease.OutBack).Scale(Body, (0, 0.6f), (0.25f, 1)))
            .At(0, 0);
    }

    static SceneObject Animated(SceneObject body, Clip entry) =>
        Kit.Group(body.Named(Body))
            .With<Animator>(animator =>
                animator.Add(
                    entry.Eased(Ease.Linear).Fade(Body, (0, 0), (0.1f, 1), (ShowSeconds - 0.2f, 1), (ShowSeconds, 0))
                )
            )
            .With<BattleUIEffectPause>()
            .Hidden();
}
