/*
 * Lists what the store sells: one market for each good, holding its packs in the order in which
 * the market page shows them. OpenItemMarket finds a market by its goodId and fills a row from
 * each pack. The localised names and descriptions are translated anew at each read, so they follow
 * a change of language.
 */
namespace Quillorant;

public sealed partial class TamselStoreAssistant
{
    /// <summary>One pack. Its badge is a fixed text, not worked out from the prices.</summary>
    public sealed record BoosterItem(string goodId, int goodCount, int goodCost, string discount = "")
    {
        /// <summary>
        /// Worked out once, when the record is built: a count of 5 gives "5x". A copy made by
        /// "with" and another goodCount would keep the old text.
        /// </summary>
        public string packageName { get; } = FormattableString.Invariant($"{goodCount}x");
        public string description { get; init; } = "";
        /// <summary>
        /// All packs of a good share this term, so the size of the pack shows here only when the
        /// translation is empty.
        /// </summary>
        public string itemNameLocalized => Translate("BoosterItem/" + goodId, packageName);
    }

    public sealed record ItemMarket(
        string goodId, string title, string description, IReadOnlyList<BoosterItem> boosterItemPacksList)
    {
        public string actionDescription { get; init; } = "";
        public string titleLocalized => Translate("BoosterItem/" + goodId, title);
        /// <summary>
        /// Only squareMatch takes its description from the action terms.
        /// </summary>
        public string descriptionLocalized =>
            Translate((goodId == "squareMatch" ? "BoosterAction/" : "BoosterInfo/") + goodId, description);
    }

    /// <summary>A good's names, for live texts.</summary>
    public sealed record ItemInfo(string name, string id, string description = "", string actionDescription = "")
    {
        /// <summary>
        /// Without a fallback, a term with no text gives an empty string.
        /// </summary>
        public string localized_name => Translate("BoosterItem/" + id);
        public string localized_description => Translate("BoosterInfo/" + id);
        public string localized_actionDescriptionn => Translate("BoosterAction/" + id);
    }

    public sealed record ItemIcon(string goodId, Sprite goodIdIcon);

    /// <summary>
    /// A new price needs its badge edited by hand. Twenty lives at the first pack's rate of 9 coins
    /// for 5 would cost 36, so 20 coins is about 44% less, beside a badge of "-45%".
    /// </summary>
    public static readonly IReadOnlyList<BoosterItem>
        LivesItemList = [new("live", 5, 9), new("live", 10, 15, "-18%"), new("live", 20, 20, "-45%")],
        ShakerItemList = [new("shaker", 3, 12), new("shaker", 9, 31, "-15%"), new("shaker", 18, 41, "-43%")],
        SpoonItemList = [new("spoon", 3, 15), new("spoon", 9, 38, "-15%"), new("spoon", 18, 50, "-45%")],
        FingerItemList = [new("finger", 1, 10), new("finger", 3, 24, "-20%"), new("finger", 9, 45, "-50%")],
        LadybirdItemList = [new("ladybird", 3, 9), new("ladybird", 9, 22, "-15%"), new("ladybird", 18, 30, "-45%")],
        RainbowItemList = [new("rainbow", 3, 15), new("rainbow", 6, 24, "-20%"), new("rainbow", 12, 30, "-49%")],
        BombsItemList = [new("bombs", 3, 16), new("bombs", 9, 36, "-25%"), new("bombs", 18, 48, "-50%")],
        HandItemList = [new("hand", 3, 18), new("hand", 9, 43, "-20%"), new("hand", 18, 53, "-50%")],
        SquareMatchItemList = [new("squareMatch", 1, 7), new("squareMatch", 3, 18, "-14%"), new("squareMatch", 9, 44, "-30%")];

    /// <summary>
    /// Has to stay below the pack lists: static fields are initialised in the order of the text, so
    /// above them it would capture nulls.
    /// </summary>
    public static readonly IReadOnlyList<ItemMarket> itemsMarket =
    [
        new("live", "Life", "You need a life to start a level.", LivesItemList),
        new("shaker", "Shuffle Booster", "Shuffle all the candies on the board!", ShakerItemList),
        new("spoon", "Spoon", "Press on any candy to Destroy it!", SpoonItemList),
        new("finger", "Magic Finger", "Convert any regular candy to random Bomb!", FingerItemList),
        new("ladybird", "Ladybird", "Start a level with more Ladybirds!", LadybirdItemList),
        new("rainbow", "Rainbow Heart", "Start a level with more Rainbow Heart Bombs!", RainbowItemList),
        new("bombs", "Candy Bombs", "Start a level with more Candy Bombs!", BombsItemList),
        new("hand", "Free Hand", "Switch two candies that don't match!", HandItemList),
        new("squareMatch", "Square Match", "Enable Square Match Combination!", SquareMatchItemList),
    ];

    /// <summary>
    /// The pattern turns down null as well as an empty text, so both give the fallback.
    /// </summary>
    static string Translate(string term, string fallback = "") =>
        Services.Localisation.Translate(term) is { Length: > 0 } text ? text : fallback;
}
