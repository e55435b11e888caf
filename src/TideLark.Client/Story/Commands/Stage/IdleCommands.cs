namespace StoryEngine;

/// <summary>A command that scenarios may hold but that shows nothing; some still end the frame's run.</summary>
public abstract class IdleCommand(bool endsRun) : StoryCmd_Common
{
    public sealed override void Run(StoryParserState state) => state.IsLoop = !endsRun;
}

/// <summary>Only ends the frame's run.</summary>
public sealed class StoryCmd_ChangeCut() : IdleCommand(endsRun: true);

/// <summary>Only ends the frame's run.</summary>
public sealed class StoryCmd_SetEventCG() : IdleCommand(endsRun: true);

/// <summary>Only ends the frame's run.</summary>
public sealed class StoryCmd_ClearEventCG() : IdleCommand(endsRun: true);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_SetCut() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_ChangeSprite() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_PlayEffect() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_StopEffect() : IdleCommand(endsRun: false);
