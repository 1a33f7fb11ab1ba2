/*
 * Plays every chosen level once per seed through Workers.Map, groups the attempts into a
 * LevelRecord per level, and prints the table, the faults and a verdict. Each worker process runs
 * this method again from the top, so the jobs must depend only on the arguments and the content,
 * and nothing may be printed before Map.
 */
namespace Quillorant.Playtest;

/// <summary>Has the bot play the levels, and checks that each is as hard and as generous as it should be.</summary>
static class LevelsCommand
{
    public const string Usage = "levels [--from LEVEL] [--to LEVEL] [--seeds COUNT] [--first-seed SEED] [--workers COUNT]";

    // With fewer, chance alone puts one of sixty good levels outside a band.
    const int UsualSeeds = 200;

    public static int Run(Options options)
    {
        var setup = GameSetup.Read(TestDevice.Content);
        int from = options.Number("from", 1, most: setup.Levels.Count);
        int to = options.Number("to", setup.Levels.Count, least: from, most: setup.Levels.Count);
        var seeds = Enumerable.Range(options.Number("first-seed", 1), options.Number("seeds", UsualSeeds));
        int workers = options.Number("workers", Environment.ProcessorCount);
        options.RefuseOthers();

        // Seeds are the outer loop: levels 1 to 2 on seeds 1 to 2 give (1,1), (2,1), (1,2), (2,2).
        // Grouping then yields levels in ascending order, each with its attempts by seed.
        var jobs = seeds.SelectMany(seed => Enumerable.Range(from, to - from + 1).Select(level => (level, seed))).ToList();
        var records = Workers.Map(jobs, job => Bot.Attempt(job.level, job.seed), workers)
            .GroupBy(attempt => attempt.Level, (level, attempts) => new LevelRecord(setup.Levels[level - 1], [.. attempts]))
            .ToList();

        Console.WriteLine(LevelRecord.Heading);
        records.ForEach(Console.WriteLine);
        var curve = new DifficultyCurve(records);
        // Faults of the curve fail the run too, even when each level is in its bands.
        List<string> faults = [.. records.SelectMany(record => record.Faults()), .. curve.Faults()];
        faults.ForEach(Console.WriteLine);
        Console.WriteLine($"{(faults.Count == 0 ? "PASS" : "FAIL")}: {records.Count(record => !record.Faults().Any())} of "
            + $"{records.Count} levels in their bands on {seeds.Count()} seeds each; {curve}; "
            + $"{records.Sum(record => record.Unshuffled)} lost to a failed reshuffle.");
        return faults.Count == 0 ? 0 : 1;
    }
}
