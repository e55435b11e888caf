namespace TideLark.Const;

public static partial class Battle
{
    /// <summary>The kind of an active skill as master rows write it.</summary>
    public enum SkillTypeMaster
    {
        Normal = 1,
        Critical = 2,
        Action = 3,
        AirDrive = 4,
        DownDrive = 5,
        BindDrive = 6,
    }

    /// <summary>The kind of an active skill in battle, one bit each.</summary>
    public enum SkillType
    {
        Unknown = -1,
        Normal = 1,
        Critical = 2,
        NormalSkill = 4,
        AirDrive = 8,
        DownDrive = 16,
        BindDrive = 32,
    }

    /// <summary>The attack stat that a skill uses.</summary>
    public enum SkillElement
    {
        None = 0,
        Atk = 1,
        PsyAtk = 2,
    }

    /// <summary>How the camera follows a skill.</summary>
    public enum SkillCameraType
    {
        Normal = 0,
        LookAt = 1,
    }

    /// <summary>What a passive skill does.</summary>
    public enum PassiveSkillType
    {
        Buff = 1,
        Debuff = 2,
        SkillChange = 3,
    }

    /// <summary>Whom a passive skill affects.</summary>
    public enum SkillTarget
    {
        Own = 1,
        AllyParty = 2,
        EnemyParty = 3,
        AllyPartyNotOwn = 4,
    }

    /// <summary>What a reaction skill runs.</summary>
    public enum ReactionSkillType
    {
        Passive = 1,
        Action = 2,
        SpecialAction = 3,
        Attack = 4,
    }

    /// <summary>What sets a reaction skill off.</summary>
    public enum ReactionSkillTrigger
    {
        ReceiveDamage = 1,
        OwnDeath = 2,
        OthersDeathAll = 3,
        OthersDeathParty = 4,
        OthersDeathEnemy = 5,
        UnderRateHP = 6,
        OverRateEnergy = 7,
        UnderRateEnergy = 8,
        BetweenRateHP = 9,
    }

    /// <summary>How the motions of a skill follow one another.</summary>
    public enum MotionCotrolType
    {
        Single = 1,
        Loop = 2,
        SuccessAndFailure = 3,
    }
}
