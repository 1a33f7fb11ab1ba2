using Qest.Time;

namespace Quillorant.Playtest;

// A returning player's progress, brought back from the server's copy.
sealed partial class Ledger
{
    static readonly TimeSpan LongAbsence = TimeSpan.FromDays(20);

    /// <summary>
    /// The copy is one that the server sent in this run. Its date decides the coins: a copy older than the long absence
    /// gives the welcome back to a player with fewer, and any other gives the copy's own.
    /// </summary>
    void EnterRestore()
    {
        Require(given.Add("restore"), "Progress was restored twice");
        var now = Services.Clock.UtcNow;
        var copies = world.Server.Delivered;
        Require(copies.Count > 0, "Progress was restored that the server never sent");
        var copy = copies.FindLast(copy => Profile["coin"] == CoinsAfter(copy, now)) ?? copies[^1];
        bool isWelcomedBack = now - copy.gameDateTime > LongAbsence && books["coin"] < WelcomeCoins;
        Enter(isWelcomedBack ? "restores with a welcome back" : "restores", "coin", CoinsAfter(copy, now) - books["coin"]);
        (level, lastSpin) = (Math.Max(level, copy.gameLevel), InternetTime.InternetDateTime);
        foreach (var entry in copy.PlayerProgression)
        {
            if (entry.score > 0 && Level.all.TryGetValue(entry.level, out var known) && known.levelUID == entry.levelUID)
                EnterBest(entry.level, entry.score);
        }
        StampRestore();
    }

    int CoinsAfter(RootPlayerProgression copy, DateTime now) =>
        now - copy.gameDateTime > LongAbsence && books["coin"] < WelcomeCoins ? WelcomeCoins : Math.Max(0, copy.remainingCoins);
}
