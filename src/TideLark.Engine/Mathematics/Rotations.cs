using System.Runtime.CompilerServices;

namespace TideLark.Engine;

/// <summary>Rotations in degrees. Positive yaw is clockwise from above, and <c>a * b</c> applies b first.</summary>
public static class Rotations
{
    const float GimbalLimit = 0.99999f;

    extension(Quaternion q)
    {
        /// <summary>Turns about Z, then X, then Y.</summary>
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Maths.DegreesToRadians,
                x * Maths.DegreesToRadians,
                z * Maths.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        /// <summary>A turn about an axis; no turn when the axis is zero.</summary>
        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit != Vector3.Zero
                ? Quaternion.CreateFromAxisAngle(unit, degrees * Maths.DegreesToRadians)
                : Quaternion.Identity;

        /// <summary>The rotation that points +Z along a direction; no turn when the direction is zero.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3? up = null)
        {
            var z = forward.Normalized;
            var x = Vector3.Cross(up ?? Vector3.UnitY, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.UnitZ, z);
            var y = Vector3.Cross(z, x);
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>The shortest turn from one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var cosine = Vector3.Dot(a, b);
            if (cosine > -GimbalLimit)
                return Quaternion.Normalize(new Quaternion(Vector3.Cross(a, b), 1f + cosine));
            return Quaternion.AngleAxis(180f, Vector3.Cross(a, MathF.Abs(a.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ));
        }

        /// <summary>The angle between two rotations in degrees.</summary>
        public static float Angle(Quaternion a, Quaternion b) =>
            2f * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f)) * Maths.RadiansToDegrees;

        /// <summary>The angles that <c>Euler</c> would take, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                var pitch = MathF.Asin(Maths.Clamp(-m.M32, -1f, 1f));
                return MathF.Abs(m.M32) < GimbalLimit
                    ? new(Wrap(pitch), Wrap(MathF.Atan2(m.M31, m.M33)), Wrap(MathF.Atan2(m.M12, m.M22)))
                    : new(Wrap(pitch), Wrap(MathF.Atan2(-m.M13, m.M11)), 0f);
            }
        }

        // Kept out of line: inlined, the framework's vector code makes every caller one that cannot be compiled ahead
        // of time, and each is compiled on the game's thread when it first runs.
        [MethodImpl(MethodImplOptions.NoInlining)]
        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, q);
    }

    static float Wrap(float radians)
    {
        const float Noise = 1e-4f;
        var degrees = radians * Maths.RadiansToDegrees;
        return degrees < -Noise ? degrees + 360f : MathF.Max(degrees, 0f);
    }
}
