namespace TideLark.Battles.Presentation;

/// <summary>Has a stand-in camera draw once into a picture smaller than the screen, then hands the picture over.</summary>
public static class CameraCapture
{
    /// <summary>The twin is drawn this frame and destroyed in the next, when the picture is read back.</summary>
    public static void Take(Component owner, Camera twin, int shrink, Action<Texture> taken)
    {
        var target = new RenderTarget(Display.Width / shrink, Display.Height / shrink);
        twin.Target = target;
        owner.NextFrame(() =>
        {
            twin.Target = null;
            twin.Object.DestroyNow();
            var picture = target.ReadBack();
            target.Release();
            taken(picture);
        });
    }
}
