/*
 * Turns the arguments into `LaunchOptions` and passes them to the caller's `launch`, whose result
 * becomes the exit code. Validation runs while parsing, so bad usage is reported and returned
 * before anything is launched. An exception from `launch` passes through to the caller of `Run`.
 */
using System.CommandLine;

namespace TideLark.Desktop;

/// <summary>Reads the executable's options.</summary>
static class CommandLine
{
    const int BadUsage = 2;

    public static int Run(string[] arguments, Func<LaunchOptions, int> launch)
    {
        Option<string> data = new("--data")
        {
            HelpName = "DIR",
            Description = "Keep the world, the server's store and the saves here.",
            DefaultValueFactory = _ => LaunchOptions.DefaultDataFolder,
        };
        Option<bool> demo = new("--demo")
        {
            Description = "Play a separate player who has every mode unlocked and means to spend.",
        };
        Option<bool> serve = new("--serve")
        {
            Description = "Run only the server, and write the environment file for its clients.",
        };
        Option<string> environment = new("--environment")
        {
            HelpName = "FILE",
            Description = "Play on the server that this environment file names.",
        };
        RootCommand command = new("TideLark, a character-collection role-playing game.")
        {
            data,
            demo,
            serve,
            environment,
        };

        command.Validators.Add(given =>
        {
            // Counts only options that were typed, since a result filled in from a default is
            // implicit. The value is not looked at, so `--demo false --serve` is refused too.
            if (
                new Option[] { demo, serve, environment }.Count(option =>
                    given.GetResult(option) is { Implicit: false }
                ) > 1
            )
                given.AddError("Choose one of --demo, --serve and --environment.");
            else if (given.GetResult(data) is { Tokens: [{ Value: "" }] })
                given.AddError("--data needs a folder.");
        });
        // A relative folder is resolved against the current directory. `Path.GetFullPath` throws
        // on an empty string, which the validator has already turned away. `--environment` stays
        // null when absent.
        command.SetAction(given =>
            launch(
                new LaunchOptions(
                    Path.GetFullPath(given.GetRequiredValue(data)),
                    given.GetValue(demo),
                    given.GetValue(serve),
                    given.GetValue(environment)
                )
            )
        );

        var parsed = command.Parse(arguments);
        // Only the first error is shown. The pattern also binds `error` for the lines after the
        // return.
        if (parsed.Errors is not [var error, ..])
            return parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        Console.Error.WriteLine($"{error.Message} Try --help.");
        return BadUsage;
    }
}
