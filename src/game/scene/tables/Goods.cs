/*
 * Keeps one table of goods and derives the icon paths, the tutorial pictures and the shop's item
 * lists from it.
 */
namespace Quillorant.Scene;

/// <summary>How each good of the inventory is named and pictured.</summary>
static class Goods
{
    static readonly (string Id, string Name, string Icon, string? Tutorial)[] Table =
    [
        ("live", "Life", "life", null),
        ("shaker", "Shuffle Booster", "shaker", "ShakerTutorial"),
        ("spoon", "Spoon", "spoon", "SpoonTutorial"),
        ("finger", "Magic Finger", "magic-finger", "FingerTutorial"),
        ("ladybird", "Ladybird", "ladybird", "LadybirdTutorial"),
        ("rainbow", "Rainbow Heart", "rainbow", "RainbowHeartTutorial"),
        ("bombs", "Candy Bombs", "bombs", "BombsTutorial"),
        ("hand", "Free Hand", "free-swap-hand", "HandTutorial"),
        ("squareMatch", "Square Match", "square-match", "SquareMatchTutorial"),
        ("coin", "Coins", "coin", null),
        ("spin", "Spin", "spin", null),
    ];

    /// <summary>
    /// Id and file can differ: "live" gives "icons/life". An id that isn't in Table yields the
    /// default tuple, so the result is a bare "icons/" and not an exception.
    /// </summary>
    public static string IconOf(string id) => "icons/" + Array.Find(Table, good => good.Id == id).Icon;

    /// <summary>
    /// A null Tutorial, as "live", "coin" and "spin" have, adds nothing to "pictures/".
    /// </summary>
    public static Sprite TutorialOf(string id) => Sprite.Named("pictures/" + Array.Find(Table, good => good.Id == id).Tutorial);

    /// <summary>
    /// Both lists follow the order of Table. ItemInfo takes the name first, but ItemIcon the id.
    /// </summary>
    public static TamselStoreAssistant Shop() => new()
    {
        itemsList = [.. Table.Select(good => new TamselStoreAssistant.ItemInfo(good.Name, good.Id))],
        ItemsIcons = [.. Table.Select(good => new TamselStoreAssistant.ItemIcon(good.Id, Sprite.Named(IconOf(good.Id))))],
    };
}
