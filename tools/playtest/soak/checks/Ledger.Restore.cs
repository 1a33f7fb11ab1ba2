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
        bool isWelcomedBack = now - copy.Date > LongAbsence && books["coin"] < WelcomeCoins;
        Enter(isWelcomedBack ? "restores with a welcome back" : "restores", "coin", CoinsAfter(copy, now) - books["coin"]);
        (level, lastSpin) = (Math.Max(level, copy.Level), InternetTime.InternetDateTime);
        foreach (var (restored, uid, score) in copy.Bests)
        {
            if (score > 0 && Level.all.TryGetValue(restored, out var known) && known.levelUID == uid)
                EnterBest(restored, score);
        }
        StampRestore();
    }

    int CoinsAfter(FickleServer.Copy copy, DateTime now) =>
        now - copy.Date > LongAbsence && books["coin"] < WelcomeCoins ? WelcomeCoins : Math.Max(0, copy.Coins);
}
