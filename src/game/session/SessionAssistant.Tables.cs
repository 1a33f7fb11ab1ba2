namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>A kind of piece. A coloured kind has a template for each colour: the content name, then the colour's.</summary>
    public sealed record ChipInfo(string name, string contentName, bool color = true, string shirtName = "");

    /// <param name="chip">Whether the cell keeps its piece under the blocker.</param>
    public sealed record BlockInfo(string name, string contentName, string shirtName = "", int levelCount = 0, bool chip = false);

    /// <summary>The power-up that a match of some shape leaves. The first row that fits, by priority, is taken.</summary>
    public sealed record Combinations(
        int priority, string chip, bool horizontal = true, bool vertical = true, bool square = false, int minCount = 4)
    {
        public bool Fits(Solution match) =>
            square ? match.q : (match.h || !horizontal) && (match.v || !vertical) && match.count >= minCount;
    }

    /// <summary>What two kinds do when they are swapped together. The pair's first kind carries out the function.</summary>
    public sealed record Mix(Pair pair, string function)
    {
        public static Mix? FindMix(string first, string second)
        {
            foreach (var mix in main.mixes)
            {
                if (mix.Compare(first, second))
                    return mix;
            }
            return null;
        }

        public static bool ContainsThisMix(string first, string second) => FindMix(first, second) != null;

        public bool Compare(string first, string second) =>
            (pair.a == first && pair.b == second) || (pair.a == second && pair.b == first);
    }
}
