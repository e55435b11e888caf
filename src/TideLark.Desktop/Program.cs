using TideLark.Desktop;
using TideLark.Graphics;

return CommandLine.Run(args, options =>
{
    try
    {
        Launcher.Run(options);
        return 0;
    }
    catch (Exception error)
        when (error
                is WindowUnavailableException
                    or IOException
                    or UnauthorizedAccessException
                    or InvalidDataException
                    or System.Data.Common.DbException
        )
    {
        Console.Error.WriteLine(error.Message.ReplaceLineEndings(" "));
        return 1;
    }
});
