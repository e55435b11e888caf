namespace StoryEngine;

/// <summary>Fades the greying of the stage in or out.</summary>
public sealed class StoryCmd_SetGrayscale() : FadingFilterCommand(static (filter, fade) => filter.SetGrayscale(fade));

/// <summary>Fades the grey negative of the stage in or out.</summary>
public sealed class StoryCmd_SetInvGrayscale()
    : FadingFilterCommand(static (filter, fade) => filter.SetInverseGrayscale(fade));

/// <summary>Fades the sepia tone of the stage in or out.</summary>
public sealed class StoryCmd_SetSepia() : FadingFilterCommand(static (filter, fade) => filter.SetSepia(fade));

/// <summary>Fades the pencil look of the stage in or out.</summary>
public sealed class StoryCmd_SetPencil() : FadingFilterCommand(static (filter, fade) => filter.SetPencil(fade));

/// <summary>Fades the mist of the stage in or out.</summary>
public sealed class StoryCmd_SetPerlinNoise()
    : FadingFilterCommand(static (filter, fade) => filter.SetPerlinNoise(fade));

/// <summary>Fades the peephole of the stage in or out.</summary>
public sealed class StoryCmd_SetDoorScope() : FadingFilterCommand(static (filter, fade) => filter.SetDoorScope(fade));

/// <summary>Fades the film grain of the stage in or out.</summary>
public sealed class StoryCmd_SetFilmNoise() : FadingFilterCommand(static (filter, fade) => filter.SetFilmNoise(fade));

/// <summary>Fades the static of the stage in or out.</summary>
public sealed class StoryCmd_SetElectricNoise()
    : FadingFilterCommand(static (filter, fade) => filter.SetElectricNoise(fade));

/// <summary>Fades the blocks of the stage in or out.</summary>
public sealed class StoryCmd_SetPixelize : FilterCommand
{
    public override Action<StoryCameraFilter> Read(ScenarioRecord param)
    {
        var pixelSize = param.Real("PixelSize");
        return Fading(param, (filter, fade) => filter.SetPixelize(fade, pixelSize));
    }
}

/// <summary>Fades the motion trail of the stage in or out.</summary>
public sealed class StoryCmd_SetMotionBlur : FilterCommand
{
    public override Action<StoryCameraFilter> Read(ScenarioRecord param)
    {
        var alpha = param.Real("Alpha");
        return Fading(param, (filter, fade) => filter.SetMotionBlur(fade, alpha));
    }
}

/// <summary>Fades the dark border of the stage in or out.</summary>
public sealed class StoryCmd_SetVignette : FilterCommand
{
    public override Action<StoryCameraFilter> Read(ScenarioRecord param)
    {
        var (radius, softness) = (param.Real("Radius"), param.Real("Softness"));
        return Fading(param, (filter, fade) => filter.SetVignette(fade, radius, softness));
    }
}

/// <summary>Fades the wavering of the stage in or out.</summary>
public sealed class StoryCmd_SetShimmer : FilterCommand
{
    public override Action<StoryCameraFilter> Read(ScenarioRecord param)
    {
        var (xSpeed, ySpeed, coefficient, alpha) = (
            param.Real("XSpeed"),
            param.Real("YSpeed"),
            param.Real("Coefficient"),
            param.Real("Alpha")
        );
        return Fading(param, (filter, fade) => filter.SetShimmer(fade, xSpeed, ySpeed, coefficient, alpha));
    }
}

/// <summary>Switches the picture-tube look of the stage at once.</summary>
public sealed class StoryCmd_SetCrtNoise : FilterCommand
{
    public override Action<StoryCameraFilter> Read(ScenarioRecord param)
    {
        var (isOn, isRandom) = (param.Flag("IsEnable"), param.Flag("IsRand"));
        return filter => filter.SetCrtNoise(isOn, isRandom);
    }
}

/// <summary>Switches every filter of the stage off at once.</summary>
public sealed class StoryCmd_DisableAllFilter : FilterCommand
{
    public override Action<StoryCameraFilter> Read(ScenarioRecord param) => filter => filter.DisableAllFilter();
}
