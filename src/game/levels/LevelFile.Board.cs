/*
 * Turns the rows of the board's picture into cells of the level. ReadBoard walks the rows from the
 * bottom up, and ReadCell takes a cell's first character as its content and the rest as marks and
 * labels. Teleport ends and generator exceptions are collected on the way and resolved when the
 * whole board is known, since a cell may refer to one that is read later. The settings must have
 * been read before, because the goal, the colour count and the default gravity decide what a cell
 * may hold.
 */
namespace Quillorant;

public sealed partial class LevelFile
{
    /// <summary>The level's own colours, in order. Which colour each one shows as changes from play to play.</summary>
    public const string ColourLetters = "RGBYPO";
    public const string Hole = "-";

    /// <summary>The pieces that have no colour.</summary>
    public static readonly Dictionary<char, string> PieceLetters =
        new() { ['S'] = "Stone", ['D'] = "Sugar", ['U'] = "UltraColorBomb", ['H'] = "RainbowHeart" };

    /// <summary>The marks that make a candy a power-up.</summary>
    public static readonly Dictionary<char, string> PowerupMarks = new()
    {
        ['='] = "HLineBomb",
        ['!'] = "VLineBomb",
        ['+'] = "CrossBomb",
        ['*'] = "SimpleBomb",
        ['@'] = "ColorBomb",
        ['%'] = "Ladybird",
    };

    /// <summary>
    /// Shares its objects with level.slots. Holes are absent, so a lookup that finds nothing means
    /// a hole or a place off the board.
    /// </summary>
    readonly Dictionary<int2, SlotSettings> cells = [];
    readonly List<(SlotSettings Cell, char Label)> departures = [];
    readonly Dictionary<char, int2> arrivals = [];
    readonly HashSet<int2> withoutGenerator = [];
    /// <summary>
    /// The text line of each row, indexed by y, for blaming a cell after the rows have been read.
    /// </summary>
    readonly List<int> rowLines = [];

    void ReadBoard(List<(int Line, string[] Cells)> rows)
    {
        Check("board", rows.Count is > 0 and <= LevelProfile.maxSize, "A board has 1 to 12 rows.");
        (level.width, level.height) = (rows[0].Cells.Length, rows.Count);
        // The text runs from the top down and y grows upward, so y = 0 is the last row written.
        for (int y = 0; y < level.height; y++)
        {
            (line, string[] codes) = rows[^(y + 1)];
            rowLines.Add(line);
            Require(codes.Length <= LevelProfile.maxSize, "A row has at most 12 cells.");
            Require(codes.Length == level.width, $"This row has {codes.Length} cells, and the first has {level.width}.");
            for (int x = 0; x < codes.Length; x++)
            {
                if (codes[x] != Hole)
                    ReadCell(new(x, y) { gravity = gravity }, codes[x]);
            }
        }
        Check("board", cells.Count > 0, "The board is all holes.");
        JoinTeleports();
        // The mark n holds back just the automatic generator: a cell marked g keeps its own, even
        // as "gn".
        if (hasTopGenerators)
            level.slots.ForEach(cell => cell.generator |= !withoutGenerator.Contains(cell.position) && IsAtTheTop(cell));
    }

    void ReadCell(SlotSettings cell, string code)
    {
        string? problem = ReadContent(cell, code[0]);
        // ReadLabel moves i to the last character it has used, and the loop's own step then goes
        // past it. The first problem ends the loop.
        for (int i = 1; i < code.Length && problem == null; i++)
            problem = code[i] is 't' or 'T' or '{' ? ReadLabel(cell, code, ref i) : ReadMark(cell, code[i]);
        if (problem != null)
            throw Mistake($"Cell {cell.position.x + 1}, \"{code}\": {problem}.");
        level.slots.Add(cells[cell.position] = cell);
    }

    // These three return what is wrong, if anything.
    string? ReadContent(SlotSettings cell, char letter)
    {
        // IndexOf gives -1 for '.', so its color_id is 0; R gets 1 and O gets 6.
        if (letter == '.' || ColourLetters.Contains(letter))
            (cell.chip, cell.color_id) = (SimpleChip.Kind, ColourLetters.IndexOf(letter) + 1);
        else if (PieceLetters.TryGetValue(letter, out string? kind))
            cell.chip = kind;
        else if (letter is >= '1' and <= '3')
            (cell.block_type, cell.block_level) = ("Block", letter - '1');
        else if (letter == 'W')
            cell.block_type = "Weed";
        else if (letter != '0')
            return char.IsAsciiDigit(letter) ? "a block takes 1 to 3 hits" : $"'{letter}' is no piece or blocker";
        // With 3 colours, Y has color_id 4 and is refused.
        return cell.color_id > level.colorCount ? $"the level has only {level.colorCount} colours" : null;
    }

    string? ReadMark(SlotSettings cell, char mark)
    {
        // The guarded cases must stand before the bare ones, or a mark that breaks a rule would be
        // accepted. The guards on cell.chip work because ReadContent has already run.
        switch (mark)
        {
            case 'c' when cell.chip == "": return "a cage needs a piece in it";
            case 'c': cell.block_type = "Branch"; break;
            case 'j' when level.target != FieldTarget.Jelly: return "jelly needs the goal \"jelly\"";
            // Repeated marks add up, so "jj" raises the level by two.
            case 'j': cell.jelly_level++; break;
            case 'a' or 'b' when level.target != FieldTarget.Jam: return "jam needs the goal \"jam\"";
            case 'a' or 'b': cell.jam = mark == 'a' ? Jam.A : Jam.B; break;
            case 'e' when level.target != FieldTarget.SugarDrop: return "an exit needs the goal \"drops\"";
            case 'e': cell.tags.Add(SlotSettings.ExitTag); break;
            case 'g': cell.generator = true; break;
            case 'n': withoutGenerator.Add(cell.position); break;
            case '<' or '>' or '^' or 'v': cell.gravity = GravityNamed(mark.ToString()); break;
            // HasWall looks up a right-hand wall at the neighbour's position, so the mark on (2,
            // 0) is stored as (3, 0). A wall below is stored at the cell itself.
            case '|': level.wall_vertical.Add(cell.position + int2.right); break;
            case '_': level.wall_horizontal.Add(cell.position); break;
            case var _ when !PowerupMarks.ContainsKey(mark): return $"'{mark}' is no mark";
            // This also refuses a second power-up mark, as the first has replaced the plain kind.
            // The colour stays as it was.
            case var _ when cell.chip != SimpleChip.Kind: return "only a plain candy can be made a power-up";
            default: cell.chip = PowerupMarks[mark]; break;
        }
        return null;
    }

    string? ReadLabel(SlotSettings cell, string code, ref int i)
    {
        int start = i;
        // A t or T takes one character and a brace runs to its partner. A missing '}' gives -1 and
        // a t at the very end gives code.Length; both are caught below.
        i = code[start] == '{' ? code.IndexOf('}', start) : start + 1;
        if (i < 0 || i == code.Length)
            return $"'{code[start]}' is unfinished";
        if (code[start] == '{')
            cell.tags.Add(code[(start + 1)..i]);
        else if (code[start] == 't')
            departures.Add((cell, code[i]));
        else if (!arrivals.TryAdd(code[i], cell.position))
            return $"another cell is marked T{code[i]}";
        return null;
    }

    void JoinTeleports()
    {
        // Several departures may share a label, but ReadLabel lets an arrival's label occur once,
        // so the target is unambiguous.
        foreach (var (cell, label) in departures)
        {
            line = rowLines[cell.position.y];
            Require(arrivals.TryGetValue(label, out cell.teleport) && cell.teleport != cell.position,
                $"The teleport t{label} needs another cell marked T{label}.");
        }
        foreach (char label in arrivals.Keys)
            Check("board", departures.Exists(from => from.Label == label), $"No teleport t{label} leads to T{label}.");
    }

    /// <summary>Whether nothing leads into the cell, and it is the first of its column, seen along its gravity.</summary>
    bool IsAtTheTop(SlotSettings cell)
    {
        // A neighbour feeds this cell when its gravity points here: for side Right, that is the
        // cell on the left with gravity to the right.
        foreach (var side in Utils.straightSides)
        {
            if (cells.GetValueOrDefault(cell.position - side)?.gravity == side)
                return false;
        }
        // Searches on past holes: with gravity down, a cell at y = 2 under a hole is not the top
        // if the cell at y = 4 also falls down.
        for (var above = cell.position - cell.gravity; above.IsItHit(0, 0, level.width, level.height); above -= cell.gravity)
        {
            if (cells.GetValueOrDefault(above)?.gravity == cell.gravity)
                return false;
        }
        return !arrivals.ContainsValue(cell.position);
    }
}
