namespace TideLark.Engine;

/// <summary>Something that adds triangles to a view; it is drawn while it is listed in <see cref="Drawables"/>.</summary>
public interface IDrawable
{
    /// <summary>Lower layers are drawn first, then lower orders, then what is farther away or was listed first.</summary>
    int SortingLayer { get; }
    int SortingOrder { get; }

    /// <summary>Whether this camera draws it; null stands for the overlay, which follows all cameras.</summary>
    bool IsDrawnBy(Camera? camera);

    /// <summary>
    /// Adds the triangles. The list comes set up for world coordinates through a camera, and for screen pixels from
    /// the bottom left on the overlay.
    /// </summary>
    void Draw(DrawList list, Camera? camera);
}

/// <summary>A canvas: particles and meshes below it are drawn wherever it is, sorted among the canvases.</summary>
public interface IDrawSurface : IDrawable
{
    /// <summary>Sets the list up so that the world coordinates of objects below the surface land on it.</summary>
    void Prepare(DrawList list, Camera? camera) { }
}
