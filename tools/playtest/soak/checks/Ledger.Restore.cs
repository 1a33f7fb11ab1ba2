using Qest.Time;

namespace Quillorant.Playtest;

// A returning player's progress, brought back from the server's copy.
sealed partial class Ledger
{
    static readonly TimeSpan LongAbsence = TimeSpan.FromDays(20);

    /// <summary>
    /// The copy is the one in the first answer of this run that offered one, since the game begins its restore at that
    /// answer and takes no other while it is under way. Answers that reach the game in the same step are read in the order
    /// in which they arrived, which is the order in which they were asked for. Its date decides the coins: a copy older
    /// than the long absence gives the welcome back to a player with fewer, and any other gives the copy's own.
    /// </summary>
    void EnterRestore()
    {
        Require(given.Add("restore"), "Progress was restored twice");
        var now = Services.Clock.UtcNow;
        var delivered = world.Server.Delivered;
        Require(delivered.Count > 0, "Progress was restored that the server never sent");
        var copy = delivered[0].Copy;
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
