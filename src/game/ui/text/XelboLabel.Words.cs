using System.Globalization;
using static System.FormattableString;

namespace Quillorant;

public sealed partial class XelboLabel
{
    public delegate string Word();

    const string LoadingStatus = "Level loading...";

    public static readonly Dictionary<string, Word> words = [];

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
        words["CurrentTime"] = Cached(() => Session.timeLeft, Utils.ToTimerFormat);
        words["WaitingStatus"] = () => Utils.waitingStatus == LoadingStatus ? Translate("LevelLoading") : Utils.waitingStatus;
        words["TargetModeName"] = NeedingLevel(
            Cached(() => LevelProfile.main.target, target => Translate($"TargetMode/targetmodename_{target}")));
        words["BoosterSelectedName"] = () => SelectedBooster?.name ?? "";
        words["BoosterSelectedPackDescription"] = () => SelectedBooster?.localized_actionDescriptionn ?? "";
        words["LifesCount"] = Number(() => ProfileAssistant.CountOf(ItemId.Life));
        words["SpinCost"] = Number(() => SpinWheel._spinCost);
        words["LastReward"] = () => SpinWheel.lastReward;
        words["ColorCollections"] = Cached(
            () => (Left(0), Left(1), Left(2), Left(3), Left(4), Left(5)),
            _ => string.Join(',', Enumerable.Range(0, 6).Select(Left)));
        words["NextLifeTimer"] = NextLifeTimer();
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
            if (written == null || !EqualityComparer<T>.Default.Equals(value, last))
                (last, written) = (value, write(value));
            return written;
        };
    }

    static Word Number(Func<int> read) => Cached(read, number => number.ToString(CultureInfo.InvariantCulture));

    static Word NeedingLevel(Word word) => () => LevelProfile.main == null ? "" : word();

    static Word OfLevel(Func<LevelProfile, int> read) => NeedingLevel(Number(() => read(LevelProfile.main)));

    static Word Cells(Func<Slot, bool> counts) => Number(() =>
    {
        int count = 0;
        foreach (var (_, slot) in Slot.all)
            count += counts(slot) ? 1 : 0;
        return count;
    });

    static Word NextLifeTimer()
    {
        var timer = Cached(WholeSecondsLeft, span =>
            span.Days > 0 ? Invariant($"{span.Days}d:{span.Hours:00}:{span.Minutes:00}")
            : span.Hours > 0 ? Invariant($"{span.Hours:00}:{span.Minutes:00}:{span.Seconds:00}")
            : Invariant($"{span.Minutes:00}:{span.Seconds:00}"));
        return () => ProfileAssistant.CountOf(ItemId.Life) >= ProjectParameters.main.lifes_limit ? Translate("full") : timer();

        static TimeSpan WholeSecondsLeft()
        {
            var left = Profile?.next_life_time - Services.Clock.Now ?? TimeSpan.Zero;
            return TimeSpan.FromSeconds(Math.Max(0, left.Ticks / TimeSpan.TicksPerSecond));
        }
    }
}
