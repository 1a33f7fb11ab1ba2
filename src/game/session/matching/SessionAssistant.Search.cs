/*
 * Finds the matches on the board, as lines and as squares. FindSolutions asks each slot for both;
 * each search starts a Solution from the slot's own piece and adds the neighbours that Matching
 * accepts. A universal piece goes through InBestColor, which repeats the search with the piece
 * posing as each colour in turn. BestMatch joins the two searches for one slot, and the hints use
 * it to judge a swap. The same match turns up once for each of its cells, so MatchSolutions has to
 * drop the overlaps.
 */
namespace Quillorant;

public sealed partial class SessionAssistant
{
    /// <summary>A match, as seen from one of its cells.</summary>
    public sealed class Solution
    {
        /// <summary>The piece on that cell comes first.</summary>
        public readonly List<Chip> chips = [];
        /// <summary>
        /// The potential is the sum over the pieces, id is the colour matched, and x and y are the
        /// cell from which Collect measures its steps.
        /// </summary>
        public int potential, id, x, y;

        /// <summary>Whether it holds a vertical line or a horizontal one through that cell, or is a square instead.</summary>
        public bool v, h, q;

        public int count => chips.Count;

        internal static Solution From(Slot origin, Chip chip)
        {
            var match = new Solution { id = chip.id, x = origin.coord.x, y = origin.coord.y };
            match.Add(chip);
            return match;
        }

        /// <summary>The first wins a tie.</summary>
        internal static Solution? Better(Solution? first, Solution? second) =>
            (second?.potential ?? 0) > (first?.potential ?? 0) ? second : first;

        internal void Add(Chip chip)
        {
            // Squares around one cell can share pieces. Two that lie side by side make 6 pieces;
            // without this test the shared one would count twice, in the potential as well.
            if (chips.Contains(chip))
                return;
            chips.Add(chip);
            potential += chip.GetPotencial();
        }
    }

    public readonly List<Solution> solutions = [];

    static bool SquaresCount =>
        LevelProfile.main.allowSquareMatchBoosterActivated && !LevelProfile.main.chipLock.Contains("WithoutSquare");

    public void AddSolution(Solution solution) => solutions.Add(solution);

    public void EnableSquareMatch() => LevelProfile.main.allowSquareMatchBoosterActivated = true;

    /// <summary>Every match on the board, once for each of its cells.</summary>
    public List<Solution> FindSolutions()
    {
        List<Solution> found = [];
        foreach (var slot in Slot.all.Values)
        {
            // A cell can give both a line and a square; they stay separate entries here.
            if (MatchAnaliz(slot) is { } line)
                found.Add(line);
            if (MatchSquareAnaliz(slot) is { } square)
                found.Add(square);
        }
        return found;
    }

    /// <summary>The lines through a cell. Walls don't part them.</summary>
    public Solution? MatchAnaliz(Slot slot)
    {
        if (slot.chip is not { } chip || !chip.IsMatcheble())
            return null;
        // InBestColor gives the piece a plain colour's id before it calls back, so the nested
        // search gets past this test. It tries BestMatch, so a square can be returned from here
        // too.
        if (chip.IsUniversalColor())
            return InBestColor(slot, chip, BestMatch);

        int right = Reach(slot, int2.right, chip.id), left = Reach(slot, int2.left, chip.id);
        int top = Reach(slot, int2.up, chip.id), bottom = Reach(slot, int2.down, chip.id);
        // The cell itself isn't counted: one piece on the left and one on the right make a line of
        // three, but one on the right and one above make nothing.
        if (right + left < 2 && top + bottom < 2)
            return null;

        var match = Solution.From(slot, chip);
        (match.h, match.v) = (right + left >= 2, top + bottom >= 2);
        // Only a direction pair that forms a line is collected. With two pieces to the right and
        // one above, the upper one stays out.
        if (match.h)
        {
            Collect(match, int2.right, right);
            Collect(match, int2.left, left);
        }
        if (match.v)
        {
            Collect(match, int2.up, top);
            Collect(match, int2.down, bottom);
        }
        return match;
    }

    /// <summary>All the squares that have a corner on a cell, as one match.</summary>
    public Solution? MatchSquareAnaliz(Slot slot)
    {
        if (!SquaresCount || slot.chip is not { } chip || !chip.IsMatcheble())
            return null;
        if (chip.IsUniversalColor())
            return InBestColor(slot, chip, MatchSquareAnaliz);

        Solution? match = null;
        // Each side, with the next two turns from it, names the other three corners of one square.
        // All three must match before any is added, so a partial square leaves no trace.
        foreach (var side in Utils.straightSides)
        {
            if (Matching(slot.coord + side, chip.id) is { } beside
                && Matching(slot.coord + Utils.RotateSide(side, 1), chip.id) is { } across
                && Matching(slot.coord + Utils.RotateSide(side, 2), chip.id) is { } round)
            {
                match ??= Solution.From(slot, chip);
                match.q = true;
                match.Add(beside);
                match.Add(across);
                match.Add(round);
            }
        }
        return match;
    }

    /// <summary>
    /// Gives null for a cell off the board, an empty one, another colour or a piece that can't be
    /// matched now. A universal piece passes for whatever colour is asked.
    /// </summary>
    static Chip? Matching(int2 coord, int colorId) =>
        Slot.GetSlot(coord)?.chip is { } chip && (chip.id == colorId || chip.IsUniversalColor()) && chip.IsMatcheble()
            ? chip
            : null;

    /// <summary>
    /// Counts the matching cells in a row, without the origin, and stops at the first that fails.
    /// </summary>
    static int Reach(Slot origin, int2 direction, int colorId)
    {
        int reach = 0;
        while (Matching(origin.coord + direction * (reach + 1), colorId) != null)
            reach++;
        return reach;
    }

    /// <summary>
    /// The reach must come from Reach for the same cell and colour, with the board unchanged since:
    /// the slots and pieces are taken here without a check.
    /// </summary>
    static void Collect(Solution match, int2 direction, int reach)
    {
        for (int distance = 1; distance <= reach; distance++)
            match.Add(Slot.all[new int2(match.x, match.y) + direction * distance].chip!);
    }

    /// <summary>
    /// The search reads the colour from the piece, so its id is changed for each try and must be
    /// put back afterwards. On equal potential the lower colour id wins, as Better keeps its first
    /// argument.
    /// </summary>
    static Solution? InBestColor(Slot slot, Chip universal, Func<Slot, Solution?> search)
    {
        Solution? best = null;
        for (int colorId = 0; colorId < ColorCount; colorId++)
        {
            universal.id = colorId;
            best = Solution.Better(best, search(slot));
        }
        universal.id = Chip.universalColorId;
        return best;
    }

    /// <summary>
    /// A line is kept when a square is worth just as much.
    /// </summary>
    Solution? BestMatch(Slot slot) => Solution.Better(MatchAnaliz(slot), MatchSquareAnaliz(slot));
}
