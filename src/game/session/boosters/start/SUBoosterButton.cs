/*
 * Records which boosters the player takes into a level, then turns them into effects. A press
 * toggles equiped, whose setter keeps the two nodes and the shared bag in step, while Choose also
 * stores the choice. Generate later reads the bag and adds a component for each id that has a
 * template, and that component pays for itself when it starts.
 */
namespace Quillorant;

/// <summary>The switch for a booster that the player takes into a level. The choice is kept for the levels after it.</summary>
public sealed class SUBoosterButton(Node selected, Node unselected) : BoosterControl
{
    /// <summary>The ids of the boosters that the next level starts with.</summary>
    public static readonly List<string> bag = [];

    public bool equiped
    {
        get;
        private set
        {
            field = value;
            (selected.IsActive, unselected.IsActive) = (value, !value);
            if (!value)
                bag.Remove(boosterItemId);
            else if (!bag.Contains(boosterItemId))
                bag.Add(boosterItemId);
        }
    }

    protected override string _sourceOfClick => "LevelSelectedPopup";

    StoredFlag Choice => Stored.BoosterEquipped(boosterItemId);

    /// <summary>Turns the bag into effects on the board that has just been built.</summary>
    public static void Generate(Node parent)
    {
        bag.RemoveAll(id => ProfileAssistant.CountOf(id) <= 0);
        // No template stands behind this one to pay for it later, so it is charged here.
        if (bag.Remove("squareMatch"))
        {
            SessionAssistant.main.EnableSquareMatch();
            Spend("squareMatch");
            SessionAssistant.main.AddLevelUsedBooster("squareMatch", 1);
        }
        // Ids stay in the bag during the loop, as removing one would break the enumeration; each
        // booster takes its own out when it starts.
        foreach (string id in bag)
        {
            if (TemplateOf(id) is not { } template)
                continue;
            parent.Add(ContentAssistant.main.GetItem(template, Vector2.Zero));
            SessionAssistant.main.AddLevelUsedBooster(id, 1);
        }
    }

    public override void OnClick()
    {
        if (CPanel.uiAnimation > 0 || ExplainOnce())
            return;
        if (IsHeld)
            Choose(!equiped);
        else
            OpenMarket();
    }

    public void Choose(bool wanted)
    {
        equiped = wanted;
        Choice.Set(wanted);
    }

    /// <summary>
    /// The first press only explained the booster, so OK does what that press would have done.
    /// </summary>
    protected override void Confirm()
    {
        if (IsHeld)
            Choose(!equiped);
        else
            RunWhileShown(OfferAfterExplanation());
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        Choice.Default(false);
        equiped = false;
    }

    /// <summary>
    /// With none held the switch shows as off, but the stored choice is left alone and counts again
    /// once there is stock.
    /// </summary>
    protected override void OnEnable() => equiped = IsHeld && Choice.Value;

    static string? TemplateOf(string id) => id switch
    {
        "bombs" => "SUBoosterBombs",
        "rainbow" => "SUBoosterRainbow",
        "ladybird" => "SUBoosterLadybird",
        _ => null,
    };

    IEnumerator OfferAfterExplanation()
    {
        yield return Wait.Seconds(AfterExplanation);
        OpenMarket();
    }
}
