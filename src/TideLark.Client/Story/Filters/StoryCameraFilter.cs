/*
 * Gives the story one place to drive the image effects on a camera's object. AddTo attaches the
 * effects and then this component, whose properties look them up on that same object at each use,
 * so it relies on AddTo having run. Most setters hand a fade to a StoryFadeFilter, which switches
 * itself on and advances in its own tick. The picture-tube noise has no fade and is switched
 * directly, and the depth effect is reached only through its property.
 */
namespace TideLark.Story;

/// <summary>The filters of one story camera. Fades run between 1, the untouched picture, and 0, the full effect.</summary>
public sealed class StoryCameraFilter : Component
{
    public CrtNoise Crt => Object.Require<CrtNoise>();
    public StoryGrayscale Gray => Object.Require<StoryGrayscale>();
    public StoryInverseGrayscale InvGray => Object.Require<StoryInverseGrayscale>();
    public StorySepiaTone Sepia => Object.Require<StorySepiaTone>();
    public StencilDof Dof => Object.Require<StencilDof>();
    public StoryPencilDrawing Pencil => Object.Require<StoryPencilDrawing>();
    public StoryShimmer Shimmer => Object.Require<StoryShimmer>();
    public StoryFilmNoise FilmNoise => Object.Require<StoryFilmNoise>();
    public StoryPerlinNoise PerlinNoise => Object.Require<StoryPerlinNoise>();
    public StoryDoorScope DoorScope => Object.Require<StoryDoorScope>();
    public StoryPixelize Pixelize => Object.Require<StoryPixelize>();
    public StoryMotionBlur MotionBlur => Object.Require<StoryMotionBlur>();
    public StoryElectricNoise ElectricNoise => Object.Require<StoryElectricNoise>();
    public StoryVignette Vignette => Object.Require<StoryVignette>();

    /// <summary>Gives a camera's object the set, all switched off. They apply in this order: scene, colour, then lens and film.</summary>
    public static StoryCameraFilter AddTo(SceneObject camera)
    {
        // The order of these calls decides the look. Static is added after the grey filters, for
        // example, so its colours survive them.
        Add<StencilDof>();
        Add<StoryPerlinNoise>();
        Add<StoryShimmer>();
        Add<StoryMotionBlur>();
        Add<StoryPencilDrawing>();
        Add<StoryGrayscale>();
        Add<StoryInverseGrayscale>();
        Add<StorySepiaTone>();
        Add<StoryPixelize>();
        Add<StoryFilmNoise>();
        Add<StoryElectricNoise>();
        Add<CrtNoise>();
        Add<StoryDoorScope>();
        Add<StoryVignette>();
        return camera.Add<StoryCameraFilter>();

        // Each effect is switched off as it is added, so a new camera shows the plain picture
        // until a setter turns one on.
        void Add<T>()
            where T : ImageEffect, new() => camera.Add<T>(filter => filter.Enabled = false);
    }

    /// <summary>
    /// Takes effect at once. With isRandom false the noise stays at the values last written,
    /// including those a burst left behind.
    /// </summary>
    public void SetCrtNoise(bool isEnable, bool isRandom) => (Crt.Enabled, Crt.IsRand) = (isEnable, isRandom);

    /// <summary>
    /// A fade ending at 0 leaves the filter on at full effect; one ending at 1 lets it switch
    /// itself off on a later tick. Zero seconds jumps straight to the end rate.
    /// </summary>
    public void SetGrayscale(FilterFade fade) => Gray.StartFade(fade);

    public void SetInverseGrayscale(FilterFade fade) => InvGray.StartFade(fade);

    public void SetSepia(FilterFade fade) => Sepia.StartFade(fade);

    public void SetPencil(FilterFade fade) => Pencil.StartFade(fade);

    public void SetFilmNoise(FilterFade fade) => FilmNoise.StartFade(fade);

    public void SetPerlinNoise(FilterFade fade) => PerlinNoise.StartFade(fade);

    public void SetDoorScope(FilterFade fade) => DoorScope.StartFade(fade);

    public void SetElectricNoise(FilterFade fade) => ElectricNoise.StartFade(fade);

    public void SetPixelize(FilterFade fade, float pixelSize)
    {
        // Only the rate fades: the pixel size jumps to its new value at once, even in the middle
        // of an earlier fade.
        Pixelize.PixelSize = pixelSize;
        Pixelize.StartFade(fade);
    }

    public void SetMotionBlur(FilterFade fade, float alpha)
    {
        MotionBlur.Alpha = alpha;
        MotionBlur.StartFade(fade);
    }

    /// <summary>
    /// Radius and softness are overwritten on each call, so a fade-out has to pass the values in
    /// use or the shape jumps as it starts.
    /// </summary>
    public void SetVignette(FilterFade fade, float radius, float softness)
    {
        (Vignette.Radius, Vignette.Softness) = (radius, softness);
        Vignette.StartFade(fade);
    }

    public void SetShimmer(FilterFade fade, float xSpeed, float ySpeed, float coefficient, float alpha)
    {
        (Shimmer.XSpeed, Shimmer.YSpeed, Shimmer.Coefficient, Shimmer.Alpha) = (xSpeed, ySpeed, coefficient, alpha);
        Shimmer.StartFade(fade);
    }

    /// <summary>
    /// Reaches every image effect on the object, with no fade. Rates are left as they are, which
    /// does no harm to a later StartFade, since that sets its own.
    /// </summary>
    public void DisableAllFilter() => Object.GetAll<ImageEffect>().ForEach(filter => filter.Enabled = false);
}
