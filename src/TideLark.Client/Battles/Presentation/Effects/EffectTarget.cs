namespace TideLark.Battles.Presentation;

/// <summary>What an effect record is placed at or turned towards. Foes and allies are those among the skill's targets.</summary>
public enum EffectTarget
{
    /// <summary>Turned towards nothing; placed as <see cref="OwnJoint"/>.</summary>
    None = 0,
    OwnJoint = 1,
    FoeJoint = 2,
    Camera = 3,

    /// <summary>Placed at each one's joint, turned towards each one's centre.</summary>
    EachAlly = 4,
    EachFoe = 5,

    /// <summary>Placed at the joint, turned towards the centre.</summary>
    Own = 101,
    Foe = 102,
    View = 103,

    /// <summary>Turns an effect once only, where the others keep it turned.</summary>
    OwnCentre = 201,
    FoeCentre = 202,
}
