/*
 * Plays either one seed, with its story written to the console, or a range of seeds shared among
 * workers without a trace. Both ways end in Report, which adds up the outcomes and gives the exit
 * code: 0 if no seed failed, otherwise 1.
 */
namespace Quillorant.Playtest;

/// <summary>Plays and pesters the whole game for many hours, and checks that it never hangs, leaks or loses anything.</summary>
static class SoakCommand
{
    public const string Usage = "soak [--hours HOURS] [--first-seed SEED] [--workers COUNT], or soak --seed SEED to replay one";

    const int UsualHours = 100;

    public static int Run(Options options)
    {
        // Zero stands for no replay, so only seeds from 1 up can be replayed.
        int replayed = options.Number("seed", 0);
        // Hours of game time become seeds of 20 minutes each: the usual 100 hours make 300 seeds,
        // numbered 1 to 300 by default.
        int count = options.Number("hours", UsualHours, most: 100_000) * 60 / Soak.Minutes;
        int first = options.Number("first-seed", 1);
        int workers = options.Number("workers", Environment.ProcessorCount);
        options.RefuseOthers();

        try
        {
            return Report(replayed > 0
                ? [Soak.Play(replayed, Console.Out)]
                : Workers.Map([.. Enumerable.Range(first, count)], seed => Soak.Play(seed, TextWriter.Null), workers));
        }
        catch (AggregateException lost)
        {
            // Play turns the game's exceptions into outcomes, so what arrives here concerns the
            // worker, and no report can be made.
            Console.WriteLine($"FAIL: a seed never finished its step, or ended its worker. {lost.InnerException!.Message}");
            return 1;
        }
    }

    static int Report(Outcome[] outcomes)
    {
        var failed = Array.FindAll(outcomes, outcome => outcome.Failure != null);
        // Each line starts with the arguments that replay its seed.
        foreach (var outcome in failed)
            Console.WriteLine($"soak --seed {outcome.Seed}: {outcome.Failure}");
        // Adds up each kind over all the seeds, sorted by ordinal so that the order doesn't depend
        // on the machine's language.
        var tally = outcomes.SelectMany(outcome => outcome.Tally).GroupBy(entry => entry.Key, entry => entry.Value)
            .OrderBy(entry => entry.Key, StringComparer.Ordinal).Select(entry => $"{entry.Key} {entry.Sum()}");
        Console.WriteLine($"Seen: {string.Join(", ", tally)}.");
        Console.WriteLine($"{(failed.Length == 0 ? "PASS" : "FAIL")}: {failed.Length} of {outcomes.Length} seeds failed in "
            + $"{outcomes.Sum(outcome => outcome.Seconds) / 3600:0.0} hours of game time, "
            + $"{outcomes.Sum(outcome => outcome.SecondsInLevels) / 3600:0.0} of them in levels; "
            + $"{outcomes.SelectMany(outcome => outcome.LevelsPlayed).Distinct().Count()} different levels played and "
            + $"{outcomes.SelectMany(outcome => outcome.LevelsWon).Distinct().Count()} won.");
        return failed.Length == 0 ? 0 : 1;
    }
}
