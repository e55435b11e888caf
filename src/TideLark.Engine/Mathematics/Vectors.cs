using System.Runtime.CompilerServices;

namespace TideLark.Engine;

/// <summary>Directions and vector helpers for a world where +X is right, +Y up and +Z forward.</summary>
public static class Vectors
{
    const float Tiny = 1e-5f;

    extension(Vector3 v)
    {
        public static Vector3 Right => Vector3.UnitX;
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;

        /// <summary>The vector at length 1; zero stays zero.</summary>
        public Vector3 Normalized => v.Length() is var length and > Tiny ? v / length : Vector3.Zero;

        public Vector2 XY => new(v.X, v.Y);

        /// <summary>The unsigned angle between two directions in degrees; 0 when either is zero.</summary>
        public static float Angle(Vector3 a, Vector3 b)
        {
            var lengths = a.Length() * b.Length();
            return lengths < Tiny * Tiny
                ? 0f
                : MathF.Acos(Maths.Clamp(Vector3.Dot(a, b) / lengths, -1f, 1f)) * Maths.RadiansToDegrees;
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float step) =>
            Vector3.Distance(from, to) <= step ? to : from + (to - from).Normalized * step;
    }

    /// <summary>The framework's unclamped blend, kept out of line.</summary>
    /// <remarks>
    /// Inlined, its vector code makes the method that calls it one that cannot be compiled ahead of time, so that
    /// method is compiled on the game's thread the first time it runs, in the middle of a battle.
    /// </remarks>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static Vector3 Lerp(Vector3 from, Vector3 to, float share) => Vector3.Lerp(from, to, share);

    extension(Vector2 v)
    {
        /// <summary>The vector at length 1; zero stays zero.</summary>
        public Vector2 Normalized => v.Length() is var length and > Tiny ? v / length : Vector2.Zero;
    }
}
