namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class Level : Component
{
    public static readonly Dictionary<int, LevelProfile> all = [];
    public static void LoadLevel(int key, bool canTryToShowRateIt) { }
}
public sealed class SessionAssistant : Component
{
    public sealed record ChipInfo(string name, string contentName, bool color = true, string shirtName = "");
    public const int scoreC = 10;
    public static SessionAssistant main = null!;
    public List<ChipInfo> chipInfos = [];
    public int blockCountTotal, jellyCountTotal, movesCount, swapEvent, eventCount, score, matchCount, stars;
    public int targetSugarDropsCount, creatingSugarDropsCount, continueClicked, JellyChipsInField, BlockChipsInField;
    public int[] countOfEachTargetCount = new int[6], colorMask = new int[6];
    public bool[] TargetColors = new bool[6];
    public float timeLeft;
    public bool isPlaying, reachedTheTarget, outOfLimit, wait;
    public Node? BuyMoreMovesButton, BuyMoreTimeButton;
    /// <summary>Whether the goal's own test held when the level ended, before the board was removed.</summary>
    public bool GoalWasMet { get; private set; }
    protected override void OnCreate() => main = this;
    public static void Reset() { }
    public void StartSession(FieldTarget sessionType, Limitation limitationType) { }
    public float GetResource() => 1;
    public int GetMovementID() => 0;
    public void EventCounter() { }
    public bool CanIWait() => false;
    /// <summary>Waits until the board has been idle for that long.</summary>
    public Wait UntilIdle(float seconds) => Utils.WaitFor(CanIWait, seconds);
    public void EnableSquareMatch() { }
    /// <returns>False if the swap was refused.</returns>
    public bool SwapByPlayer(Chip? a, Chip? b, bool onlyForMatching, bool byAI) => false;
    public IEnumerator Shuffle(bool f) { yield break; }
    public void AddLevelUsedBooster(string p_boosterName, int p_value) { }
    public void PlayNextLevel() { }
    public void RestartLevel() { }
    public void Continue() { }
    public void Quit() { }
}
