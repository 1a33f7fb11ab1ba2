namespace Quillorant.Playtest;

/// <summary>Makes a disk fail in spells, lose its power in mid-save, and spoil a file while the game is closed.</summary>
sealed class FaultyDisk
{
    public const string Store = "preferences.json";

    readonly MemoryDisk disk;
    readonly Dice dice;
    readonly Journal journal;
    float failureRate;
    int spellLeft;
    int? operationsUntilPowerCut;
    int faultsReported;
    byte[]? spareSeen;
    bool hasFailedSinceAWholeSave;

    public FaultyDisk(MemoryDisk disk, Dice dice, Journal journal, bool isFaulty)
    {
        (this.disk, this.dice, this.journal, IsFaulty) = (disk, dice, journal, isFaulty);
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

    public void BeginASpell() => (failureRate, spellLeft) = (dice.Pick(0.2f, 0.5f, 1), dice.Pick(2, 8, 40));

    public void PlanAPowerCut() => operationsUntilPowerCut = dice.Range(0, 12);

    public void RestBetweenRuns()
    {
        operationsUntilPowerCut = null;
        if (IsFaulty && dice.Chance(0.2f))
            BeginASpell();
        if (IsFaulty && dice.Chance(0.1f) && disk.Files.TryGetValue(Store, out byte[]? whole)
            && whole.SequenceEqual(disk.Files.GetValueOrDefault(Store + ".bak") ?? []))
        {
            journal.Count("spoilt files");
            disk.Files[Store] = Spoilt = whole[..dice.Range(0, whole.Length)];
        }
    }

    /// <summary>
    /// Each failure accounts for one error. A game that couldn't read a file at its start also refuses to write over it,
    /// and may try to set it aside when it isn't even there.
    /// </summary>
    public bool Explains(string error, bool wasUnreadable) =>
        (wasUnreadable && (error.StartsWith("Couldn't save over") || error.StartsWith("Couldn't set")))
        || (error.EndsWith("The disk failed.") && ++faultsReported <= Faults);

    /// <summary>A save writes the spare copy only once the main file has gone through, so a new spare means a whole save.</summary>
    void NoteWholeSaves()
    {
        var spare = disk.Files.GetValueOrDefault(Store + ".bak");
        if (spare != spareSeen && spare != null)
            hasFailedSinceAWholeSave = false;
        spareSeen = spare;
    }

    bool FailsNow()
    {
        NoteWholeSaves();
        Used?.Invoke();
        operationsUntilPowerCut--;
        if (!HasLostPower && !(spellLeft-- > 0 && dice.Chance(failureRate)))
            return false;
        Faults++;
        hasFailedSinceAWholeSave = true;
        journal.Count("disk faults");
        return true;
    }
}
