namespace StoryEngine;

/// <summary>Brings a character before or behind the others of its row.</summary>
public sealed class StoryCmd_ChangeCharaOrder : CharaCommand
{
    protected override void Run(ScenarioRecord param) =>
        Charas.ChangeSiblingOrder(Name(param), param.Enum<SiblingOrder>("Order"));
}

/// <summary>Moves a character to a point.</summary>
public sealed class StoryCmd_MovePosChara : CharaMoveCommand
{
    protected override void Move(string name, ScenarioRecord param, MoveType type, float intervalMSec) =>
        Charas.MovePosRequest(name, param.Int("MoveX"), param.Int("MoveY"), type, intervalMSec);
}

/// <summary>Moves a character to a preset place.</summary>
public sealed class StoryCmd_MovePresetPosChara : CharaMoveCommand
{
    protected override void Move(string name, ScenarioRecord param, MoveType type, float intervalMSec) =>
        Charas.MovePresetPosRequest(name, param.Enum<CharaPosition>("CharaPosition"), type, intervalMSec);
}

/// <summary>Moves a character's model up or down inside its view.</summary>
public sealed class StoryCmd_MovePosSrc : CharaMoveCommand
{
    protected override void Move(string name, ScenarioRecord param, MoveType type, float intervalMSec) =>
        Charas.MoveSrcPosRequest(name, param.Int("MoveY"), type, intervalMSec);
}

/// <summary>Scales a character.</summary>
public sealed class StoryCmd_SetScaleChara : CharaMoveCommand
{
    protected override void Move(string name, ScenarioRecord param, MoveType type, float intervalMSec) =>
        Charas.MoveScaleRequest(name, param.Real("Scale"), type, intervalMSec);
}

/// <summary>Only ends the frame's run.</summary>
public sealed class StoryCmd_ResetPosChara() : IdleCommand(endsRun: true);

/// <summary>Places a card's illustration on a layer.</summary>
public sealed class StoryCmd_SetCardIllustImage : StageCommand
{
    public override void ParseResource(StoryParserState state)
    {
        if (StoryManager.GetCardIllustBundleName(state.Param.Int("CardId")) is { } bundle)
            Story.AddResourceAssetBundle(FileUtil.AssetBundle_Card, bundle);
    }

    protected override void Run(ScenarioRecord param) =>
        Stage.AddCardIllustImage(
            param.Enum<LayerState>("Layer"),
            param.String("ObjName"),
            param.Int("CardId"),
            param.Int("Anchor"),
            param.Int("PosX"),
            param.Int("PosY"),
            param.Real("ScaleX"),
            param.Real("ScaleY")
        );
}
