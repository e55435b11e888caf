namespace TideLark.Engine;

/// <summary>A number that moves a figure, with its range and the value at which the figure rests.</summary>
public sealed record FigureParameter(string Id, float Min, float Max, float Rest = 0)
{
    public const string AngleX = "PARAM_ANGLE_X";
    public const string AngleY = "PARAM_ANGLE_Y";
    public const string AngleZ = "PARAM_ANGLE_Z";
    public const string BodyAngleX = "PARAM_BODY_ANGLE_X";
    public const string BodyAngleZ = "PARAM_BODY_ANGLE_Z";
    public const string EyeBallX = "PARAM_EYE_BALL_X";
    public const string EyeBallY = "PARAM_EYE_BALL_Y";
    public const string LeftEyeOpen = "PARAM_EYE_L_OPEN";
    public const string RightEyeOpen = "PARAM_EYE_R_OPEN";
    public const string MouthOpen = "PARAM_MOUTH_OPEN_Y";
    public const string Breath = "PARAM_BREATH";
    public const string CenterY = "PARAM_Y_CENTER";

    /// <summary>The parameters that the game drives on every figure.</summary>
    public static IReadOnlyList<FigureParameter> Standard { get; } =
    [
        new(AngleX, -30, 30),
        new(AngleY, -30, 30),
        new(AngleZ, -30, 30),
        new(BodyAngleX, -10, 10),
        new(BodyAngleZ, -10, 10),
        new(EyeBallX, -1, 1),
        new(EyeBallY, -1, 1),
        new(LeftEyeOpen, 0, 1, Rest: 1),
        new(RightEyeOpen, 0, 1, Rest: 1),
        new(MouthOpen, 0, 1),
        new(Breath, 0, 1),
        new(CenterY, 0, 1),
    ];
}
