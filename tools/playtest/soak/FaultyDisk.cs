namespace Quillorant.Playtest;

/// <summary>Makes a disk fail in spells, lose its power in mid-save, and spoil a file while the game is closed.</summary>
sealed class FaultyDisk
{
    public const string Store = "preferences.json";

    readonly MemoryDisk disk;
    readonly IClock clock;
    readonly Dice dice;
    readonly Journal journal;
    float failureRate;
    int spellLeft;
    int? operationsUntilPowerCut;
    int faultsReported;
    byte[]? spareSeen, mainSeen;
    bool hasFailedSinceAWholeSave;
    readonly List<(DateTime At, bool IsRefused)> saves = [];
    DateTime lastUse;

    public FaultyDisk(MemoryDisk disk, IClock clock, Dice dice, Journal journal, bool isFaulty)
    {
        (this.disk, this.clock, this.dice, this.journal, IsFaulty) = (disk, clock, dice, journal, isFaulty);
        mainSeen = disk.Files.GetValueOrDefault(Store);
        disk.Fails = FailsNow;
    }

    /// <summary>Raised before every operation.</summary>
    public event Action? Used;

    public bool IsFaulty { get; }

    /// <summary>What was left of the main file when it was last spoilt.</summary>
    public byte[]? Spoilt { get; private set; }
    public int Faults { get; private set; }
    public bool HasLostPower => operationsUntilPowerCut < 0;

    /// <summary>Until both copies are written again, the disk may hold less than the game believes it saved.</summary>
    public bool HasFailedSinceAWholeSave
    {
        get
        {
            NoteWholeSaves();
            return hasFailedSinceAWholeSave;
        }
    }

    /// <summary>The clock at each save that reached the main file, and at each operation that the disk refused, in order.</summary>
    public IReadOnlyList<(DateTime At, bool IsRefused)> Saves
    {
        get
        {
            NoteSaves();
            return saves;
        }
    }

    public void BeginASpell() => (failureRate, spellLeft) = (dice.Pick(0.2f, 0.5f, 1), dice.Pick(2, 8, 40));

    public void PlanAPowerCut() => operationsUntilPowerCut = dice.Range(0, 12);

    public void RestBetweenRuns()
    {
        NoteSaves();
        operationsUntilPowerCut = null;
        if (IsFaulty && dice.Chance(0.2f))
            BeginASpell();
        if (IsFaulty && dice.Chance(0.1f) && disk.Files.TryGetValue(Store, out byte[]? whole)
            && whole.SequenceEqual(disk.Files.GetValueOrDefault(Store + ".bak") ?? []))
        {
            journal.Count("spoilt files");
            disk.Files[Store] = mainSeen = Spoilt = whole[..dice.Range(0, whole.Length)];
        }
    }

    /// <summary>
    /// Each failure accounts for one error. A game that couldn't read a file at its start also refuses to write over it,
    /// and may try to set it aside when it isn't even there.
    /// </summary>
    public bool Explains(string error, bool wasUnreadable) =>
        (wasUnreadable && (error.StartsWith("Couldn't save over") || error.StartsWith("Couldn't set")))
        || (error.EndsWith("The disk failed.") && ++faultsReported <= Faults);

    /// <summary>
    /// A save writes the spare copy only once the main file has gone through, so a new spare means a whole save. A spare
    /// written back as it was, as after a start that loaded it, brings nothing that a failure may have kept from the disk.
    /// </summary>
    void NoteWholeSaves()
    {
        var spare = disk.Files.GetValueOrDefault(Store + ".bak");
        if (spare != spareSeen && spare != null && !spare.AsSpan().SequenceEqual(spareSeen))
            hasFailedSinceAWholeSave = false;
        spareSeen = spare;
    }

    /// <summary>Only a move brings a new main file, and it is the operation before the one that finds it there.</summary>
    void NoteSaves()
    {
        var main = disk.Files.GetValueOrDefault(Store);
        if (main != mainSeen && main != null)
            saves.Add((lastUse, false));
        mainSeen = main;
    }

    bool FailsNow()
    {
        NoteSaves();
        lastUse = clock.UtcNow;
        NoteWholeSaves();
        Used?.Invoke();
        operationsUntilPowerCut--;
        if (!HasLostPower && !(spellLeft-- > 0 && dice.Chance(failureRate)))
            return false;
        Faults++;
        saves.Add((lastUse, true));
        hasFailedSinceAWholeSave = true;
        journal.Count("disk faults");
        return true;
    }
}
