/*
 * Fills the table of live words in which UpdateLabel looks up a mask's value. A label that is
 * created while the table is not initialized calls Initialize, which stores delegates rather than
 * values, so each refresh reads the session, level, profile or store as it is then. Numbers are
 * written into one shared buffer, while Cached keeps a string until its value changes.
 * ResetStatics empties the table, and the next label created fills it again.
 */
namespace Quillorant;

public sealed partial class XelboLabel
{
    /// <returns>A text that is good until the next word is read.</returns>
    public delegate ReadOnlySpan<char> Word();

    const string LoadingStatus = "Level loading...";

    public static readonly Dictionary<string, Word> words = [];

    /// <summary>
    /// Number and timer words share this buffer and clear it first, so a span must be used up
    /// before another word is read. UpdateLabel does so by adding each word to its own buffer at
    /// once.
    /// </summary>
    static readonly TextBuffer scratch = new();

    public static bool initialized { get; private set; }

    static SessionAssistant Session => SessionAssistant.main;
    static UserProfile? Profile => ProfileAssistant.main.local_profile;

    static TamselStoreAssistant.ItemInfo? SelectedBooster =>
        TamselStoreAssistant.main.GetItemByID(BoosterButton.boosterSelectedId);

    public static void Initialize()
    {
        words["CurrentLevel"] = OfLevel(level => level.level);
        words["CurrentScore"] = Number(() => Session.score);
        words["FirstStarScore"] = OfLevel(level => level.firstStarScore);
        words["SecondStarScore"] = OfLevel(level => level.secondStarScore);
        words["ThirdStarScore"] = OfLevel(level => level.thirdStarScore);
        words["BestScore"] = OfLevel(level => Profile?.GetScore(level.level) ?? 0);
        words["BlockCount"] = Cells(slot => slot.block.IfAlive() is Block);
        words["BlockCountTotal"] = Number(() => Session.blockCountTotal);
        words["JellyCount"] = Cells(slot => slot.jelly.IsAlive());
        words["JellyCountTotal"] = Number(() => Session.jellyCountTotal);
        words["JamCount"] = Cells(slot => Jam.GetType(slot) == Jam.A);
        words["JamCountTotal"] = Number(() => Slot.all.Count);
        words["SugarCount"] = Number(() => Session.targetSugarDropsCount);
        words["SugarCountTotal"] = OfLevel(level => level.targetSugarDropsCount);
        words["CurrentMoves"] = Number(() => Session.movesCount);
        words["CurrentTime"] = () => scratch.Clear().AddTimer(Session.timeLeft).Span;
        words["WaitingStatus"] = () => Utils.waitingStatus == LoadingStatus ? Translate("LevelLoading") : Utils.waitingStatus;
        // NeedingLevel has to be the outer wrapper, since Cached reads LevelProfile.main.target on
        // every call and would fail without a level.
        words["TargetModeName"] = NeedingLevel(
            Cached(() => LevelProfile.main.target, target => Translate($"TargetMode/targetmodename_{target}")));
        words["BoosterSelectedName"] = () => SelectedBooster?.name ?? "";
        words["BoosterSelectedPackDescription"] = () => SelectedBooster?.localized_actionDescriptionn ?? "";
        words["LifesCount"] = Number(() => ProfileAssistant.CountOf(ItemId.Life));
        words["SpinCost"] = Number(() => SpinWheel._spinCost);
        words["LastReward"] = () => SpinWheel.lastReward;
        // The tuple compares by value, so the string is joined again only when a count changes.
        // Counts of 2, -1, 0, 4, 0 and 0 give "2,0,0,4,0,0".
        words["ColorCollections"] = Cached(
            () => (Left(0), Left(1), Left(2), Left(3), Left(4), Left(5)),
            _ => string.Join(',', Enumerable.Range(0, 6).Select(Left)));
        words["NextLifeTimer"] = NextLifeTimer;
        initialized = true;

        static int Left(int colour) => Math.Max(0, Session.countOfEachTargetCount[colour]);
    }

    internal static void ResetStatics()
    {
        words.Clear();
        initialized = false;
    }

    static string Translate(string term) => Services.Localisation.Translate(term);

    /// <summary>A word that makes a new string only when its value has changed.</summary>
    static Word Cached<T>(Func<T> read, Func<T, string> write) where T : struct
    {
        T last = default;
        string? written = null;
        return () =>
        {
            var value = read();
            // The null check forces the first write; a first value equal to the default, such as
            // six zero counts, would otherwise pass for unchanged.
            if (written == null || !EqualityComparer<T>.Default.Equals(value, last))
                (last, written) = (value, write(value));
            return written;
        };
    }

    static Word Number(Func<int> read) => () => scratch.Clear().Add(read()).Span;

    static Word NeedingLevel(Word word) => () => LevelProfile.main == null ? "" : word();

    static Word OfLevel(Func<LevelProfile, int> read) => NeedingLevel(Number(() => read(LevelProfile.main)));

    static Word Cells(Func<Slot, bool> counts) => Number(() =>
    {
        int count = 0;
        foreach (var (_, slot) in Slot.all)
            count += counts(slot) ? 1 : 0;
        return count;
    });

    static ReadOnlySpan<char> NextLifeTimer()
    {
        if (ProfileAssistant.CountOf(ItemId.Life) >= ProjectParameters.main.lifes_limit)
            return Translate("full");
        // Without a profile the difference is null and counts as 0 ticks. A time already past
        // gives negative ticks, which are raised to 0.
        var left = TimeSpan.FromTicks(Math.Max(0, (Profile?.next_life_time - Services.Clock.Now)?.Ticks ?? 0));
        scratch.Clear();
        // Seconds are dropped once a whole day is left: 1 day, 2 hours, 5 minutes and 9 seconds
        // shows only days, hours and minutes.
        return left.Days > 0 ? scratch.Add(left.Days).Add("d:").AddClock(left.Hours, left.Minutes).Span
            : left.Hours > 0 ? scratch.AddClock(left.Hours, left.Minutes, left.Seconds).Span
            : scratch.AddClock(left.Minutes, left.Seconds).Span;
    }
}
