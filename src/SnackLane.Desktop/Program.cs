/*
 * Parses the arguments and settles the exit code: 2 with a message on stderr for a bad option, 0
 * after the help or version text, otherwise whatever DesktopApp.Run returns.
 */
using SnackLane.Desktop.Hosting;

namespace SnackLane.Desktop;

static class Program
{
    const int BadOptions = 2;

    static int Main(string[] args)
    {
        if (!OptionParser.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine("snacklane: " + error + ". Try --help.");
            return BadOptions;
        }
        // Help wins when --version is given too.
        if (options.ShowHelp)
        {
            Console.WriteLine(OptionParser.Usage);
            return 0;
        }
        if (options.ShowVersion)
        {
            Console.WriteLine("SnackLane " + typeof(Program).Assembly.GetName().Version?.ToString(3));
            return 0;
        }
        return DesktopApp.Run(options);
    }
}
