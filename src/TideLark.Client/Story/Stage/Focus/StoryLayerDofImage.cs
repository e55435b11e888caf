namespace TideLark.Story;

/// <summary>Stands in for blurred layers: their sharp picture, with the blurred one fading in over it.</summary>
public sealed class StoryLayerDofImage : Component
{
    float bokeRateBase;
    float bokeRateTarget;
    float currentFadeTime;
    float fadeLimit;

    public Image fineRaw { get; private set; } = null!;
    public Image bokeRaw { get; private set; } = null!;

    public void Initialize(RenderTarget fineTex, RenderTarget bokeTex) =>
        (fineRaw, bokeRaw) = (AddPicture("Fine", fineTex), AddPicture("Boke", bokeTex));

    public void SetParent(SceneObject parent)
    {
        Object.SetParent(parent);
        Object.Rect.Stretch();
    }

    public void StartFade(float rate, float fadeMSec, bool isBackground)
    {
        Object.SetActive(true);
        Object.SiblingIndex = isBackground ? 0 : int.MaxValue;
        // A rate past 1 is full blur, reached at the end of the fade rather than part of the way through.
        (bokeRateBase, bokeRateTarget) = (bokeRaw.Alpha, Maths.Clamp01(rate));
        (currentFadeTime, fadeLimit) = (0, StoryDefine.ToSeconds(fadeMSec));
        if (fadeLimit <= 0)
            bokeRaw.Alpha = bokeRateTarget;
    }

    public void Disable()
    {
        Object.SetActive(false);
        bokeRaw.Alpha = currentFadeTime = fadeLimit = 0;
    }

    public bool IsFading() => currentFadeTime < fadeLimit;

    public void SkipFade()
    {
        if (IsFading())
            (bokeRaw.Alpha, currentFadeTime, fadeLimit) = (bokeRateTarget, 0, 0);
    }

    /// <summary>Shows just this part of the pictures, over the same part of the stage.</summary>
    public void SetDrawArea(Rect area)
    {
        foreach (var picture in (ReadOnlySpan<Image>)[fineRaw, bokeRaw])
            (picture.UvRect, picture.Object.Rect.AnchorMin, picture.Object.Rect.AnchorMax) = (area, area.Min, area.Max);
    }

    protected override void Tick()
    {
        if (!IsFading())
            return;
        currentFadeTime = Math.Min(currentFadeTime + FrameClock.Delta, fadeLimit);
        bokeRaw.Alpha = Maths.Lerp(bokeRateBase, bokeRateTarget, currentFadeTime / fadeLimit);
    }

    Image AddPicture(string name, Texture texture) =>
        SceneObject.Draft(name).Enter(Object).Fill().Add<Image>(image => image.Texture = texture);
}
