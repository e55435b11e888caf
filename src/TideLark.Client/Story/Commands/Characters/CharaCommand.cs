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
