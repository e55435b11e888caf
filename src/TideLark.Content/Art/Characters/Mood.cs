/*
 * Lists expressions; their order sets sheet rows and expression numbers.
 */
namespace TideLark.Content;

/// <summary>A character's expression.</summary>
public enum Mood
{
    Calm,
    Smile,
    Joy,
    Wink,
    Determined,
    Angry,
    Sad,
    Surprised,
    Shy,
    Hurt,
}
