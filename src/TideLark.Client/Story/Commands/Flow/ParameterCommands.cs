namespace StoryEngine;

// Scenarios may hold these, but no flag or parameter is stored.

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_SetFlag() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_ClearFlag() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_SetParam() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_AddParam() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_SubParam() : IdleCommand(endsRun: false);

/// <summary>Does nothing.</summary>
public sealed class StoryCmd_ClearParam() : IdleCommand(endsRun: false);
