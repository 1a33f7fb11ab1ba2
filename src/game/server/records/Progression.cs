/*
 * Holds the player's progress, purchases and booster use in the form in which they are stored and
 * exchanged as JSON. Field names serve as the keys, so renaming one breaks saved and exchanged
 * data. New results enter as PlayerProgression entries and purchases through PurchasedItems.Add;
 * after a confirmed upload, Forget subtracts the copy that was sent. The constructors without
 * parameters let the JSON reader create a record first and fill its fields afterwards.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>The player's progress as the server keeps it. The two lists hold what hasn't been uploaded yet.</summary>
public sealed class RootPlayerProgression
{
    public double moneySpent;
    public int gameLevel;
    public int gameScore;
    public int gamePlayingTime;
    public int remainingCoins;
    public string rated = "";
    public int ratedVersion;
    public DateTime gameDateTime;
    public int gameLives;
    /// <summary>
    /// Also the value after reading JSON that lacks this key, as with the other initial values
    /// here.
    /// </summary>
    public int gameCoins = 50;
    public List<PlayerProgression> PlayerProgression = [];
    public List<PurchasedItems> PurchasedItems = [];

    /// <summary>Takes out what the server now has, and keeps whatever was recorded while it was on its way.</summary>
    public void Forget(RootPlayerProgression sent)
    {
        // The sent record must be a separate object. If it were this one, removing entries would
        // change the list during the loop.
        foreach (var old in sent.PlayerProgression)
        {
            // A level is recognised by number and UID together. An entry that is no longer here
            // needs no subtraction.
            if (PlayerProgression.Find(entry => entry.level == old.level && entry.levelUID == old.levelUID) is not { } entry)
                continue;
            (entry.played, entry.win) = (entry.played - old.played, entry.win - old.win);
            // With 3 plays recorded and 2 of them sent, 1 remains and the entry stays; with 2 of 2
            // sent it goes. Score, stars and the other fields are left as they are.
            if (entry.played <= 0)
                PlayerProgression.Remove(entry);
        }
        foreach (var old in sent.PurchasedItems)
        {
            if (PurchasedItems.Find(item => item.itemName == old.itemName) is not { } item)
                continue;
            item.numberOfPurchasedItems -= old.numberOfPurchasedItems;
            // Add appends at the end, so the sent purchases are the first ones in the list. If A
            // and B were sent and C was bought meanwhile, skipping 2 leaves C.
            item.packages = [.. item.packages.Skip(old.packages.Count)];
            item.originPageOfPurchase = [.. item.originPageOfPurchase.Skip(old.originPageOfPurchase.Count)];
            // Each purchase adds one package, so an empty list means that no purchase is left to
            // upload.
            if (item.packages.Count == 0)
                PurchasedItems.Remove(item);
        }
    }
}

/// <summary>The results of one level.</summary>
public sealed class PlayerProgression()
{
    public string? levelUID;
    public int level;

    /// <summary>"m" or "t", then the moves or seconds used.</summary>
    public string? steps;
    public int timeElapsed;
    public int score;
    public int scoreReachedBeforeAutoDestruction;
    public int stars;
    public int win;
    /// <summary>
    /// A new record stands for one play, and the constructor below relies on this start value.
    /// </summary>
    public int played = 1;
    public int autoDestructionTime = -1;
    public int version;
    public string? date;
    public List<UsedBoosters> usedBoosters = [];

    /// <summary>
    /// Keeps the given booster list itself, not a copy, so later changes to that list show up in
    /// this record.
    /// </summary>
    public PlayerProgression(
        string? levelUID, int level, string steps, int timeElapsed, int score, int scoreReachedBeforeAutoDestruction,
        int stars, bool won, List<UsedBoosters> usedBoosters) : this()
    {
        (this.levelUID, this.level, this.steps, this.timeElapsed) = (levelUID, level, steps, timeElapsed);
        (this.score, this.scoreReachedBeforeAutoDestruction, this.stars) = (score, scoreReachedBeforeAutoDestruction, stars);
        (win, this.usedBoosters) = (won ? 1 : 0, usedBoosters);
        // Uses the short version, so 1.12.15 is stamped as 112, not as the 1129 of
        // SrvManager.appVersion.
        Stamp(int.Parse(SrvManager.ShortVersion, CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Drops the first character and parses the rest: "m25" gives 25. Null, "", a lone "m" and text
    /// that isn't a number give 0.
    /// </summary>
    public int StepCount() =>
        steps is [_, .. var digits] && int.TryParse(digits, CultureInfo.InvariantCulture, out int count) ? count : 0;

    /// <summary>
    /// The date is UTC, but its text carries no zone mark, so whoever reads it has to know that.
    /// </summary>
    public void Stamp(int appVersion) =>
        (version, date) = (appVersion, Services.Clock.UtcNow.ToString("yyyy-MM-ddTHH:mm:ss", CultureInfo.InvariantCulture));
}

/// <summary>The purchases of one good.</summary>
public sealed class PurchasedItems()
{
    public string? itemName;
    public int numberOfPurchasedItems;
    public int latestPurchaseVersion;
    public DateTime latestPurchaseDate = Services.Clock.UtcNow;
    public List<string> packages = [];
    public List<string> originPageOfPurchase = [];

    /// <summary>
    /// Goes through Add, so the count starts from 0 and both lists begin with one entry.
    /// </summary>
    public PurchasedItems(string itemName, int count, int appVersion, string package, string page) : this()
    {
        this.itemName = itemName;
        Add(count, appVersion, package, page);
    }

    /// <summary>
    /// Adds one package and one page however large the count is: a pack of 5 raises the number by 5
    /// but each list by 1. Forget depends on this and on new entries going last.
    /// </summary>
    public void Add(int count, int appVersion, string package, string page)
    {
        numberOfPurchasedItems += count;
        latestPurchaseVersion = appVersion;
        packages.Add(package);
        originPageOfPurchase.Add(page);
    }
}

public sealed class PurchasedItemsList
{
    public List<PurchasedItems> PurchasedItems = [];
}

/// <summary>The log of boosters bought, which stays on the device.</summary>
public sealed class PurchasedBoostersList
{
    public List<BoosterItem> BoosterItems = [];
}

public sealed class BoosterItem()
{
    public string? boosterName;
    public int purchasedNumber;

    public BoosterItem(string name, int count) : this() => (boosterName, purchasedNumber) = (name, count);
}

/// <summary>How often a booster or a continue was used in a level.</summary>
public sealed class UsedBoosters
{
    public string? boosterName;
    public int value;

    /// <summary>
    /// Gives a bare JSON array, "[]" for an empty list. ServerJson can write this list type because
    /// the registered RootJsonResponse reaches it through usedBoosters.
    /// </summary>
    public static string ToJson(List<UsedBoosters> list) => ServerJson.Write(list);
}
