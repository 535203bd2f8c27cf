/*
 * Turns the command line into a printed usage text or one played session, and the outcome into the
 * exit code: 0 on a normal return, 1 for a StartupException.
 */
namespace ChalkDays.Desktop;

internal static class Program
{
    private static int Main(string[] arguments)
    {
        try
        {
            if (arguments is ["--help" or "-h"])
            {
                Console.WriteLine(Options.Usage);
            }
            else
            {
                new DesktopApp(Options.Parse(arguments)).Play();
            }

            return 0;
        }
        catch (StartupException error)
        {
            LogFile.Tell(Console.Error, $"Chalk Days cannot start: {error.Message.ReplaceLineEndings(" ")}");
            return 1;
        }
    }
}
