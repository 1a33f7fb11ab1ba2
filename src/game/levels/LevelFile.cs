/*
 * Reads level files into LevelProfile objects and stops at the first mistake with a
 * ContentException that names path and line. ReadAll and Parse make a new LevelFile for each text,
 * because its fields gather the state of a single reading. Read takes lines as settings until
 * "board:" has appeared and as board rows from then on, then builds the board and checks flow and
 * goal. The field line says which line Mistake blames, so code that checks something after the
 * lines have been read must set it first, as Check does.
 */
using System.Globalization;

namespace Quillorant;

/// <summary>Reads and checks a level: settings, then a picture of the board. See content/levels/README.md.</summary>
public sealed partial class LevelFile
{
    const string Folder = "levels";

    readonly string path;
    readonly LevelProfile level = new();
    /// <summary>
    /// Maps a setting's name to its line. It reveals duplicates and missing settings, and Check
    /// looks up here which line to blame.
    /// </summary>
    readonly Dictionary<string, int> settingLines = [];
    /// <summary>
    /// Applies to cells without a gravity mark of their own.
    /// </summary>
    Side gravity = Side.Bottom;
    bool hasTopGenerators = true;
    int line;

    LevelFile(string path) => this.path = path;

    /// <summary>The levels in order. Their files are numbered from 001 without a gap.</summary>
    public static List<LevelProfile> ReadAll(ContentFolder content)
    {
        List<LevelProfile> levels = [];
        HashSet<string?> uids = [];

        // By name alone, 1000 would come before 101.
        var paths = content.List(Folder).Where(path => path.EndsWith(".level", StringComparison.Ordinal));
        // OrderBy is stable, so paths of equal length keep the order in which the folder listed
        // them.
        foreach (string path in paths.OrderBy(path => path.Length))
        {
            // With two levels read, the next path must be levels/003.level; if 004 comes instead,
            // the gap is reported against 004.
            string expected = FormattableString.Invariant($"{Folder}/{levels.Count + 1:000}.level");
            if (path != expected)
                throw new ContentException(path, 1, $"The next level must be {expected}.");
            var file = new LevelFile(path);
            var level = file.Read(content.ReadText(path));
            // Comes after Read, which has made sure that the uid setting exists; Check would fail
            // to find its line otherwise.
            file.Check("uid", uids.Add(level.levelUID), "An earlier level has this uid.");
            levels.Add(level);
        }
        return levels;
    }

    /// <param name="path">What a mistake calls the file.</param>
    public static LevelProfile Parse(string path, string text) => new LevelFile(path).Read(text);

    LevelProfile Read(string text)
    {
        List<(int Line, string[] Cells)> rows = [];
        foreach (string written in text.Split('\n'))
        {
            // Counted before blank lines are skipped, so that numbers match the text and start
            // from 1.
            line++;
            // A '#' cuts off the rest of the line, in board rows too. Trim also removes the '\r'
            // of Windows line ends.
            string content = written.Split('#')[0].Trim();
            if (content == "")
                continue;
            if (settingLines.ContainsKey("board"))
                rows.Add((line, Words(content)));
            else
                ReadSetting(content);
        }
        // A missing setting has no line of its own, so the last line of the text is blamed.
        foreach (string required in (string[])["uid", "goal", "limit", "stars", "board"])
            Require(settingLines.ContainsKey(required), $"\"{required}:\" is missing.");
        // The order matters: the circle check follows the teleports that ReadBoard joins, and the
        // goal check needs the finished cells.
        ReadBoard(rows);
        CheckForCircles();
        CheckGoal();
        return level;
    }

    void ReadSetting(string content)
    {
        // Splits at the first colon alone, so a value may contain more of them. A line without a
        // colon gives one part and is refused.
        if (content.Split(':', 2, StringSplitOptions.TrimEntries) is not [var name, var value])
            throw Mistake("Expected \"name: value\". The board comes after a line \"board:\".");
        Require(settingLines.TryAdd(name, line), $"\"{name}\" is set twice.");
        // The patterns test the number of words as well as the name, so "uid: a b" or text after
        // "board:" ends in the default case.
        switch (name, Words(value))
        {
            case ("uid", [var uid]): level.levelUID = uid; break;
            case ("goal", [var goal, .. var amounts]): ReadGoal(goal, amounts); break;
            case ("limit", [var amount, "moves"]): ReadLimit(amount, Limitation.Moves); break;
            case ("limit", [var amount, "seconds"]): ReadLimit(amount, Limitation.Time); break;
            case ("stars", [var first, var second, var third]): ReadStars(first, second, third); break;
            case ("colours", [var count]): level.colorCount = Number(count, 3, ColourLetters.Length); break;
            case ("squares", ["on" or "off"]): level.allowSquareMatch = value == "on"; break;
            // Passes the whole value rather than its words, because ReadLocks splits at commas.
            case ("locked", [_, ..]): ReadLocks(value); break;
            case ("stones", [var share]): level.stonePortion = Share(share); break;
            // An unknown direction fails the guard and falls through to the default case.
            case ("gravity", [var side]) when GravityNamed(side) != Side.Null: gravity = GravityNamed(side); break;
            case ("generators", ["top" or "marked"]): hasTopGenerators = value == "top"; break;
            case ("music", [var track]): level.soundtrack = track; break;
            case ("id", [var id]): level.levelID = Number(id, 0); break;
            case ("difficulty", [var share]): level.ai_difficult = Share(share); break;
            case ("colour total", [var count]): level.targetColorCount = Number(count, 0); break;
            case ("board", []): break;
            default: throw Mistake($"\"{content}\" is not a setting that a level can have.");
        }
    }

    void ReadGoal(string goal, string[] amounts)
    {
        level.target = (goal, amounts.Length) switch
        {
            ("score", 0) => FieldTarget.None,
            ("jelly", 0) => FieldTarget.Jelly,
            ("blocks", 0) => FieldTarget.Block,
            ("jam", 0) => FieldTarget.Jam,
            ("drops", 1) => FieldTarget.SugarDrop,
            ("collect", >= 1 and <= 6) => FieldTarget.Color,
            _ => throw Mistake("The goal is one of: score, jelly, blocks, jam, drops 3, collect 20 20."),
        };
        // Leaves before the loop, which would otherwise store the number of drops as the count for
        // the first colour.
        if (level.target == FieldTarget.SugarDrop)
        {
            level.targetSugarDropsCount = Number(amounts[0], 1);
            return;
        }
        // The position selects the colour, and 0 skips one: "collect 20 0 15" asks nothing of the
        // second.
        for (int i = 0; i < amounts.Length; i++)
            level.SetTargetCount(i, Number(amounts[i], 0));
    }

    void ReadLimit(string amount, Limitation kind) => (level.limit, level.limitation) = (Number(amount, 1), kind);

    void ReadStars(string first, string second, string third)
    {
        level.firstStarScore = Number(first, 1);
        level.secondStarScore = Number(second, 1);
        level.thirdStarScore = Number(third, 1);
        // Equal scores are refused too, as in "100 100 200".
        Require(level.firstStarScore < level.secondStarScore && level.secondStarScore < level.thirdStarScore,
            "Each star must need more than the one before.");
    }

    void ReadLocks(string kinds)
    {
        // An empty entry, as in "CrossBomb,,ColorBomb", is no known kind and is refused.
        foreach (string kind in kinds.Split(',', StringSplitOptions.TrimEntries))
        {
            Require(kind is "WithoutSquare" or "UltraColorBomb" or "RainbowHeart" || PowerupMarks.ContainsValue(kind),
                $"\"{kind}\" is not a power-up.");
        }
        level.chipLock = kinds;
    }

    /// <summary>
    /// Runs of blanks count as one, so board columns can be aligned. Empty text gives no words,
    /// which is what "board:" needs.
    /// </summary>
    static string[] Words(string text) => text.Split([' ', '\t'], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Serves both the gravity setting and the marks in cells; Null means that the name is unknown.
    /// </summary>
    static Side GravityNamed(string name) => name switch
    {
        "down" or "v" => Side.Bottom,
        "up" or "^" => Side.Top,
        "left" or "<" => Side.Left,
        "right" or ">" => Side.Right,
        _ => Side.Null,
    };

    /// <summary>
    /// NumberStyles.None admits digits alone, so "-5", "+5" and "1,000" fail. A number too big for
    /// an int fails to parse and gets the same message.
    /// </summary>
    int Number(string text, int least, int most = int.MaxValue) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number) && number >= least && number <= most
            ? number
            : throw Mistake($"\"{text}\" must be a whole number from {least}{(most < int.MaxValue ? $" to {most}" : "")}.");

    /// <summary>
    /// The style allows neither a sign before the digits nor an exponent, so the upper bound is the
    /// one tested: ".5" passes, "-0.5" and "5e-1" fail.
    /// </summary>
    float Share(string text) =>
        float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out float share) && share <= 1
            ? share
            : throw Mistake($"\"{text}\" must be a number from 0 to 1.");

    void Require(bool holds, string problem)
    {
        if (!holds)
            throw Mistake(problem);
    }

    /// <summary>Blames the line of a setting.</summary>
    void Check(string setting, bool holds, string problem)
    {
        // The setting must have been read, or this lookup throws. The line stays changed after a
        // check that holds.
        line = settingLines[setting];
        Require(holds, problem);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can use it in throw
    /// expressions.
    /// </summary>
    ContentException Mistake(string problem) => new(path, line, problem);
}
