using Tamsel.Utils;

namespace Quillorant.Playtest;

// A reshuffle draws an arrangement of the plain candies, repairs its ready matches, and after a hundred and one passes
// without a move gives the level up. On a board thick with stones only a few arrangements may have a move, and a correct
// game misses them now and then. So a give-up is held wrong only on a board that the same repair, run again here, sets
// right within a few passes every time: a hundred and one failed passes on such a board are beyond chance.
sealed partial class Ledger
{
    const int Retries = 20, FewPasses = 10;

    /// <summary>A piece as the repair sees it: what it is, and whether it matches (as its colour, or as any colour).</summary>
    readonly record struct Piece(int Id, bool Matches);

    /// <returns>Whether every retry of the reshuffle on the board as it stands came to a move within a few passes.</returns>
    static bool IsSetRightAtOnce(Random dice)
    {
        var cells = Slot.all.Values.ToArray();
        var index = cells.Select((cell, i) => (cell.coord, i)).ToDictionary();
        var start = cells.Select(cell => cell.chip is { } chip
            ? new Piece(chip.id, chip.logic.IsMatchable() && !chip.IsUncolored())
            : (Piece?)null).ToArray();
        var loose = cells.Select(cell => cell is { chip: not null, block: null }).ToArray();
        int[] plain = [.. cells.Index().Where(cell => cell.Item is { block: null, chip.logic: SimpleChip }).Select(c => c.Index)];
        var level = LevelProfile.main;
        bool squares = level.allowSquareMatchBoosterActivated && !level.chipLock.Contains("WithoutSquare");

        for (int retry = 0; retry < Retries; retry++)
        {
            var pieces = (Piece?[])start.Clone();
            Shuffle();
            bool isRight = false;
            for (int pass = 0; pass < FewPasses && !isRight; pass++)
            {
                var ready = ReadyMatches();
                if (ready.Count == 0 && HasMove())
                    isRight = true;
                else if (ready.Count == 0)
                    Shuffle();
                else if (plain.Length > 0)
                {
                    foreach (var (colour, match) in ready)
                    {
                        int other = plain[dice.Next(plain.Length)];
                        if (pieces[other]?.Id != colour)
                            Swap(other, match[dice.Next(match.Count)]);
                    }
                }
            }
            if (!isRight)
                return false;

            void Shuffle()
            {
                for (int i = plain.Length - 1; i > 0; i--)
                    Swap(plain[i], plain[dice.Next(i + 1)]);
            }

            void Swap(int a, int b)
            {
                if (loose[a] && loose[b])
                    (pieces[a], pieces[b]) = (pieces[b], pieces[a]);
            }

            bool HasMove()
            {
                for (int i = 0; i < cells.Length; i++)
                {
                    foreach (var side in (ReadOnlySpan<Side>)[Side.Right, Side.Top])
                    {
                        if (cells[i][side] is not { } neighbour || index[neighbour.coord] is var j && !(loose[i] && loose[j])
                            || pieces[i] is not { } a || pieces[j] is not { } b || a.Id == b.Id)
                            continue;
                        (pieces[i], pieces[j]) = (b, a);
                        bool matches = LinesThrough(i) != null || LinesThrough(j) != null;
                        (pieces[i], pieces[j]) = (a, b);
                        if (matches)
                            return true;
                    }
                }
                return false;
            }

            // A universal piece may match any colour, and a square counts where the level allows it: a ready match is
            // never missed, so a board is never thought set right when it isn't.
            List<(int Colour, List<int> Cells)> ReadyMatches()
            {
                List<(int, List<int>)> found = [];
                for (int i = 0; i < cells.Length; i++)
                {
                    if (pieces[i] is not { Matches: true } piece)
                        continue;
                    foreach (int colour in piece.Id == Chip.universalColorId ? Enumerable.Range(0, 6) : [piece.Id])
                    {
                        if (LinesThrough(i, colour) is { } line)
                            found.Add((colour, line));
                        else if (squares && SquareAt(i, colour) is { } square)
                            found.Add((colour, square));
                    }
                }
                return found;
            }

            List<int>? LinesThrough(int i, int? colour = null)
            {
                if (pieces[i] is not { Matches: true } piece || (colour ?? piece.Id) is var id && id == Chip.universalColorId)
                    return null;
                List<int> line = [i];
                foreach (var (ahead, behind) in new[] { (int2.right, int2.left), (int2.up, int2.down) })
                {
                    var run = Reach(i, ahead, id).Concat(Reach(i, behind, id)).ToList();
                    if (run.Count >= 2)
                        line.AddRange(run);
                }
                return line.Count >= 3 ? line : null;
            }

            List<int>? SquareAt(int i, int colour)
            {
                foreach (var (dx, dy) in new[] { (1, 1), (1, -1), (-1, 1), (-1, -1) })
                {
                    var coord = cells[i].coord;
                    int?[] corners = [At(coord + new int2(dx, 0)), At(coord + new int2(0, dy)), At(coord + new int2(dx, dy))];
                    if (corners.All(corner => corner is { } c && IsOf(c, colour)))
                        return [i, .. corners.Select(corner => corner!.Value)];
                }
                return null;
            }

            IEnumerable<int> Reach(int i, int2 direction, int colour)
            {
                for (var coord = cells[i].coord + direction; At(coord) is { } next && IsOf(next, colour); coord += direction)
                    yield return next;
            }

            int? At(int2 coord) => index.TryGetValue(coord, out int i) ? i : null;

            bool IsOf(int i, int colour) =>
                pieces[i] is { Matches: true } piece && (piece.Id == colour || piece.Id == Chip.universalColorId);
        }
        return true;
    }
}
