using System.Diagnostics;
using Xunit.Abstractions;

namespace Quillorant.Tests;

/// <summary>Kills the real program in the middle of its saves: a few times, or as often as QUILLORANT_KILLS says.</summary>
public sealed class KillTests(ITestOutputHelper output) : IDisposable
{
    const string Store = "preferences.json";
    const int Coins = 100_000, PackPrice = 9, PackLives = 5;
    const string Scores = "1:9000;2:12000;3:15000";

    readonly VirtualScreen screen = new();

    string Folder => screen.Home["Quillorant"];

    public void Dispose() => screen.Dispose();

    [WindowFact]
    public void EveryStartAfterAKillDuringASaveHasTheProgress()
    {
        int wanted = int.Parse(Environment.GetEnvironmentVariable("QUILLORANT_KILLS") ?? "3");
        var (market, buy) = FindButtons();
        StoreAProfile();
        int kills = 0, midFile = 0, betweenCopies = 0, packs = 0;

        for (; midFile + betweenCopies < wanted; kills++)
        {
            Assert.True(kills < 20 + 5 * wanted, "The kills keep missing the saves.");
            int leftovers = HalfWritten().Length;
            Run(packs, window => BuyUntilMidSave(window, market, buy));

            int stored = PacksIn(Read());
            Assert.InRange(stored, packs, packs + 1);
            packs = stored;
            if (HalfWritten().Length > leftovers)
                midFile++;
            else if (Text(Store) != Text(Store + ".bak"))
                betweenCopies++;
        }
        Run(packs, window => window.Close());
        output.WriteLine($"{kills} kills: {midFile} while a file was being written, {betweenCopies} between a save's two copies, "
            + $"the rest just after a save. {packs} purchases were complete and kept, and every start had all the progress.");
    }

    static (Vector2 Market, Vector2 Buy) FindButtons()
    {
        using var twin = new TestGame();
        twin.Run(1);
        var market = twin.FindControl("BuyLives")!.Node.ScreenRect.Centre;
        twin.Click(market);
        twin.RunUntilPage("ItemMarket");
        return (market, twin.FindControl("Buy0")!.Node.ScreenRect.Centre);
    }

    /// <summary>Checks that the profile is whole, with every pack of lives both paid for and delivered.</summary>
    static int PacksIn(Preferences saved)
    {
        Assert.Equal((4, Scores), (saved.GetInt("Profile_current_level"), saved.GetString("Profile_score")));
        int packs = int.Parse(saved.GetString("Profile_inventory").Split(':')[^1]) / PackLives - 1;
        Assert.Equal(InventoryAfter(packs), saved.GetString("Profile_inventory"));
        return packs;
    }

    static string InventoryAfter(int packs) => $"coin:{Coins - packs * PackPrice};live:{(packs + 1) * PackLives}";

    static void Spin(double milliseconds, Func<bool> until)
    {
        for (var watch = Stopwatch.StartNew(); watch.Elapsed.TotalMilliseconds < milliseconds && !until();)
            Thread.SpinWait(20);
    }

    void StoreAProfile()
    {
        var prefs = Read();
        prefs.SetInt("MURVANE.Quillorant.FirstPass", 1);
        prefs.SetInt("Profile_current_level", 4);
        prefs.SetString("Profile_score", Scores);
        prefs.SetString("Profile_inventory", InventoryAfter(0));
        prefs.Save();
    }

    /// <summary>Starts the program, checks what it has found, plays it, and kills it.</summary>
    void Run(int packs, Action<GameWindow> play)
    {
        string before = LastSave();
        using var window = new GameWindow(screen);

        // The game saves what it has loaded as it shows its first page.
        window.Until(() => LastSave() != before, "the first save");
        Assert.Equal(packs, PacksIn(Read()));
        play(window);
    }

    void BuyUntilMidSave(GameWindow window, Vector2 market, Vector2 buy)
    {
        string before = LastSave();
        window.Click(market);
        window.Until(() => LastSave() != before, "the market to open");
        Thread.Sleep(600);

        // A purchase is saved three times over, each time in two copies. Sleeping would be too coarse to hit one.
        int old = HalfWritten().Length;
        var clicking = Task.Run(() => window.Click(buy));
        for (int file = Random.Shared.Next(5); file >= 0; file--)
        {
            Spin(100, until: () => HalfWritten().Length == old);
            Spin(clicking.IsCompleted ? 300 : 2000, until: () => HalfWritten().Length > old);
        }
        Spin(Random.Shared.NextDouble() * 0.3, until: () => false);
    }

    string[] HalfWritten() => Directory.GetFiles(Folder, Store + "*.tmp");

    string Text(string file) => File.ReadAllText(Path.Combine(Folder, file));

    string LastSave() => Read().GetString("Profile_last_save");

    /// <summary>The spare copy must never be needed: a kill may not damage the file itself.</summary>
    Preferences Read()
    {
        var log = new MemoryLog();
        var prefs = new Preferences(new DataFolder(Folder), Store, log);
        Assert.Empty(log.Messages);
        return prefs;
    }
}
