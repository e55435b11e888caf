using TideLark.Desktop;

return CommandLine.Run(args, options =>
{
    try
    {
        Launcher.Run(options);
        return 0;
    }
    catch (Exception error)
    {
        // Whatever stops the game, the player reads why in one line rather than in a trace.
        var cause = error is AggregateException several ? several.Flatten().InnerExceptions[0] : error;
        Console.Error.WriteLine(cause.Message.ReplaceLineEndings(" "));
        return 1;
    }
});
