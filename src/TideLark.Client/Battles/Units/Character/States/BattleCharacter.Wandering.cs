using static TideLark.Battles.Units.BattleCharacterAnimator;

namespace TideLark.Battles.Units;

// These draws come from the view generator, but they move units and so shape the battle: keep their number and order.
partial class BattleCharacter
{
    const float CrowdedSquaredGap = 1f;
    const float NearSquaredGap = 9f;
    const float FarthestSquaredGap = 100000f;
    const float AheadAngle = 40f;
    const float BehindAngle = 140f;
    const int FallbackSideStepFrames = 10;

    static readonly int[] s_loneWalks = [AnimatorStateWalkFront, AnimatorStateWalkBack, AnimatorStateWalkRight];

    // How long a walk lasts, in percent of one pass of its motion; the upper bound is excluded.
    static readonly (int Min, int Max) s_leaveCrowd = (100, 150);
    static readonly (int Min, int Max) s_leaveNear = (80, 150);
    static readonly (int Min, int Max) s_joinNear = (50, 70);
    static readonly (int Min, int Max) s_joinFar = (60, 80);
    static readonly (int Min, int Max) s_leaveFar = (50, 100);

    /// <summary>Chooses how to pass the next moments at home: standing, or a few steps to or from an idle mate.</summary>
    public void SetIdleAction()
    {
        if (NearestIdleMate(out var lastSquaredGap) is not { } mate)
            WanderAlone();
        else if (lastSquaredGap <= CrowdedSquaredGap)
            WalkAround(mate, isTowards: false, s_leaveCrowd);
        else if (lastSquaredGap <= NearSquaredGap)
            WanderNear(mate);
        else if (EngineRandom.Range(0, 2) != 0)
            Stand();
        else
        {
            var isTowards = EngineRandom.Range(0, 2) == 0;
            WalkAround(mate, isTowards, isTowards ? s_joinFar : s_leaveFar);
        }
    }

    /// <summary>The gap is that to the last idle mate in the list, who need not be the nearest.</summary>
    BattleCharacter? NearestIdleMate(out float lastSquaredGap)
    {
        BattleCharacter? nearest = null;
        var smallest = FarthestSquaredGap;
        lastSquaredGap = 0;
        foreach (var mate in Mates)
        {
            if (mate == this || mate.RoutineState != RoutineStates.Idle)
                continue;
            lastSquaredGap = SquaredGapTo(mate);
            if (lastSquaredGap < smallest)
                (nearest, smallest) = (mate, lastSquaredGap);
        }
        return nearest;
    }

    void WanderAlone()
    {
        if (EngineRandom.Range(0, 3) == 0)
            Stand();
        else
            Stroll(s_loneWalks[EngineRandom.Range(0, s_loneWalks.Length)], Percent);
    }

    void WanderNear(BattleCharacter mate)
    {
        var choice = EngineRandom.Range(0, 4);
        if (choice == 0)
            WalkAround(mate, isTowards: false, s_leaveNear);
        else if (choice == 1)
            WalkAround(mate, isTowards: true, s_joinNear);
        else
            Stand();
    }

    void WalkAround(BattleCharacter mate, bool isTowards, (int Min, int Max) share)
    {
        var direction = (mate.Position - Position).Normalized;
        var facing = GetTransform().Forward;
        var isMateOnTheLeft = Vector3.Cross(direction, facing).Y > 0;
        var motion = Vector3.Angle(direction, facing) switch
        {
            <= AheadAngle => isTowards ? AnimatorStateWalkFront : AnimatorStateWalkBack,
            >= BehindAngle => isTowards ? AnimatorStateWalkBack : AnimatorStateWalkFront,
            _ => isTowards == isMateOnTheLeft ? AnimatorStateWalkLeft : AnimatorStateWalkRight,
        };
        Stroll(motion, EngineRandom.Range(share.Min, share.Max));
    }

    void Stroll(int motion, int share)
    {
        var isSideways = motion is AnimatorStateWalkLeft or AnimatorStateWalkRight;
        MotionRequest(motion, moveSide: isSideways);
        m_waitTime = GetMotionKeyFrameNum() * share / Percent;
        if (isSideways && m_waitTime < 0)
            m_waitTime = FallbackSideStepFrames;
        CurrentIdleStep = isSideways ? IdleProcState.SIDEMOVE : IdleProcState.STROLL;
    }

    void Stand()
    {
        MotionRequest(AnimatorStateIdle);
        m_waitTime = GetMotionKeyFrameNum() * EngineRandom.Range(1, 3);
        CurrentIdleStep = IdleProcState.IDLE;
    }
}
