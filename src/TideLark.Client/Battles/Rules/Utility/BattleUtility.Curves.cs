/*
 * Supplies the easing curves for floats, vectors, colours and, in most families, quaternions. An
 * eased method first bends the rate with EaseIn, EaseOut, EaseSine or MoveCurveEaseInOut, then
 * passes it to the Lerp overload for its type, so a change to one helper alters that family for
 * all its types. BSpline stands apart and weighs three points directly. The methods keep no state,
 * so the caller advances the rate.
 */
namespace TideLark.Battles.Rules;

// Interpolation from p1 to p2 as rate goes from 0 to 1. Each family eases the rate and hands it to Lerp.
partial class BattleUtility
{
    const float Square = 2f;

    /// <summary>Smoothstep from (0, 0) to (1, 1), holding its ends.</summary>
    public static readonly Func<float, float> MoveCurveEaseInOut = rate => Maths.SmoothStep(0f, 1f, rate);

    public static float Lerp(float p1, float p2, float rate) => Maths.Lerp(p1, p2, rate);

    /// <summary>
    /// The clamp holds the result at p1 below 0 and at p2 above 1.
    /// </summary>
    public static Vector2 Lerp(Vector2 p1, Vector2 p2, float rate) => p1 + (p2 - p1) * Maths.Clamp01(rate);

    public static Vector3 Lerp(Vector3 p1, Vector3 p2, float rate) => p1 + (p2 - p1) * Maths.Clamp01(rate);

    /// <summary>
    /// Alpha is blended like the other three channels.
    /// </summary>
    public static Color Lerp(Color p1, Color p2, float rate) =>
        new(Lerp(p1.R, p2.R, rate), Lerp(p1.G, p2.G, rate), Lerp(p1.B, p2.B, rate), Lerp(p1.A, p2.A, rate));

    /// <summary>Blends the four components and does not normalise the result.</summary>
    public static Quaternion Lerp(Quaternion p1, Quaternion p2, float rate) => p1 + (p2 - p1) * Maths.Clamp01(rate);

    /// <summary>
    /// A step instead of a blend: p1 holds until the rate reaches 1, then p2 takes over at once.
    /// </summary>
    public static T Constant<T>(T p1, T p2, float rate) => rate < 1f ? p1 : p2;

    /// <summary>
    /// Starts slowly and speeds up; a larger n delays the movement more. From 0 to 100, a rate of
    /// 0.5 gives 25 with the default n and 12.5 with n at 3.
    /// </summary>
    public static float QuadraticCurve(float p1, float p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseIn(rate, n));

    public static Vector2 QuadraticCurve(Vector2 p1, Vector2 p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseIn(rate, n));

    public static Vector3 QuadraticCurve(Vector3 p1, Vector3 p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseIn(rate, n));

    public static Color QuadraticCurve(Color p1, Color p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseIn(rate, n));

    public static Quaternion QuadraticCurve(Quaternion p1, Quaternion p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseIn(rate, n));

    /// <summary>
    /// The mirror image of QuadraticCurve: it starts fast and slows towards p2. From 0 to 100, a
    /// rate of 0.5 gives 75.
    /// </summary>
    public static float QuadraticCurveInv(float p1, float p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseOut(rate, n));

    public static Vector2 QuadraticCurveInv(Vector2 p1, Vector2 p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseOut(rate, n));

    public static Vector3 QuadraticCurveInv(Vector3 p1, Vector3 p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseOut(rate, n));

    public static Color QuadraticCurveInv(Color p1, Color p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseOut(rate, n));

    public static Quaternion QuadraticCurveInv(Quaternion p1, Quaternion p2, float rate, float n = Square) =>
        Lerp(p1, p2, EaseOut(rate, n));

    /// <summary>
    /// Slow at both ends and fastest in the middle. From 0 to 100, a rate of 0.25 gives about 14.6
    /// and 0.5 gives 50.
    /// </summary>
    public static float SineCurve(float p1, float p2, float rate) => Lerp(p1, p2, EaseSine(rate));

    public static Vector2 SineCurve(Vector2 p1, Vector2 p2, float rate) => Lerp(p1, p2, EaseSine(rate));

    public static Vector3 SineCurve(Vector3 p1, Vector3 p2, float rate) => Lerp(p1, p2, EaseSine(rate));

    public static Color SineCurve(Color p1, Color p2, float rate) => Lerp(p1, p2, EaseSine(rate));

    public static Quaternion SineCurve(Quaternion p1, Quaternion p2, float rate) => Lerp(p1, p2, EaseSine(rate));

    /// <summary>
    /// Close in shape to SineCurve but built on smoothstep: from 0 to 100, a rate of 0.25 gives
    /// about 15.6.
    /// </summary>
    public static float EaseInOut(float p1, float p2, float rate) => Lerp(p1, p2, MoveCurveEaseInOut(rate));

    public static Vector2 EaseInOut(Vector2 p1, Vector2 p2, float rate) => Lerp(p1, p2, MoveCurveEaseInOut(rate));

    public static Vector3 EaseInOut(Vector3 p1, Vector3 p2, float rate) => Lerp(p1, p2, MoveCurveEaseInOut(rate));

    public static Color EaseInOut(Color p1, Color p2, float rate) => Lerp(p1, p2, MoveCurveEaseInOut(rate));

    /// <summary>The quadratic curve from p1 to p3 that p2 pulls at; the rate is not clamped.</summary>
    public static float BSpline(float p1, float p2, float p3, float rate) =>
        (1 - rate) * (1 - rate) * p1 + 2 * (1 - rate) * rate * p2 + rate * rate * p3;

    public static Vector2 BSpline(Vector2 p1, Vector2 p2, Vector2 p3, float rate) =>
        new(BSpline(p1.X, p2.X, p3.X, rate), BSpline(p1.Y, p2.Y, p3.Y, rate));

    /// <summary>
    /// X and Y go through the Vector2 overload and Z through the float one, all at the same rate.
    /// </summary>
    public static Vector3 BSpline(Vector3 p1, Vector3 p2, Vector3 p3, float rate) =>
        new(BSpline(p1.AsVector2(), p2.AsVector2(), p3.AsVector2(), rate), BSpline(p1.Z, p2.Z, p3.Z, rate));

    /// <summary>
    /// Expects a rate from 0 to 1, because the clamp in Lerp comes after the easing: -0.5 would
    /// square to 0.25 and no longer be held at the start. The default power is multiplied out and
    /// skips Pow.
    /// </summary>
    static float EaseIn(float rate, float n) => n == Square ? rate * rate : MathF.Pow(rate, n);

    /// <summary>
    /// Runs EaseIn backwards from the far end: 0.5 becomes 1 - 0.25, which is 0.75.
    /// </summary>
    static float EaseOut(float rate, float n) => 1 - EaseIn(1 - rate, n);

    /// <summary>
    /// Takes the sine from -90 to 90 degrees and shifts its range from -1..1 to 0..1, so 0, 0.5 and
    /// 1 map to themselves.
    /// </summary>
    static float EaseSine(float rate) => (MathF.Sin((rate - 0.5f) * MathF.PI) + 1) * 0.5f;
}
