using System.Diagnostics;
using System.Globalization;
using Xunit.Abstractions;

namespace Quillorant.Tests;

/// <summary>
/// Kills the real program in the middle of every kind of save: a few times, or as often in all as QUILLORANT_KILLS says.
/// </summary>
public sealed partial class KillTests(ITestOutputHelper output)
{
    const string Store = "preferences.json";
    const string Scores = "1:9000;2:12000;3:15000";

    static readonly Func<VirtualScreen, KindOfSave>[] Kinds =
    [
        screen => new LivesBought(screen),
        screen => new LevelWon(screen),
        screen => new WheelPrize(screen),
        screen => new BoosterSpent(screen),
        screen => new Restore(screen),
    ];

    /// <summary>Where a kill found the change: the main file and its spare each lacking it, holding part of it, or all.</summary>
    enum Landing
    {
        BeforeTheFirstRename,
        BetweenFileAndSpare,
        BetweenTheChangesSaves,
        After,
    }

    /// <summary>The kinds run side by side, each on its own screen: a level takes seconds to win, and a wheel to stop.</summary>
    [WindowFact]
    public void EveryStartAfterAKillDuringASaveHasTheProgress()
    {
        string? asked = Environment.GetEnvironmentVariable("QUILLORANT_KILLS");
        int wanted = asked == null ? 3 : int.Parse(asked, CultureInfo.InvariantCulture);
        Assert.True(wanted >= 1, $"QUILLORANT_KILLS={asked} asks for no kill, which would prove nothing.");
        var watch = Stopwatch.StartNew();
        var kinds = Kinds.Select(make => Task.Factory.StartNew(
            () =>
            {
                using var screen = new VirtualScreen();
                using var save = make(screen);
                string tally = KillDuring(save, (wanted + Kinds.Length - 1) / Kinds.Length);
                return $"{tally} It took {watch.Elapsed.TotalSeconds:0} s.";
            },
            TaskCreationOptions.LongRunning)).ToArray();
        try
        {
            Task.WaitAll(kinds);
        }
        catch (AggregateException)
        {
            var failures = kinds.Where(kind => kind.IsFaulted).Select(kind => kind.Exception!.InnerException!);
            throw new Xunit.Sdk.XunitException(
                string.Join("\n\n", failures.Select(failure => $"{failure.Message}\n{failure.InnerException?.StackTrace}")));
        }
        foreach (var kind in kinds)
            output.WriteLine(kind.Result);
    }

    /// <summary>Kills the program until enough kills have landed before the save is whole, checking each next start.</summary>
    static string KillDuring(KindOfSave save, int wanted)
    {
        var files = save.Files;
        var landed = new int[Enum.GetValues<Landing>().Length];
        int runs = 0, missed = 0, measured = 0;
        for (; landed[..^1].Sum() < wanted; runs++)
        {
            Assert.True(
                runs < 20 + 5 * wanted,
                $"The kills keep missing the saves of {save.Name}: {landed[^1]} after them, {missed} before them.");
            if (save.NeedsFreshStart)
            {
                Run(save, Settle);
                save.StartAfresh(files.Read());
            }

            // A run that kills early can't see how long the change would have taken, so every fifth waits for its end.
            int phase = runs % save.Phases;
            bool measures = save.Stretches[phase].Count == 0 || runs % 5 == 4;
            bool hasBegun = false;
            Landing landing;
            try
            {
                Run(save, window => KillInTheSave(window, save, phase, measures, out hasBegun));
                landing = save.CheckAfterKill(files.Read(), files.ReadSpare());
            }
            catch (Exception failure)
            {
                string when = $"{save.Name}, run {runs + 1}, after {landed[..^1].Sum()} counted kills";
                throw new Xunit.Sdk.XunitException($"{when}: {failure.Message}", failure);
            }
            if (!hasBegun)
                missed++;
            else if (measures)
                measured++;
            else
                landed[(int)landing]++;
        }
        Run(save, Settle);
        string took = string.Join("; and ", save.Stretches.Select((stretches, phase) => stretches.Count == 0
            ? "was never seen whole"
            : $"took {stretches.Min():0.0} to {stretches.Max():0.0} ms from the first file "
                + $"{(phase == 0 ? "" : $"of its save {phase + 1} ")}to its last, {save.TypicalStretch(phase):0.0} ms at the median"));
        return $"{save.Name}: {landed[..^1].Sum()} kills in {runs} runs; {landed[0]} before the change's first rename, "
            + $"{landed[1]} between the file and its spare, {landed[2]} between two saves of the change; "
            + $"{landed[3]} after it, {missed} before it and {measured} at its end, to measure it, not counted. The change "
            + $"{took}. Every start had all the progress.";

        Task Settle(GameWindow window)
        {
            save.Settle(window);
            window.Close();
            return Task.CompletedTask;
        }
    }

    /// <summary>Starts the program, checks what it has found, plays it, and kills it unless it has ended.</summary>
    static void Run(KindOfSave save, Func<GameWindow, Task> play)
    {
        string before = save.Files.LastSave();
        save.Files.ForgetLeftovers();
        save.Starting();
        Task stillPlaying;
        using (var window = new GameWindow(save.Screen, save.Program))
        {
            // The game saves what it has loaded as it shows its first page.
            window.Until(() => save.Files.LastSave() != before, "the first save");
            save.CheckStart(window);
            stillPlaying = play(window);
        }
        stillPlaying.Wait();
    }

    /// <summary>
    /// Sets the save off, waits for the first file that holds any part of its change, and kills the program at a moment
    /// drawn evenly over the time that the change typically takes to reach its spare whole, or else once it has.
    /// </summary>
    /// <returns>What is left of the player's gestures, which stop as the program is killed.</returns>
    static Task KillInTheSave(GameWindow window, KindOfSave save, int phase, bool measures, out bool hasBegun)
    {
        var setOff = save.Approach(window);
        var watch = new ChangeWatch(save, phase);
        var stop = new CancellationTokenSource();
        var playing = Task.Run(() => setOff(stop.Token));

        // Sleeping would be far too coarse.
        hasBegun = Spin(save.Patience * 1000, until: watch.HasBegun);
        if (hasBegun)
        {
            double stretch = measures ? save.Patience * 1000 : Random.Shared.NextDouble() * save.TypicalStretch(phase);
            var moment = watch.Began!.Value + TimeSpan.FromMilliseconds(stretch);
            while (watch.Now < moment && !watch.HasEnded())
                Thread.SpinWait(20);
        }
        window.Kill();
        if (measures && watch.Took is { } took)
            save.Stretches[phase].Add(took.TotalMilliseconds);
        stop.Cancel();
        return playing;
    }

    static bool Spin(double milliseconds, Func<bool> until)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalMilliseconds < milliseconds;)
        {
            if (until())
                return true;
            Thread.SpinWait(20);
        }
        return false;
    }
}
