/*
 * Drives a canvas as a player would: helpers build objects under it, turn canvas units into screen
 * points, send pointer input and step the world. Point is the base of Tap and Drag, and each call
 * uses up one frame, so tests that count time must include those frames.
 */
namespace TideLark.Tests.Engine;

/// <summary>Gives each test a world with one canvas, and a pointer that goes by canvas units from the centre.</summary>
public abstract class CanvasTest : IDisposable
{
    /// <summary>
    /// Must be initialised before Canvas, whose object is created without naming a world.
    /// </summary>
    protected World World { get; } = new();
    protected Canvas Canvas { get; } = new SceneObject("Canvas").Add<Canvas>();

    public void Dispose() => World.Dispose();

    /// <summary>An object that catches taps, centred on a point of its parent.</summary>
    protected SceneObject Box(float width, float height, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var item = Empty(width, height, parent, x, y);
        item.Add<Image>().CatchesTaps = true;
        return item;
    }

    protected SceneObject Empty(float width, float height, SceneObject? parent = null, float x = 0, float y = 0)
    {
        var item = SceneObject.Draft().Enter(parent ?? Canvas.Object);
        (item.Rect.Size, item.Rect.AnchoredPosition) = (new(width, height), new(x, y));
        return item;
    }

    /// <summary>
    /// Only asks what lies there: it sends no input and steps no frame. Null means nothing was hit.
    /// </summary>
    protected SceneObject? HitAt(float x, float y) => UISystem.HitTest(Canvas.WorldToScreen(new(x, y, 0)))?.Object;

    protected void Point(float x, float y, bool down)
    {
        UserInput.SendPointer(Canvas.WorldToScreen(new(x, y, 0)), down);
        World.Step();
    }

    protected void Tap(float x = 0, float y = 0)
    {
        // Press and release fall in separate frames, so a tap takes two.
        Point(x, y, down: true);
        Point(x, y, down: false);
    }

    protected void Drag(Vector2 from, Vector2 to, bool release = true)
    {
        const int steps = 4;
        for (var step = 0; step <= steps; step++)
        {
            // From 0 to 100 the finger is down at 0, 25, 50, 75 and 100, one frame each. Without
            // release it stays down at the end.
            var point = Vector2.Lerp(from, to, (float)step / steps);
            Point(point.X, point.Y, down: true);
        }
        if (release)
            Point(to.X, to.Y, down: false);
    }

    protected DrawList Draw()
    {
        var list = new DrawList();
        Canvas.Draw(list, null);
        return list;
    }

    protected static Rect BoundsOf(IEnumerable<Vertex> mesh)
    {
        // Listed once because both corners walk the points; an empty mesh makes Aggregate throw.
        var points = mesh.Select(vertex => vertex.Position.XY).ToList();
        return Rect.FromCorners(points.Aggregate(Vector2.Min), points.Aggregate(Vector2.Max));
    }
}
