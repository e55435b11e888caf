namespace TideLark.Content;

/// <summary>How long the clips of all units last and when their blows land, in logic frames, for skill rows to match.</summary>
public static class UnitTiming
{
    public const float FramesPerSecond = 30;

    public const int Idle = 48;
    public const int Idle2 = 60;
    public const int Walk = 24;
    public const int Run = 16;

    /// <summary>A step, a dodge or the stop of a run.</summary>
    public const int Step = 14;

    public const int Attack = 30;
    public const int AttackHit = 12;

    /// <summary>Skill 1 is a heavy blow, 2 a flurry of three, 3 a spell or rally, 4 a whirl and 5 a leap.</summary>
    public const int Skill = 45;
    public const int SkillHit = 20;

    /// <summary>The flurry also lands this long before and after <see cref="SkillHit"/>.</summary>
    public const int FlurryGap = 10;

    public const int SkillIn = 12;
    public const int SkillLoop = 12;
    public const int SkillOut = 15;

    /// <summary>A skill that may fail winds up until <see cref="SkillHit"/>; then either ending takes this long.</summary>
    public const int SkillEnding = 25;

    /// <summary>The close-up that opens a special skill, and the length of its "In" and "Start" clips.</summary>
    public const int SpecialCloseUp = 54;
    public const int SpecialHit = 70;
    public const int Special = 100;
}
