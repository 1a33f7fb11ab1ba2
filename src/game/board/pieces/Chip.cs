namespace Quillorant;

/// <summary>What every piece has. What kind it is depends on the <see cref="IChipLogic"/> on the same node.</summary>
public sealed partial class Chip : Component
{
    /// <summary>The colour that matches every colour.</summary>
    public const int universalColorId = 10;
    public const int uncoloredId = -1;

    const float ShrinkSpeed = 6;

    /// <summary>The board is idle while this is empty.</summary>
    public static readonly List<Chip> busyList = [];

    /// <summary>Nothing falls while this is not empty.</summary>
    public static readonly List<Chip> gravityBlockers = [];

    public static readonly string[] chipTypes = ["Red", "Green", "Blue", "Yellow", "Purple", "Orange"];

    public static readonly Color[] colors =
    [
        new(0.75f, 0.3f, 0.3f), new(0.3f, 0.75f, 0.3f), new(0.3f, 0.5f, 0.75f),
        new(0.75f, 0.75f, 0.3f), new(0.75f, 0.3f, 0.75f), new(0.75f, 0.5f, 0.3f),
    ];

    /// <summary>The name of the kind.</summary>
    public string chipType = "None";

    /// <summary>The colour.</summary>
    public int id;
    public bool destroyable = true;

    /// <summary>On its way out, and taking part in nothing any more.</summary>
    public bool destroying;

    /// <summary>Higher for the piece that landed later.</summary>
    public int movementID;

    /// <summary>The jam that the piece leaves on its cell.</summary>
    public string jamType = "";

    public Slot? slot { get; internal set; }
    public IChipLogic logic { get; private set; } = null!;

    /// <summary>Busy for long but not stuck: a ladybird in flight, or a colour bomb working its way across the board.</summary>
    public bool IsAtWork { get; internal set; }

    public bool busy
    {
        get;
        set
        {
            if (field != value)
                Enlist(busyList, field = value);
        }
    }

    /// <summary>Cleared, it holds gravity back on the whole board.</summary>
    public bool gravity
    {
        get;
        set
        {
            if (field != value)
                Enlist(gravityBlockers, !(field = value));
        }
    } = true;

    /// <summary>What a swipe normally does.</summary>
    public static void Swap(Chip chip, Side side)
    {
        if (chip.slot?[side] is { } neighbour)
            SessionAssistant.main.SwapByPlayer(chip, neighbour.chip, onlyForMatching: false, byAI: false);
    }

    public static bool IsColor(int id) => id >= 0 && id < chipTypes.Length;

    public bool IsUncolored() => id == uncoloredId;

    public bool IsUniversalColor() => id == universalColorId;

    public bool IsColored() => IsColor(id);

    public bool IsMatcheble()
    {
        if (!logic.IsMatchable() || IsUncolored() || destroying)
            return false;
        if (busyList.Count == 0)
            return true;
        if (slot == null || !Node.IsAtOrigin)
            return false;

        // A gap that is about to be filled may yet make the line longer.
        foreach (var side in Utils.straightSides)
        {
            if (slot[side] is { chip: null, block: null } gap && !gap.GetShadow())
                return false;
        }
        return true;
    }

    public void SetScore(float s) => ScoreBubble.Bubbling(SessionAssistant.main.AddScore(s), Node, id);

    /// <summary>Destroys the piece with all its effects. If it is caged, the cage takes the hit instead.</summary>
    public void DestroyChip()
    {
        if (destroyable && !destroying && slot?.block is { } block)
            block.BlockCrush(force: false);
        else
            DestroyPastBlock();
    }

    /// <summary>Removes the piece without effect, score or count for the goal.</summary>
    public void HideChip(bool collection)
    {
        if (destroying)
            return;
        destroying = true;
        ParentRemove();
        Run(Hide());
    }

    public void Minimize() => Run(Shrink());

    public void ParentRemove() => slot?.chip = null;

    /// <summary>Destroys the piece itself, whatever else stands on its cell.</summary>
    internal void DestroyPastBlock()
    {
        if (!destroyable || destroying)
            return;
        destroying = true;
        Run(Destruction());
    }

    protected override void OnCreate()
    {
        anim = Node.Get<ClipPlayer>();
        logic = Node.Get<IChipLogic>();
        chipType = logic.GetChipType();
        Play("Awake");
        Run(Physics());
    }

    // However a piece goes, the board must not be left waiting for it.
    protected override void OnDestroy()
    {
        (busy, gravity) = (false, true);
        ParentRemove();
        FieldAssistant.main.ChipListInField.Remove(this);
    }

    void Enlist(List<Chip> list, bool belongs)
    {
        if (!belongs)
            list.Remove(this);
        else if (!IsGone)
            list.Add(this);
    }

    IEnumerator Destruction()
    {
        if (jamType == "")
            jamType = Jam.GetType(slot);
        Jam.JamIt(slot, jamType);

        yield return logic.Destroying();
        if (!destroying)
            yield break;
        if (IsColored())
            SessionAssistant.main.countOfEachTargetCount[id]--;
        Remove();
    }

    IEnumerator Hide()
    {
        yield return Shrink();
        Remove();
    }

    IEnumerator Shrink()
    {
        while (Node.Scale != Vector2.Zero)
        {
            Node.Scale = Maths.MoveTowards(Node.Scale, Vector2.Zero, ShrinkSpeed * Frame.Delta);
            yield return null;
        }
    }

    void Remove()
    {
        FieldAssistant.main.ChipListInField.Remove(this);
        Node.Destroy();
    }
}
