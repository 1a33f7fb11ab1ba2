using System.Diagnostics;
using System.Text.Json;

namespace Quillorant.Playtest;

/// <summary>
/// Spreads jobs over the cores. The game's state is static, so a worker is a whole process: this program again, with the
/// same arguments. It gets as far as the same call of <see cref="Map"/>, and there does the jobs whose numbers it is sent.
/// So a command calls that once, with the same jobs every time, and prints nothing before it.
/// </summary>
static class Workers
{
    const string WorkerMark = "QUILLORANT_PLAYTEST_WORKER";

    /// <summary>In real time. Only a step that never returns takes this long.</summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(10);

    /// <summary>Does every job, showing progress. The results travel as JSON, and come in the order of the jobs.</summary>
    public static TResult[] Map<TJob, TResult>(IReadOnlyList<TJob> jobs, Func<TJob, TResult> work, int workers)
    {
        if (Environment.GetEnvironmentVariable(WorkerMark) != null)
        {
            while (Console.ReadLine() is { } number)
                Console.WriteLine(JsonSerializer.Serialize(work(jobs[int.Parse(number)])));
            Environment.Exit(0);
        }

        var results = new TResult[jobs.Count];
        var progress = new Progress(jobs.Count);
        int taken = -1;
        Task.WaitAll(Enumerable.Range(0, Math.Min(workers, jobs.Count)).Select(_ => Task.Run(KeepOneBusy)));
        return results;

        async Task KeepOneBusy()
        {
            using var worker = Start();
            int job = 0;
            try
            {
                while ((job = Interlocked.Increment(ref taken)) < jobs.Count)
                {
                    await worker.StandardInput.WriteLineAsync($"{job}");
                    string? reply = await worker.StandardOutput.ReadLineAsync().WaitAsync(Patience);
                    results[job] = JsonSerializer.Deserialize<TResult>(reply ?? throw new IOException("The worker died."))!;
                    progress.Advance();
                }
            }
            catch (Exception failure)
            {
                Interlocked.Exchange(ref taken, jobs.Count);
                throw new InvalidOperationException($"No result came for {jobs[job]}.", failure);
            }
            finally
            {
                worker.Kill();
            }
        }
    }

    static Process Start()
    {
        // The first argument is our assembly, which only the dotnet command needs to be told.
        string program = Environment.ProcessPath!;
        var arguments = Environment.GetCommandLineArgs().Skip(Path.GetFileNameWithoutExtension(program) == "dotnet" ? 0 : 1);
        return Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            Environment = { [WorkerMark] = "1" },
        })!;
    }
}
