/*
 * Calls into the shop have no effect here: opening a market does nothing and the purchase routine
 * ends at its first step. The two components with a main register themselves there on creation, so
 * main is null before that.
 */
namespace Quillorant;

// PENDING: signatures only, so that callers compile. Delete each class as the real one lands.
public sealed class TamselStoreAssistant : Component
{
    public sealed class ItemInfo { public string name = "", id = "", localized_name = "", localized_actionDescriptionn = ""; }
    public static TamselStoreAssistant main = null!;
    public static string BStoreCalledFrom = "";
    protected override void OnCreate() => main = this;
    public void OpenItemMarket(string p_goodID, string p_sourceOfClick) { }
    /// <summary>
    /// Gives null for any id, so callers must cope with an item that isn't found.
    /// </summary>
    public ItemInfo? GetItemByID(string id) => null;
}
public sealed class ContinuePurchaser : Component { public void SetCoinsCost(int p_coinsCost) { } }
public sealed class ContinuePacks : Component
{
    public static ContinuePacks main = null!;
    protected override void OnCreate() => main = this;
    public IEnumerator ContinuePacksRountine(int packNumber) { yield break; }
}
public sealed class BoosterButton : Component { public static string boosterSelectedId = ""; }
public sealed class SUBoosterButton : Component { public static void Generate(Node parent) { } }
