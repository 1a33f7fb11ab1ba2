namespace Quillorant;

/// <summary>Shows how many of a good the player holds.</summary>
public sealed class ItemCounter : Component
{
    /// <summary>Raised after every change of the inventory.</summary>
    public static Action refresh = () => { };

    public string itemID = "";

    Label? label;

    public static void RefreshAll() => refresh();

    public void Refresh() => label?.ShowNumber(ProfileAssistant.CountOf(itemID));

    internal static void ResetStatics() => refresh = () => { };

    protected override void OnCreate()
    {
        label = Node.Find<Label>();
        refresh += Refresh;
    }

    protected override void OnEnable() => Refresh();
}

/// <summary>Shows its children only while the count of a good compares with a value in a given way.</summary>
public sealed class ItemMask(ItemMask.ComparisonOperator mustBe, int value) : Component
{
    public enum ComparisonOperator { Less, Greater, Equal, EqualLess, EqualGreater }

    public string itemID = "";

    public void Refresh()
    {
        int count = ProfileAssistant.CountOf(itemID);
        Node.SetChildrenActive(mustBe switch
        {
            ComparisonOperator.Less => count < value,
            ComparisonOperator.Greater => count > value,
            ComparisonOperator.Equal => count == value,
            ComparisonOperator.EqualLess => count <= value,
            _ => count >= value,
        });
    }

    protected override void OnEnable() => Refresh();

    protected override void OnStart()
    {
        Refresh();
        ItemCounter.refresh += Refresh;
    }
}
