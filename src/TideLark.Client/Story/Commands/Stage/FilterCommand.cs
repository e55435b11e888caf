namespace StoryEngine;

/// <summary>A command that switches a filter of the stage's camera; nothing waits for its fade.</summary>
public abstract class FilterCommand : StageCommand
{
    /// <summary>The change that the record asks for. All its members are read, so a malformed one fails even with no target.</summary>
    public abstract Action<StoryCameraFilter> Read(ScenarioRecord param);

    protected static Action<StoryCameraFilter> Fading(ScenarioRecord param, Action<StoryCameraFilter, FilterFade> start)
    {
        var (isOn, seconds) = (param.Flag("IsEnable"), StoryDefine.ToSeconds(param.Real("Fade")));
        return filter => start(filter, isOn ? FilterFade.In(seconds) : FilterFade.Out(seconds));
    }

    protected sealed override void Run(ScenarioRecord param) =>
        Read(param)(Story.PostEffCamera.Require<StoryCameraFilter>());
}

/// <summary>The twin of a filter command that works on one character, if that character is displayed.</summary>
public abstract class CharaFilterCommand<TCommand> : StageCommand
    where TCommand : FilterCommand, new()
{
    protected sealed override void Run(ScenarioRecord param)
    {
        var (name, change) = (param.String("CharaName"), new TCommand().Read(param));
        if (StoryCharaManager.Instance.FindDisplayed(name) is { } chara)
            change(chara.Filter);
    }
}

/// <summary>A filter command with nothing to set but the fade.</summary>
public abstract class FadingFilterCommand(Action<StoryCameraFilter, FilterFade> start) : FilterCommand
{
    public sealed override Action<StoryCameraFilter> Read(ScenarioRecord param) => Fading(param, start);
}
