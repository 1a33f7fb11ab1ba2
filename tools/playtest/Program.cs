/*
 * Picks a command by the first argument and returns its exit code, or 2 with the usage lines when
 * the arguments are wrong.
 */
using System.Globalization;
using Quillorant.Playtest;

// Keeps decimal points and percentages alike on all machines, also on threads started later.
CultureInfo.CurrentCulture = CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
try
{
    return args switch
    {
        ["levels", .. var options] => LevelsCommand.Run(new(options)),
        ["soak", .. var options] => SoakCommand.Run(new(options)),
        ["bench", .. var options] => BenchCommand.Run(new(options)),
        _ => throw new UsageException("Name a command."),
    };
}
catch (UsageException mistake)
{
    Console.Error.WriteLine(mistake.Message);
    Console.Error.WriteLine(LevelsCommand.Usage);
    Console.Error.WriteLine(SoakCommand.Usage);
    Console.Error.WriteLine(BenchCommand.Usage);
    return 2;
}
