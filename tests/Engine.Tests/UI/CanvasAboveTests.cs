namespace TideLark.Tests.Engine;

/// <summary>
/// What is placed on the screen keeps the canvas found above it from one ask to the next: each change that can give an
/// object another canvas must be seen at once, by the object and by everything below it. What is drawn keeps the
/// surface above it in the same way, a canvas or any other.
/// </summary>
public sealed class CanvasAboveTests : CanvasTest
{
    public static TheoryData<string> Changes =>
        [
            "the object leaves its canvas",
            "a parent leaves the canvas",
            "the canvas is taken off",
            "a canvas is put on a parent",
            "a parent moves under another canvas",
            "the canvas's object is destroyed while a child moves out",
            "a surface of another kind is put on a parent",
            "a surface of another kind is taken off",
        ];

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_object_is_placed_by_the_canvas_above_it_now(string change)
    {
        var loose = new SceneObject("Loose");
        // Placed elsewhere in the world, so that it puts the same object at another place on the screen.
        var other = new SceneObject("Other").Add<Canvas>();
        other.Object.LocalPosition = new(300, 0, 0);
        var parent = Empty(200, 200);
        var item = Empty(10, 10, parent, x: 40);
        var renderer = item.Add<MeshRenderer>();
        // Asked first, so that what is kept is what the change must undo.
        _ = (UIGeometry.ScreenRect(item), UIGeometry.ScreenRect(parent), Canvas.Root, renderer.IsDrawnBy(null));

        switch (change)
        {
            case "the object leaves its canvas":
                item.SetParent(loose);
                break;
            case "a parent leaves the canvas":
                parent.SetParent(loose);
                break;
            case "the canvas is taken off":
                Canvas.Remove();
                break;
            case "a canvas is put on a parent":
                parent.SetParent(loose);
                _ = UIGeometry.ScreenRect(item);
                loose.Add<Canvas>();
                break;
            case "a parent moves under another canvas":
                parent.SetParent(other.Object);
                break;
            case "the canvas's object is destroyed while a child moves out":
                parent.SetParent(loose);
                _ = UIGeometry.ScreenRect(item);
                loose.Add<Canvas>();
                _ = UIGeometry.ScreenRect(item);
                loose.Add<LetsGoOfChild>().Child = item;
                loose.DestroyNow();
                break;
            case "a surface of another kind is put on a parent":
                parent.SetParent(loose);
                _ = (UIGeometry.ScreenRect(item), renderer.IsDrawnBy(null));
                loose.Add<Board>();
                break;
            case "a surface of another kind is taken off":
                parent.SetParent(loose);
                var board = loose.Add<Board>();
                _ = (UIGeometry.ScreenRect(item), renderer.IsDrawnBy(null));
                board.Remove();
                break;
        }

        // As a walk up the tree finds it afresh.
        var (canvas, world) = (item.GetInParent<Canvas>(), UIGeometry.WorldRect(item));
        var expected = canvas is null
            ? default
            : Rect.FromCorners(canvas.WorldToScreen(new(world.Min, 0)), canvas.WorldToScreen(new(world.Max, 0)));
        Assert.Equal(expected, UIGeometry.ScreenRect(item));
        Assert.Equal(canvas is null, UIGeometry.ScreenRect(item).IsEmpty);
        Assert.Equal(item.GetInParent<IDrawSurface>()?.IsDrawnBy(null) ?? false, renderer.IsDrawnBy(null));
    }

    [Fact]
    public void A_canvas_inside_another_has_it_for_its_root_until_it_is_taken_out()
    {
        var inner = Empty(100, 100).Add<Canvas>();
        Assert.Same(Canvas, inner.Root);

        inner.Object.SetParent(null);

        Assert.Same(inner, inner.Root);
    }

    /// <summary>A surface that is not a canvas, drawn with the screen.</summary>
    sealed class Board : Component, IDrawSurface
    {
        public int SortingLayer => 0;
        public int SortingOrder => 0;

        public bool IsDrawnBy(Camera? camera) => camera is null;

        public void Draw(DrawList list, Camera? camera) { }
    }

    /// <summary>Moves a child out to the top as its object is destroyed, as a pool takes back what it lent.</summary>
    sealed class LetsGoOfChild : Component
    {
        public SceneObject? Child { get; set; }

        protected override void Destroyed() => Child?.SetParent(null);
    }
}
