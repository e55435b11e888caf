using SkiaSharp;
using TideLark.Content;

namespace TideLark.Tests.Content;

/// <summary>The raid's pictures show whole wherever the screens put them.</summary>
public sealed class RaidPictureTests
{
    /// <summary>
    /// A reward picture is a cutout: whatever reaches its edge is cut there, as the word "ALL" and the close-up of a
    /// part once were. Its outermost pixels stay clear, so its boss, its frame and its word show whole.
    /// </summary>
    [Fact]
    public void Every_reward_picture_keeps_its_boss_and_its_word_inside_its_edges()
    {
        const int Rim = 2;
        List<string> faults = [];
        for (var partsNo = 0; partsNo <= RaidBosses.Parts.Length; partsNo++)
        {
            using var bitmap = SKBitmap.Decode(RaidPicturesRecipe.RewardPicture(partsNo));
            for (var y = 0; y < bitmap.Height; y++)
            for (var x = 0; x < bitmap.Width; x++)
            {
                var onRim = Math.Min(Math.Min(x, y), Math.Min(bitmap.Width - 1 - x, bitmap.Height - 1 - y)) < Rim;
                if (onRim && bitmap.GetPixel(x, y).Alpha > 24)
                {
                    faults.Add($"part {partsNo}: ink at {x},{y}");
                    break;
                }
            }
        }
        Assert.Empty(faults);
    }
}
