namespace Quillorant;

/// <summary>What every piece has. What kind it is depends on the <see cref="IChipLogic"/> on the same node.</summary>
public sealed partial class Chip : Component
{
    /// <summary>The colour that matches every colour.</summary>
    public const int universalColorId = 10;
    public const int uncoloredId = -1;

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
                Enlist(busyList, belongs: value);
            field = value;
        }
    }

    /// <summary>Cleared, it holds gravity back on the whole board.</summary>
    public bool gravity
    {
        get;
        set
        {
            if (field != value)
                Enlist(gravityBlockers, belongs: !value);
            field = value;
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

    protected override void OnCreate()
    {
        anim = Node.Get<ClipPlayer>();
        logic = Node.Get<IChipLogic>();
        chipType = logic.GetChipType();
        Play("Awake");
        Run(Physics());
    }

    void Enlist(List<Chip> list, bool belongs)
    {
        if (!belongs)
            list.Remove(this);
        else if (!IsGone)
            list.Add(this);
    }
}
