using static Quillorant.SessionAssistant;

namespace Quillorant.Harness;

/// <summary>Rates a move by what it does for the goal at once. It foresees no cascade and rolls no dice.</summary>
public sealed class MoveJudge
{
    // A piece that does nothing for the goal is worth 1.
    const float Goal = 10, Obstacle = 5, WeedCut = 7;
    const float Line = 14, Bomb = 22, Rarity = 40, Combination = 45;

    /// <summary>Between equals the move further downstream wins, since it stirs more of the board.</summary>
    const float Depth = 0.02f;

    /// <summary>More steps than any way to an exit has.</summary>
    const int NoWayOut = 200;

    readonly FieldTarget goal = LevelProfile.main.target;

    /// <summary>The cells that sugar drops have yet to fall through.</summary>
    readonly List<Slot> sugarWays =
        [.. Slot.all.Values.Where(cell => cell.chip?.logic is SugarChip).SelectMany(cell => WayFrom(cell).Skip(1))];

    /// <returns>Null if the board has no move.</returns>
    public static Move? Best() => main.FindMoves().MaxBy(new MoveJudge().Rate);

    float Rate(Move move)
    {
        var (from, to) = (Slot.all[move.from], Slot.all[move.to]);
        if (Mix.ContainsThisMix(from.chip!.chipType, to.chip!.chipType))
            return Combination + Worth([from, to], from.jam != null || to.jam != null);

        float worth = SugarGain(from, to) + SugarGain(to, from) - Depth * WayFrom(from).Count;
        main.AnalizSwap(move);
        worth += Worth(MatchAt(from)) + Worth(MatchAt(to));
        main.AnalizSwap(move);
        return worth;
    }

    static Solution? MatchAt(Slot cell) =>
        new[] { main.MatchAnaliz(cell), main.MatchSquareAnaliz(cell) }.MaxBy(match => match?.potential ?? 0);

    float Worth(Solution? match)
    {
        if (match == null)
            return 0;
        List<Slot> cells = [.. match.chips.Select(chip => chip.slot!)];
        float powerup = match.q ? Line : match.count switch { 3 => 0, 4 => Line, 5 => Bomb, _ => Rarity };
        return powerup + Worth(cells, spreadsJam: cells.Exists(cell => Jam.GetType(cell) == "Jam A"));
    }

    /// <summary>Of clearing these cells, with the blockers beside them and the power-ups that they set off.</summary>
    float Worth(List<Slot> cells, bool spreadsJam)
    {
        var beside = cells.Where(cell => cell.block == null)
            .SelectMany(cell => Utils.straightSides.Select(side => Slot.GetSlot(cell.coord + side)))
            .OfType<Slot>()
            .Where(cell => cell.block?.CanBeCrushedByNearSlot() == true || cell.chip?.logic is StoneChip);
        List<Slot> hit = [.. cells];
        for (int i = 0; i < hit.Count; i++)
            hit.AddRange([.. Blast(hit[i]).Except(hit)]);
        return hit.Sum(cell => Worth(cell, spreadsJam)) + beside.Except(hit).Sum(cell => Worth(cell, spreadsJam: false));
    }

    float Worth(Slot cell, bool spreadsJam)
    {
        float forSugar = Goal * sugarWays.Count(way => way == cell);
        return forSugar + cell.block switch
        {
            Block when goal == FieldTarget.Block => Goal,
            Weed => WeedCut,
            not null => Obstacle,
            _ when cell.chip?.logic is StoneChip => Obstacle / 2,
            _ => 1 + (ServesTheGoal(cell, spreadsJam) ? Goal : 0),
        };
    }

    bool ServesTheGoal(Slot cell, bool spreadsJam) => goal switch
    {
        FieldTarget.Jelly => cell.jelly != null,
        FieldTarget.Jam => spreadsJam && cell.jam == null,
        FieldTarget.Color => cell.chip is { } chip && chip.IsColored() && main.countOfEachTargetCount[chip.id] > 0,
        _ => false,
    };

    /// <summary>The cells that a power-up strikes. For those that strike at random, a likely sample.</summary>
    static IEnumerable<Slot> Blast(Slot at) => at is not { block: null, chip: { logic: IBomb } chip } ? [] : chip.chipType switch
    {
        "HLineBomb" => Slot.all.Values.Where(cell => cell.y == at.y),
        "VLineBomb" => Slot.all.Values.Where(cell => cell.x == at.x),
        "CrossBomb" => Slot.all.Values.Where(cell => cell.x == at.x || cell.y == at.y),
        "SimpleBomb" => Slot.all.Values.Where(cell => Math.Abs(cell.x - at.x) <= 1 && Math.Abs(cell.y - at.y) <= 1),
        "ColorBomb" => Slot.all.Values.Where(cell => cell.chip?.id == chip.id),
        "Ladybird" => Slot.all.Values.Where(cell => cell.jelly != null || cell.block is Block).Take(1),
        _ => Slot.all.Values.Where(cell => (cell.x + 2 * cell.y) % LevelProfile.main.colorCount == 0),
    };

    static float SugarGain(Slot from, Slot to) =>
        from.chip?.logic is SugarChip ? Goal * Math.Clamp(StepsToExit(from) - StepsToExit(to), -4, 4) : 0;

    /// <summary>A way that misses the exits counts as long, and the longer the further from one it ends.</summary>
    static int StepsToExit(Slot cell)
    {
        var way = WayFrom(cell);
        return way[^1].sugarDropSlot ? way.Count : NoWayOut + Slot.all.Values.Where(exit => exit.sugarDropSlot)
            .Min(exit => 2 * Math.Abs(exit.x - way[^1].x) + 2 * Math.Abs(exit.y - way[^1].y));
    }

    /// <summary>The cell and those that its piece would fall through, as far as an exit.</summary>
    static List<Slot> WayFrom(Slot cell)
    {
        List<Slot> way = [cell];
        while (!way[^1].sugarDropSlot && (way[^1].slotTeleport?.target ?? way[^1].Below) is { } next && !way.Contains(next))
            way.Add(next);
        return way;
    }
}
