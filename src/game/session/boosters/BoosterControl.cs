namespace Quillorant;

/// <summary>What all booster buttons share: their good, its explanation and the way to its market.</summary>
public abstract class BoosterControl : Component
{
    /// <summary>Seconds from the explanation's OK to whatever follows it.</summary>
    protected const float AfterExplanation = 0.8f;

    public string boosterItemId { get; init; } = "";
    public List<Limitation> limitationMask { get; init; } = [Limitation.Moves, Limitation.Time];
    public Sprite? BoostersInfoImage { get; init; }
    public Button button { get; private set; } = null!;

    protected abstract string _sourceOfClick { get; }
    protected bool IsHeld => ProfileAssistant.CountOf(boosterItemId) > 0;

    BoosterInfo BoostersInfo => field ??= Stage.Find<BoosterInfo>()!;

    public abstract void OnClick();

    public void OnBoostersInfoOKClicked(string itemId)
    {
        if (itemId == boosterItemId && IsRunning)
            Confirm();
    }

    /// <summary>Takes one of a booster from the inventory, on screen and on disk.</summary>
    public static void Spend(string itemId)
    {
        ProfileAssistant.main.local_profile.TakeOne(itemId);
        ProfileAssistant.main.SaveUserInventory();
        ItemCounter.RefreshAll();
    }

    /// <summary>The player has read the explanation and wants the booster.</summary>
    protected abstract void Confirm();

    protected override void OnCreate()
    {
        EventsMngr.OnBoostersInfoOKClicked += OnBoostersInfoOKClicked;
        foreach (var counter in Node.FindAllBelow<ItemCounter>())
        {
            counter.itemID = boosterItemId;
            counter.Refresh();
        }
        foreach (var mask in Node.FindAllBelow<ItemMask>())
        {
            mask.itemID = boosterItemId;
            mask.Refresh();
        }
        button = Node.Get<Button>();
        button.Clicked += OnClick;
    }

    /// <returns>Whether this was the booster's first press, which only explains it.</returns>
    protected bool ExplainOnce()
    {
        var explained = Stored.BoosterExplained(boosterItemId);
        if (explained.Exists)
            return false;
        BoostersInfo.Describe(boosterItemId, BoostersInfoImage);
        explained.Set(1);
        UIAssistant.main.ShowPage("BoostersInfo");
        return true;
    }

    protected void OpenMarket()
    {
        BoosterButton.boosterSelectedId = boosterItemId;
        TamselStoreAssistant.main.OpenItemMarket(boosterItemId, _sourceOfClick);
    }
}
