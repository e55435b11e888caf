namespace TideLark.Battles.Units;

partial class BattleCharacter
{
    const int DriveZoomFrames = 10;
    const int PraiseLines = 3;

    /// <summary>Set from the start of a drive's motion until the others may move again.</summary>
    bool m_isLinkSkillPause;

    public override void LinkAttackProc() => SetState(RoutineStates.LinkAttack);

    void LinkAttackStep()
    {
        if (m_lastSkill is not { } skill)
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        switch (CurrentSkillStep)
        {
            case SkillStep.Prepare:
                PrepareLink(skill);
                break;
            case SkillStep.Approach when !AttackMove():
                LaunchLink(skill);
                break;
            case SkillStep.Hit:
                HitPass(skill);
                break;
            case SkillStep.Recover when IsSkillOver:
                LetAMatePraise();
                FinishSkill();
                ReportToTutorial(BattleTutorialManager.ActionType.AttackEnd);
                break;
        }
        if (m_isLinkSkillPause && !IsState(BattleCharacterMotionState.StateLinkSkillDirectFlag))
            ReleaseField();
        CountAttackFrame(skill);
    }

    void PrepareLink(BattleSkill skill)
    {
        if (!TakeSkillTargets())
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        HoldOthers();
        InitAttackMove(stateCheck: false);
        Collision.IsSkip = true;
        if (BannerOf(skill.Param.SkillType) is { } banner)
        {
            View?.SetDrive(this);
            View?.SetChain(Team, banner);
        }
        CurrentSkillStep = SkillStep.Approach;
    }

    void LaunchLink(BattleSkill skill)
    {
        if (AttackTarget is not { IsOutOfTheFight: false } target || !AttackLinkSkill())
        {
            ChangeState(RoutineStates.Idle);
            return;
        }
        var data = skill.Param;
        BattleCameraManager.Instance?.FieldAttackCamera(
            data.CameraFOV,
            data.CameraRotZ,
            DriveZoomFrames,
            data.Duration,
            this,
            target
        );
        BattleUtility.PlaySE(Battle.SE_CHAINDRIVE_NAME);
        BeginHits(skill, BattleVoiceManager.Order.DriveSkill, data.VoiceID);
        SkillLogInit(GetSkillName(data.SkillID), IsPsychic(skill));
        m_isLinkSkillPause = true;
        HoldClock();
    }

    static Battle.SkillTypeMaster? BannerOf(Battle.SkillType type) =>
        type switch
        {
            Battle.SkillType.AirDrive => Battle.SkillTypeMaster.AirDrive,
            Battle.SkillType.DownDrive => Battle.SkillTypeMaster.DownDrive,
            Battle.SkillType.BindDrive => Battle.SkillTypeMaster.BindDrive,
            _ => null,
        };

    /// <summary>A mate of the side, not the unit itself, says a line of praise.</summary>
    // The pick is drawn from the whole side, again while it falls on the unit, and a side of one still draws once:
    // idle wandering draws from the same generator, so a battle replays alike only with the same number of draws.
    void LetAMatePraise()
    {
        var mates = Mates;
        if (mates.Count == 0)
            return;
        BattleCharacter mate;
        do mate = mates[EngineRandom.Range(0, mates.Count)];
        while (mate == this && mates.Count > 1);
        if (mate == this)
            return;
        var line = EngineRandom.Range(1, PraiseLines + 1) switch
        {
            1 => mate.Card.VoiceChainPraise1,
            2 => mate.Card.VoiceChainPraise2,
            _ => mate.Card.VoiceChainPraise3,
        };
        mate.Say(BattleVoiceManager.Order.WeakSkill, BattleVoiceManager.Voice.Chain, line);
    }
}
