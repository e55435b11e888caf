namespace TideLark.RaidArena;

/// <summary>The raid grades and the colours of the raid screens.</summary>
public static class RaidDefine
{
    public static readonly Color ORANGE = new(255 / 255f, 132 / 255f, 0, 1);
    public static readonly Color YELLOW = new(252 / 255f, 251 / 255f, 129 / 255f, 1);
    public static readonly Color BLUE = new(57 / 255f, 164 / 255f, 212 / 255f, 1);

    /// <summary>The letter grades.</summary>
    public enum Rank
    {
        E = 1,
        D,
        C,
        B,
        A,
        S,
        Num,
    }

    /// <summary>The grades with their steps: three to a letter, minus, plain and plus.</summary>
    /// <remarks>The evaluation ranks of the raid tables count the same way.</remarks>
    public enum RealRank
    {
        None,
        E0,
        E1,
        E2,
        D0,
        D1,
        D2,
        C0,
        C1,
        C2,
        B0,
        B1,
        B2,
        A0,
        A1,
        A2,
        S0,
        S1,
        S2,
        Num,
    }

    public const int StepsPerLetter = 3;

    /// <summary>1 for E up to 6 for S.</summary>
    public static int LetterOf(int realRank) => (realRank + 2) / StepsPerLetter;

    /// <summary>0 for minus, 1 plain, 2 plus.</summary>
    public static int StepOf(int realRank) => (realRank - 1) % StepsPerLetter;

    static readonly string[] s_letters = ["", "E", "D", "C", "B", "A", "S"];
    static readonly string[] s_steps = ["-", "", "+"];

    public static string LetterText(int realRank) =>
        realRank is >= 1 and <= (int)RealRank.S2 ? s_letters[LetterOf(realRank)] : "";

    public static string StepText(int realRank) =>
        realRank is >= 1 and <= (int)RealRank.S2 ? s_steps[StepOf(realRank)] : "";
}
