using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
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

    [WindowFact]
    public void EveryStartAfterAKillDuringASaveHasTheProgress()
    {
        int wanted = int.Parse(Environment.GetEnvironmentVariable("QUILLORANT_KILLS") ?? "3");
        foreach (var make in Kinds)
        {
            using var screen = new VirtualScreen();
            using var save = make(screen);
            output.WriteLine(KillDuring(save, (wanted + Kinds.Length - 1) / Kinds.Length));
        }
    }

    /// <summary>Kills the program until enough kills have landed in the save, checking each next start.</summary>
    static string KillDuring(KindOfSave save, int wanted)
    {
        var files = save.Files;
        int kills = 0, early = 0, midFile = 0, betweenCopies = 0;
        for (; midFile + betweenCopies < wanted; kills++)
        {
            Assert.True(kills < 20 + 5 * wanted, $"The kills keep missing the saves of {save.Name}.");
            if (save.NeedsFreshStart)
            {
                Run(save, Settle);
                save.StartAfresh(files.Read());
            }

            int leftovers = files.HalfWritten().Length;
            bool isInTheSave = false;
            Run(save, window => KillInTheSave(window, save, out isInTheSave));
            if (!isInTheSave)
                early++;
            else if (files.HalfWritten().Length > leftovers)
                midFile++;
            else if (files.Text(Store) != files.Text(Store + ".bak"))
                betweenCopies++;
            save.CheckAfterKill(files.Read());
        }
        Run(save, Settle);
        return $"{save.Name}: {kills} kills, {midFile} while a file was being written, {betweenCopies} between a save's "
            + $"two copies, {early} before the save began, the rest just after it. Every start had all the progress.";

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

    /// <summary>Sets the save off and waits for the first file that holds its change, then goes a few files further.</summary>
    /// <returns>What is left of the player's gestures, which stop as the program is killed.</returns>
    static Task KillInTheSave(GameWindow window, KindOfSave save, out bool isInTheSave)
    {
        var files = save.Files;
        var setOff = save.Approach(window);
        string[] leftovers = files.HalfWritten();
        var stop = new CancellationTokenSource();
        var playing = Task.Run(() => setOff(stop.Token));

        // Each save writes two copies, and a change may be saved several times over. Sleeping would be too coarse.
        isInTheSave = Spin(save.Patience * 1000, until: () => files.Latest(leftovers).Any(save.Holds));
        // Then a file is swapped in, the next appears aside, and so on: the kill follows one of these moments.
        for (int moment = 0, moments = Random.Shared.Next(8); moment < moments; moment++)
        {
            if (moment % 2 == 0)
                Spin(100, until: () => files.HalfWritten().Length == leftovers.Length);
            else
                Spin(300, until: () => files.HalfWritten().Length > leftovers.Length);
        }
        Spin(Random.Shared.NextDouble() * 0.3, until: () => false);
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

    /// <summary>The player's data folder, as the program leaves it.</summary>
    sealed class PlayerFiles(string folder)
    {
        public string[] HalfWritten() => Directory.GetFiles(folder, Store + "*.tmp");

        public string Text(string file) => File.ReadAllText(Path.Combine(folder, file));

        public string LastSave() => Read().GetString("Profile_last_save");

        /// <summary>The spare copy must never be needed: a kill may not damage the file itself.</summary>
        public Preferences Read()
        {
            var log = new MemoryLog();
            var prefs = new Preferences(new DataFolder(folder), Store, log);
            Assert.Empty(log.Messages);
            return prefs;
        }

        /// <summary>The store, and the files being written aside since the leftovers, as far as they are complete.</summary>
        public IEnumerable<JsonObject> Latest(string[] leftovers)
        {
            var disk = new DataFolder(folder);
            foreach (string file in HalfWritten().Except(leftovers).Select(path => Path.GetFileName(path)).Append(Store))
            {
                JsonObject? saved = null;
                try
                {
                    saved = disk.Read(file) is { } bytes ? JsonNode.Parse(bytes) as JsonObject : null;
                }
                catch (Exception unfinished) when (unfinished is IOException or JsonException)
                {
                    // Swapped in meanwhile, or still being written.
                }
                if (saved != null)
                    yield return saved;
            }
        }
    }
}
