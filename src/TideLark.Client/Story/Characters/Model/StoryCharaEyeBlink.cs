namespace TideLark.Story;

/// <summary>Blinking that can be switched off, for expressions that shut the eyes themselves.</summary>
public sealed class StoryCharaEyeBlink : EyeBlink
{
    public const float EYE_OPEN_VALUE = 1;

    public bool IsEnable { get; set; } = true;

    public override void Update(FigureModel model)
    {
        if (IsEnable)
            base.Update(model);
        else
            SetEyes(model, EYE_OPEN_VALUE);
    }
}
