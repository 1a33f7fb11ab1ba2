/*
 * Picks one measurement by the command line's first word and returns its result as the exit code.
 * The scripts send their figures through Print, one line per call.
 */
using System.Globalization;

namespace Quillorant.Probe;

/// <summary>The benchmark's instrument: the real program with a script for a player. It only prints figures.</summary>
static class Program
{
    /// <summary>
    /// The patterns match the number of arguments too, so a missing or extra one ends in the
    /// exception.
    /// </summary>
    static int Main(string[] args) => args switch
    {
        ["empty"] => EmptyWindow.Show(),
        ["levels"] => TenLevels.Run(),
        ["combination", var first, var second] => Combination.Run(first, second),
        ["combination", var first, var second, var peakShot] => Combination.Run(first, second, peakShot),
        ["resting", var first, var second] => Combination.AtRest(first, second),
        ["idle", var scene] => Idling.Run(scene),
        ["map", var levels] => LongMap.Run(int.Parse(levels)),
        _ => throw new ArgumentException("This is run by tools/playtest's bench command."),
    };

    /// <summary>
    /// The invariant culture keeps the decimal mark a point on every machine.
    /// </summary>
    public static void Print(params double[] figures) =>
        Console.WriteLine(string.Join(' ', figures.Select(figure => figure.ToString(CultureInfo.InvariantCulture))));
}
