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
        var counted = Enumerable.Range(0, save.Phases).Select(_ => new List<Kill>()).ToArray();
        var unseen = new int[save.Phases];
        int runs = 0, missed = 0, measured = 0, discarded = 0;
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

            // A run that kills early can't see how long the change would have taken, so every fifth waits for its end,
            // and so does the next of its phase wherever a measuring run didn't see the change begin.
            int phase = runs % save.Phases;
            bool measures = save.Stretches[phase].Count == 0 || runs % 5 == 4 || unseen[phase] > 0;
            var kill = new Kill();
            Landing landing;
            try
            {
                Run(save, window => KillInTheSave(window, save, phase, measures, kill));
                landing = save.CheckAfterKill(files.Read(), files.ReadSpare());
            }
            catch (Exception failure)
            {
                string when = $"{save.Name}, run {runs + 1}, after {landed[..^1].Sum()} counted kills";
                throw new Xunit.Sdk.XunitException($"{when}: {failure.Message}", failure);
            }
            if (kill.After == null)
                missed++;
            else if (measures && !kill.SawItBegin)
            {
                discarded++;
                Assert.True(
                    ++unseen[phase] < 10,
                    $"{save.Name}: {unseen[phase]} measuring runs in a row didn't see the change begin, so its length is "
                        + "unknown.");
            }
            else if (measures)
            {
                if (kill.Took is { } length)
                    save.Stretches[phase].Add(length);
                unseen[phase] = 0;
                measured++;
            }
            else
            {
                landed[(int)landing]++;
                if (landing != Landing.After)
                    counted[phase].Add(kill);
            }
        }
        Run(save, Settle);
        string took = string.Join("; and ", save.Stretches.Select((stretches, phase) => stretches.Count == 0
            ? "was never seen whole"
            : $"took {stretches.Min():0.0} to {stretches.Max():0.0} ms from the first file "
                + $"{(phase == 0 ? "" : $"of its save {phase + 1} ")}to its last, {save.TypicalStretch(phase):0.0} ms at the median"));
        string spread = string.Join("; ", counted.Select((kills, phase) => Spread(kills, save, phase)));
        return $"{save.Name}: {landed[..^1].Sum()} kills in {runs} runs; {landed[0]} before the change's first rename, "
            + $"{landed[1]} between the file and its spare, {landed[2]} between two saves of the change; "
            + $"{landed[3]} after it, {missed} before it and {measured} at its end, to measure it, not counted; "
            + $"{discarded} measuring runs that didn't see it begin, discarded. The change {took}. {spread}. Every start had "
            + "all the progress.";

        Task Settle(GameWindow window)
        {
            save.Settle(window);
            window.Close();
            return Task.CompletedTask;
        }
    }

    /// <summary>How one run's kill fell: how long after the change began, whether that was seen, and how long it took.</summary>
    sealed class Kill
    {
        public double? After { get; set; }
        public bool SawItBegin { get; set; }
        public double? Took { get; set; }
    }

    /// <summary>Where in a phase's stretch its counted kills fell: in ms after it began, and as shares of the typical.</summary>
    static string Spread(List<Kill> kills, KindOfSave save, int phase)
    {
        string those = phase == 0 ? "The counted kills" : $"those in its save {phase + 1}";
        if (kills.Count == 0)
            return $"{those} were none";
        var after = kills.Select(kill => kill.After!.Value).Order().ToList();
        double[] marks = [after[0], after[(after.Count - 1) / 2], after[^1]];
        double typical = save.TypicalStretch(phase);
        int unseen = kills.Count(kill => !kill.SawItBegin);
        return $"{those} fell {string.Join(" / ", marks.Select(ms => $"{ms:0.0}"))} ms into the change (min / median / max), "
            + $"{string.Join(" / ", marks.Select(ms => $"{ms / typical:0%}"))} of its typical stretch"
            + (unseen == 0 ? "" : $", {unseen} of {kills.Count} timed from a first look that found it begun");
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
    /// drawn evenly over the time that the change typically takes to reach its spare whole, from the last look that
    /// found nothing of it, or else once it has.
    /// </summary>
    /// <returns>What is left of the player's gestures, which stop as the program is killed.</returns>
    static Task KillInTheSave(GameWindow window, KindOfSave save, int phase, bool measures, Kill kill)
    {
        var setOff = save.Approach(window);
        var watch = new ChangeWatch(save, phase);
        var stop = new CancellationTokenSource();
        var playing = Task.Run(() => setOff(stop.Token));

        // Sleeping would be far too coarse.
        bool hasBegun = Spin(save.Patience * 1000, until: watch.HasBegun);
        if (hasBegun)
        {
            double stretch = measures ? save.Patience * 1000 : Random.Shared.NextDouble() * save.TypicalStretch(phase);
            var moment = watch.Began!.Value + TimeSpan.FromMilliseconds(stretch);
            while (watch.Now < moment && !watch.HasEnded())
                Thread.SpinWait(20);
            kill.After = (watch.Now - watch.Began.Value).TotalMilliseconds;
        }
        window.Kill();
        kill.SawItBegin = watch.SawItBegin;
        kill.Took = watch.Took?.TotalMilliseconds;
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
