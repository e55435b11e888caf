namespace StoryEngine;

/// <summary>Fades the greying of a character in or out.</summary>
public sealed class StoryCmd_SetGrayscaleChara : CharaFilterCommand<StoryCmd_SetGrayscale>;

/// <summary>Fades the grey negative of a character in or out.</summary>
public sealed class StoryCmd_SetInvGrayscaleChara : CharaFilterCommand<StoryCmd_SetInvGrayscale>;

/// <summary>Fades the sepia tone of a character in or out.</summary>
public sealed class StoryCmd_SetSepiaChara : CharaFilterCommand<StoryCmd_SetSepia>;

/// <summary>Fades the pencil look of a character in or out.</summary>
public sealed class StoryCmd_SetPencilChara : CharaFilterCommand<StoryCmd_SetPencil>;

/// <summary>Fades the mist of a character in or out.</summary>
public sealed class StoryCmd_SetPerlinNoiseChara : CharaFilterCommand<StoryCmd_SetPerlinNoise>;

/// <summary>Fades the peephole of a character in or out.</summary>
public sealed class StoryCmd_SetDoorScopeChara : CharaFilterCommand<StoryCmd_SetDoorScope>;

/// <summary>Fades the film grain of a character in or out.</summary>
public sealed class StoryCmd_SetFilmNoiseChara : CharaFilterCommand<StoryCmd_SetFilmNoise>;

/// <summary>Fades the static of a character in or out.</summary>
public sealed class StoryCmd_SetElectricNoiseChara : CharaFilterCommand<StoryCmd_SetElectricNoise>;

/// <summary>Fades the blocks of a character in or out.</summary>
public sealed class StoryCmd_SetPixelizeChara : CharaFilterCommand<StoryCmd_SetPixelize>;

/// <summary>Fades the motion trail of a character in or out.</summary>
public sealed class StoryCmd_SetMotionBlurChara : CharaFilterCommand<StoryCmd_SetMotionBlur>;

/// <summary>Fades the dark border of a character in or out.</summary>
public sealed class StoryCmd_SetVignetteChara : CharaFilterCommand<StoryCmd_SetVignette>;

/// <summary>Fades the wavering of a character in or out.</summary>
public sealed class StoryCmd_SetShimmerChara : CharaFilterCommand<StoryCmd_SetShimmer>;

/// <summary>Switches the picture-tube look of a character at once.</summary>
public sealed class StoryCmd_SetCrtNoiseChara : CharaFilterCommand<StoryCmd_SetCrtNoise>;

/// <summary>Switches every filter of a character off at once.</summary>
public sealed class StoryCmd_DisableAllFilterChara : CharaFilterCommand<StoryCmd_DisableAllFilter>;
