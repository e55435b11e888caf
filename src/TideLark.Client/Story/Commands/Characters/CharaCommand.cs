namespace StoryEngine;

/// <summary>A command about the character that its "CharaName" names.</summary>
public abstract class CharaCommand : StageCommand
{
    protected static StoryCharaManager Charas => StoryCharaManager.Instance;

    protected static string Name(ScenarioRecord param) => param.String("CharaName");

    protected static StoryChara2D? Displayed(ScenarioRecord param) => Charas.FindDisplayed(Name(param));

    protected static CharaDirection Direction(ScenarioRecord param) =>
        new(
            new(param.Real("BodyDirX"), param.Real("BodyDirY")),
            new(param.Real("FaceDirX"), param.Real("FaceDirY"), param.Real("FaceDirZ")),
            new(param.Real("EyeX"), param.Real("EyeY"))
        );

    protected static void AnnounceModel(ScenarioRecord param)
    {
        if (Name(param) != "" && param.String("CharaPose") is var pose and not "")
            Story.AddResourceChara2D($"{Name(param)}/{pose}");
    }

    protected static void AnnounceVoice(ScenarioRecord param)
    {
        if (Name(param) != "" && param.String("Voice") != "")
            Story.AddResourceVoice(Name(param));
    }
}

/// <summary>A timed change of the place or size of the character that the record names; the next record waits a frame.</summary>
public abstract class CharaMoveCommand : CharaCommand
{
    protected sealed override bool EndsRun => true;

    protected sealed override void Run(ScenarioRecord param) =>
        Move(Name(param), param, param.Enum<MoveType>("MoveType"), param.Real("MoveTime"));

    protected abstract void Move(string name, ScenarioRecord param, MoveType type, float intervalMSec);
}
