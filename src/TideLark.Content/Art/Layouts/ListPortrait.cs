namespace TideLark.Content;

/// <summary>A character's tall picture in lists. It has no ground, so that tinting it black leaves a silhouette.</summary>
static class ListPortrait
{
    public const int Width = 240;
    public const int Height = 560;

    public static byte[] Picture(CastMember member, Mood mood = Mood.Smile) =>
        Painting.Cutout(Width, Height, pen =>
            pen.At(Width / 2, 170, 0.62f, () => new CharacterPainter(pen, member).Paint(mood))
        );
}
