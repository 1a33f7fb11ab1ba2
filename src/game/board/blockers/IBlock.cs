namespace Quillorant;

/// <summary>An obstacle that stands on a cell.</summary>
public abstract class IBlock : Component
{
    public Slot slot = null!;

    /// <summary>The strength.</summary>
    public int level = 1;

    int eventCountBorn;

    /// <param name="force">Counts even in the event of the blocker's placing or of its last hit.</param>
    public abstract void BlockCrush(bool force);

    /// <summary>Whether a match beside the cell hits it.</summary>
    public abstract bool CanBeCrushedByNearSlot();

    /// <summary>Called once it has its cell and its strength.</summary>
    public virtual void Initialize() => eventCountBorn = SessionAssistant.main.eventCount;

    public abstract bool CanItContainChip();

    /// <summary>How many strengths the kind has.</summary>
    public virtual int GetLevels() => 1;

    internal void PlaceOn(Slot cell)
    {
        (slot, cell.block) = (cell, this);
        Initialize();
    }

    /// <summary>Whether a hit counts: an ordinary one does only once in an event.</summary>
    protected bool TakeHit(bool force)
    {
        if (!force && eventCountBorn == SessionAssistant.main.eventCount)
            return false;
        eventCountBorn = SessionAssistant.main.eventCount;
        return true;
    }

    protected void FreeCell()
    {
        slot.block = null;
        SlotGravity.Reshading();
    }
}

/// <summary>How blocks, weeds and jelly go.</summary>
static class Breaking
{
    /// <summary>Shows the effect, plays the sound and the clip, and waits for the clip's end.</summary>
    public static Wait Play(Node node, string effect, string clip, string sound)
    {
        FieldAssistant.ShowEffect(effect, node.Position);
        AudioAssistant.Shot(sound);
        var anim = node.Get<ClipPlayer>();
        anim.Play(clip);
        return anim.UntilStopped();
    }
}
