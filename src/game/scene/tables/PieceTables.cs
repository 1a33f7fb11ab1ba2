/*
 * Supplies the rule tables for pieces: the kinds and blockers, the match shapes that create a
 * power-up, and the pairs that mix. Each public method builds a new list at every call. The
 * constants tie the tables together, since a piece used in Creations or Mixes has to bear the name
 * that Kinds gives it.
 */
using static Quillorant.SessionAssistant;

namespace Quillorant.Scene;

/// <summary>The kinds of pieces, the matches that make power-ups, and what power-ups do together.</summary>
static class PieceTables
{
    const string Candy = "SimpleChip", Small = "SimpleBomb", Cross = "CrossBomb", Across = "HLineBomb", Down = "VLineBomb";
    const string Ladybird = "Ladybird", Colour = "ColorBomb", Ultra = "UltraColorBomb", Heart = "RainbowHeart";

    /// <summary>
    /// The first seven keep ChipInfo's default for color, while the four from "Sugar" on turn it
    /// off.
    /// </summary>
    public static List<ChipInfo> Kinds() =>
    [
        .. new[] { Candy, Small, Cross, Across, Down, Colour, Ladybird }.Select(kind => new ChipInfo(kind, kind)),
        .. new[] { "Sugar", "Stone", Ultra, Heart }.Select(kind => new ChipInfo(kind, kind, color: false)),
    ];

    /// <summary>
    /// AdviceTable compares a cell's block_type with "Branch" and "Weed", so a new name here has to
    /// be carried over there.
    /// </summary>
    public static List<BlockInfo> Blockers() =>
    [
        new("Block", "Block", levelCount: 3),
        new("Branch", "Branch", levelCount: 1, chip: true),
        new("Weed", "Weed", levelCount: 1),
    ];

    // The rarer the shape in play, the stronger its power-up.
    // L and T shapes come first, because they would fit the rows for plain lines too.
    public static List<Combinations> Creations() =>
    [
        new(1, Heart, minCount: 8),
        new(2, Ultra, minCount: 7),
        new(3, Colour, minCount: 6),
        new(4, Small, minCount: 5),
        new(5, Heart, vertical: false, minCount: 6),
        new(6, Heart, horizontal: false, minCount: 6),
        new(7, Cross, vertical: false, minCount: 5),
        new(8, Cross, horizontal: false, minCount: 5),
        new(9, Across, vertical: false),
        new(10, Down, horizontal: false),
        new(11, Ladybird, square: true),
    ];

    /// <summary>
    /// A pair stands here once, whichever way round: Ladybird with Heart is under "LadybirdsMix",
    /// so "RainbowMix" leaves it out. "CrossSimpleMix" takes three rows because Cross, Across and
    /// Down each mix with Small under that one function.
    /// </summary>
    public static List<Mix> Mixes() =>
    [
        .. Rows("UltraColorMix", Ultra, with: [Candy, Across, Down, Small, Cross, Ladybird, Colour, Ultra]),
        .. Rows("RainbowMix", Heart, with: [Across, Down, Small, Cross, Colour, Ultra, Heart]),
        .. Rows("ColorMix", Colour, with: [Across, Down, Small, Cross, Ladybird, Colour]),
        .. Rows("LadybirdsMix", Ladybird, with: [Across, Down, Small, Cross, Ladybird, Heart]),
        .. Rows("CrossMix", Cross, with: [Across, Down, Cross]),
        .. Rows("CrossSimpleMix", Cross, with: [Small]),
        .. Rows("CrossSimpleMix", Across, with: [Small]),
        .. Rows("CrossSimpleMix", Down, with: [Small]),
        .. Rows("LineMix", Across, with: [Across, Down]),
        .. Rows("LineMix", Down, with: [Down]),
        .. Rows("SimpleMix", Small, with: [Small]),
    ];

    /// <summary>
    /// Gives one Mix for each partner, in order: "LineMix" with Across as performer yields Across
    /// with Across, then Across with Down. The function is a plain string, so the compiler won't
    /// catch a misspelt one.
    /// </summary>
    static IEnumerable<Mix> Rows(string function, string performer, string[] with) =>
        with.Select(partner => new Mix(new(performer, partner), function));
}
