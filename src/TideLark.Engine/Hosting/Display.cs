namespace TideLark.Engine;

/// <summary>The area that the game is shown in, without any letterbox. Screen positions count its pixels from the bottom left.</summary>
public static class Display
{
    public const int ReferenceWidth = 1280;
    public const int ReferenceHeight = 720;

    /// <summary>The most that the reference height grows to in a squarer window.</summary>
    public const int TallestHeight = 960;

    public static int Width => Current.Width;
    public static int Height => Current.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Aspect => (float)Width / Height;

    /// <summary>Pixels for each unit of a canvas of the reference size that covers the screen.</summary>
    public static float PixelsPerUnit => Math.Min((float)Width / ReferenceWidth, (float)Height / ReferenceHeight);

    /// <summary>How much taller than the reference a canvas that covers the screen is, in its units: none at 16:9.</summary>
    public static float ExtraHeight => MathF.Min(Height / PixelsPerUnit, TallestHeight) - ReferenceHeight;

    /// <summary>The share of the window's resolution that the host draws at. Screen positions do not depend on it.</summary>
    public static float ResolutionScale
    {
        get => Current.ResolutionScale;
        set => Current.ResolutionScale = Math.Clamp(value, 0.1f, 1f);
    }

    /// <summary>Seconds until an idle screen dims, or a negative code; only recorded, as a desktop decides this itself.</summary>
    public static int SleepTimeout
    {
        get => Current.SleepTimeout;
        set => Current.SleepTimeout = value;
    }

    static State Current => World.Current.Get<State>();

    /// <summary>Takes the largest area of a window whose shape lies between 16:9 and 4:3. Called by the host.</summary>
    public static void FitWindow(int width, int height)
    {
        Current.Width = Math.Max(1, Math.Min(width, height * ReferenceWidth / ReferenceHeight));
        Current.Height = Math.Max(1, Math.Min(height, width * TallestHeight / ReferenceWidth));
    }

    sealed class State
    {
        public int Width = ReferenceWidth;
        public int Height = ReferenceHeight;
        public float ResolutionScale = 1f;
        public int SleepTimeout;
    }
}
