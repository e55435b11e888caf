using SkiaSharp;

namespace TideLark.Social;

/// <summary>The lobby floor that a visited party stands on, and the shadow under each member's feet.</summary>
static class VisitFloorArt
{
    /// <summary>The floor is painted at half the size it shows at, which its soft boards and rug bear.</summary>
    const float Scale = 2;

    const float Width = 800,
        Height = 300,
        Fade = 20,
        PlankPitch = 14,
        RugWidth = 520,
        RugTop = 12,
        RugFoot = 16;

    /// <summary>
    /// The size the floor shows at: wider than the picture, to the edges of a window wider than 16:9, and deep enough to
    /// reach the screen's foot below the members' feet.
    /// </summary>
    public static readonly Vector2 FloorSize = new Vector2(Width, Height) * Scale;

    static readonly Color s_far = Color.Hex(0x5B3D27),
        s_near = Color.Hex(0x2A1A10),
        s_seam = Color.Hex(0x1A0F08, 0.55f),
        s_rugTop = Color.Hex(0x8E2633),
        s_rugFoot = Color.Hex(0x5C1420);

    /// <summary>
    /// Boards running across as the lobby's do, a rug with a brass edge under the row, and a top that fades into the night
    /// behind, so that the floor meets the harbour without a seam.
    /// </summary>
    public static readonly Sprite Floor = Brush.Skin(
        "VisitFloor",
        Width,
        Height,
        0,
        brush =>
        {
            brush.Fill(s_far, s_near);
            using (
                var seam = new SKPaint
                {
                    IsAntialias = true,
                    Color = Brush.ToSkia(s_seam),
                    StrokeWidth = 2,
                }
            )
                for (var y = Fade + PlankPitch; y < Height; y += PlankPitch)
                    brush.Canvas.DrawLine(0, y, Width, y, seam);
            var rug = SKRect.Create((Width - RugWidth) / 2, RugTop, RugWidth, Height - RugTop - RugFoot);
            new Brush(brush.Canvas, rug, 10)
                .Shadow(3)
                .Fill(s_rugTop, s_rugFoot)
                .Edge(2, Theme.Brass)
                .Inset(7)
                .Edge(1, Theme.Brass.WithAlpha(0.6f));
            using var shader = SKShader.CreateLinearGradient(
                new(0, 0),
                new(0, Fade),
                [Brush.ToSkia(Theme.Ink), Brush.ToSkia(Theme.Ink.WithAlpha(0))],
                SKShaderTileMode.Clamp
            );
            using var fade = new SKPaint { Shader = shader };
            brush.Canvas.DrawRect(SKRect.Create(0, 0, Width, Fade), fade);
        },
        bleed: 0
    );

    /// <summary>A soft dark pool, drawn squashed to lie flat under a member's feet.</summary>
    public static readonly Sprite Shadow = Brush.Skin(
        "VisitShadow",
        128,
        128,
        0,
        brush => brush.FillRadially(Color.Black.WithAlpha(0.6f), Color.Black.WithAlpha(0)),
        bleed: 0
    );
}
