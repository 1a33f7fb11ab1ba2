namespace Quillorant;

/// <summary>What makes a piece one kind rather than another.</summary>
public interface IChipLogic
{
    /// <summary>Plays the piece's end. The piece is removed afterwards, unless this has cleared its destroying flag.</summary>
    IEnumerator Destroying();

    string GetChipType();

    /// <summary>Adds the pieces that the destruction takes along.</summary>
    List<Chip> GetDangeredChips(List<Chip> stack);

    bool IsMatchable();

    int GetPotencial();

    Chip chip { get; }
}

public interface IAnimateChip
{
    /// <summary>The clips that the component needs its piece to have.</summary>
    string[] GetClipNames();
}

/// <summary>The base of the kinds. Unless a kind says otherwise, it matches, and its end takes no other piece along.</summary>
public abstract class ChipKind : Component, IChipLogic, IAnimateChip
{
    protected const string DestroyingClip = "Destroying";

    public Chip chip => field ??= Node.Get<Chip>();

    public virtual string[] GetClipNames() => [DestroyingClip];

    public abstract IEnumerator Destroying();

    public abstract string GetChipType();

    public virtual List<Chip> GetDangeredChips(List<Chip> stack)
    {
        if (!stack.Contains(chip))
            stack.Add(chip);
        return stack;
    }

    public virtual bool IsMatchable() => true;

    public virtual int GetPotencial() => 1;
}
