namespace Quillorant;

/// <summary>The level being played: its counters, and the routines that take it from the first move to a win or a loss.</summary>
public sealed partial class SessionAssistant : Component
{
    /// <summary>Points for one unit of a piece's score.</summary>
    public const int scoreC = 10;
    const int ColorCount = 6;

    public List<Combinations> combinations = [];
    public List<ChipInfo> chipInfos = [];
    public List<BlockInfo> blockInfos = [];
    public List<Mix> mixes = [];
    public bool squareCombination = true;

    public int score, stars, movesCount;
    public float timeLeft;

    /// <summary>Swaps that stood.</summary>
    public int swapEvent;

    /// <summary>Rises with every match, swap and blast. A blocker takes one ordinary hit an event.</summary>
    public int eventCount;
    public int lastMovementId, matchCount;

    /// <summary>The colour id that each of the level's colours has in this play.</summary>
    public int[] colorMask = new int[ColorCount];

    /// <summary>Pieces still to collect, by colour id.</summary>
    public int[] countOfEachTargetCount = new int[ColorCount];
    public bool[] TargetColors = new bool[ColorCount];
    public int blockCountTotal, jellyCountTotal;
    public int SugarChipsInField, JellyChipsInField, BlockChipsInField;

    /// <summary>Sugar drops brought down, and those that the generators still owe.</summary>
    public int targetSugarDropsCount, creatingSugarDropsCount;
    public int creatingSugarTask;

    /// <summary>False between levels, and also for the length of a reshuffle.</summary>
    public bool isPlaying;

    /// <summary>Whether the player's swaps are accepted.</summary>
    public bool iteraction;
    public bool firstChipGeneration;
    public bool outOfLimit, reachedTheTarget, targetRoutineIsOver, limitationRoutineIsOver;

    readonly Func<bool> isIdle;

    public SessionAssistant() => isIdle = CanIWait;

    public static SessionAssistant main { get; private set; } = null!;
    public static int ChipsDistroying { get; set; }

    static bool IsTimed => LevelProfile.main is { limitation: Limitation.Time };

    /// <summary>Playing, or only held up by a reshuffle.</summary>
    bool IsUnderWay => isPlaying || isShuffling;

    /// <summary>Forgets the last level, before the board of the next is built.</summary>
    public static void Reset()
    {
        main.ResetPlay(LevelProfile.main);
        main.ResetContinues();
        main.ResetStatistics();
    }

    public void StartSession(FieldTarget sessionType, Limitation limitationType)
    {
        string soundtrack = LevelProfile.main.soundtrack;
        if (soundtrack != "-" && soundtrack != AudioAssistant.main.currentTrack)
            AudioAssistant.main.PlayMusic(soundtrack);
        (levelPlayingTimeStartValue, primaryTargetReached, appIsPaused) = (WholeSeconds, false, false);
        SrvManager.instance.OnStartPlaying();
        StopRoutines();
        GameCamera.main.Node.Position = new(0, 10);
        GameCamera.cam.Size = 5;
        isPlaying = true;
        blockCountTotal = Slot.all.Values.Count(slot => slot.block is Block);

        Run(limitationType == Limitation.Time ? TimeLimitation() : MovesLimitation());
        goalHolds = PrepareGoal(sessionType);
        Run(TargetSession());
        Run(BaseSession());
        Run(AntifreezeRoutine());
        Run(ShowingHintRoutine());
        Run(ShuffleRoutine());
        Run(FindingSolutionsRoutine());
        Run(IllnessRoutine());

        GameCamera.main.ShowField();
        Run(UIAssistant.main.ShowWhenFree("Field"));
    }

    /// <summary>The share of the limit that is left; above 1 after a continue.</summary>
    public float GetResource() => LevelProfile.main.limit > 0 ? (IsTimed ? timeLeft : movesCount) / LevelProfile.main.limit : 0;

    public int GetMovesCount() => movesCount;

    public int GetMovementID() => ++lastMovementId;

    public void EventCounter() => eventCount++;

    /// <summary>Whether the board is idle.</summary>
    public bool CanIWait() => isPlaying && Chip.busyList.Count == 0;

    /// <summary>Waits until the board has been idle for that long.</summary>
    public Wait UntilIdle(float seconds) => Utils.WaitFor(isIdle, seconds);

    /// <summary>The same, but starts over if a swap or a reshuffle begins in the very step in which the wait ends.</summary>
    public IEnumerator UntilTrulyIdle(float seconds)
    {
        do
            yield return UntilIdle(seconds);
        while (!CanIWait());
    }

    /// <returns>The points that a share of the score unit came to.</returns>
    internal int AddScore(float share)
    {
        int points = Maths.Round(scoreC * share);
        score += points;
        return points;
    }

    protected override void OnCreate()
    {
        main = this;
        combinations = [.. combinations.OrderBy(row => row.priority)];
        EventsMngr.OnIAPPurchasedNamePricePurchasedInitial += (good, _, _, _, _, _, _, _) => AddExtraSteps(good);
        EventsMngr.OnSpecifiedChipInField += SetSpecifiedChipInField;
        EventsMngr.OnInterstitialVideoAdReady += SetInterstitialVideoAdReady;
        EventsMngr.OnShowInterstitialVideoAd += () => isVideoPending = true;
        EventsMngr.OnInterstitialVideoAdCompleted += InterstitialVideoAdCompleted;
    }

    void ResetPlay(LevelProfile level)
    {
        stars = eventCount = matchCount = lastMovementId = swapEvent = score = creatingSugarTask = 0;
        SugarChipsInField = JellyChipsInField = BlockChipsInField = 0;
        isPlaying = isShuffling = swaping = GoalWasMet = false;
        reachedTheTarget = outOfLimit = targetRoutineIsOver = limitationRoutineIsOver = false;
        firstChipGeneration = iteraction = true;
        timeLeft = movesCount = level.limit;
        (countOfEachTargetCount, TargetColors) = (new int[ColorCount], new bool[ColorCount]);
        level.allowSquareMatchBoosterActivated = level.allowSquareMatch;
    }
}
