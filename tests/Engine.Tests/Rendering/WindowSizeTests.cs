/*
 * Pins down how a window size is read from text and then fitted to a screen.
 */
using TideLark.Graphics;

namespace TideLark.Tests.Engine;

/// <summary>The window size that TIDELARK_WINDOW asks of the launcher and of the harness alike.</summary>
public sealed class WindowSizeTests
{
    /// <summary>
    /// Case and outer spaces are ignored; text that is malformed or asks for too small a size gives
    /// 1280 by 720.
    /// </summary>
    [Theory]
    [InlineData("960x720", 960, 720)]
    [InlineData(" 1024X768 ", 1024, 768)]
    [InlineData(null, 1280, 720)]
    [InlineData("", 1280, 720)]
    [InlineData("960", 1280, 720)]
    [InlineData("960x720x2", 1280, 720)]
    [InlineData("-960x720", 1280, 720)]
    [InlineData("wide", 1280, 720)]
    [InlineData("100x100", 1280, 720)]
    public void A_setting_names_the_size_or_leaves_the_reference_one(string? setting, int width, int height) =>
        Assert.Equal((width, height), WindowSize.Parse(setting));

    /// <summary>
    /// The height is capped at 720 and the shape held between 4:3 and 16:9: 1280 × 600 narrows to
    /// 600 × 16 / 9 = 1066, and 720 × 1280 shortens to 720 × 3 / 4 = 540. A 600-wide screen still
    /// gets 640.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1280, 720)]
    [InlineData(1280, 720, 1280, 720)]
    [InlineData(1366, 768, 1280, 720)]
    [InlineData(960, 720, 960, 720)]
    [InlineData(1024, 768, 1024, 720)]
    [InlineData(800, 600, 800, 600)]
    [InlineData(1280, 600, 1066, 600)]
    [InlineData(720, 1280, 720, 540)]
    [InlineData(600, 400, 640, 400)]
    [InlineData(0, 0, 1280, 720)]
    public void The_window_keeps_to_its_screen_at_a_shape_the_game_lays_out_for(
        int screenWidth,
        int screenHeight,
        int width,
        int height
    ) => Assert.Equal((width, height), WindowSize.Within(screenWidth, screenHeight));
}
