namespace TideLark.Const;

/// <summary>The figures that the tutorial goes by.</summary>
public static class TutorialDef
{
    public const int GrowLevel = 4;
    public const int DefaultCardCount = 3;
}
