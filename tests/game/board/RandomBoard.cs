/*
 * Draws the goal, settings and picture of a level as text that can be parsed like a hand-written
 * one. The constructor picks the rules first, since they limit the size, then fills lanes that run
 * with gravity and turns them into rows. The dice are the only source of chance, so adding,
 * removing or reordering a draw changes the board that a seed gives.
 */
namespace Quillorant.Tests;

/// <summary>A level with a bit of everything, drawn from a seed.</summary>
sealed class RandomBoard
{
    static readonly string[] Goals = ["score", "jelly", "blocks", "jam", "drops 6", "collect 900 900"];
    /// <summary>
    /// An entry listed twice is twice as likely, here 2 in 9.
    /// </summary>
    static readonly string[] Powerups = [".=", ".!", ".+", ".*", ".@", ".%", ".%", "U", "H"];
    static readonly string[] Obstacles = ["-", "1", "2", "3", "W", "S", ".c", ".%c", ".+c", "0"];

    readonly Dice dice;

    public RandomBoard(Dice dice)
    {
        this.dice = dice;
        Goal = OneOf(Goals);
        string gravity = OneOf(["down", "down", "up", "left", "right"]);

        // With four colours, squares or a large board make cascades that feed themselves for many minutes.
        string matching = OneOf(["colours: 4", "colours: 5", "colours: 5\nsquares: on", "colours: 6\nsquares: on"]);
        int largest = matching == "colours: 4" ? 9 : LevelProfile.maxSize;
        Settings = $"gravity: {gravity}\n{matching}\nstones: {OneOf(["0", "0.05"])}";

        // A lane runs with gravity, from where its pieces come in to where they come to rest.
        string[][] lanes = DrawLanes(count: dice.Range(5, largest + 1), length: dice.Range(5, largest + 1));
        // Rows are written from the top and from the left, so a lane that runs up or left must be
        // turned round first.
        if (gravity is "up" or "left")
            Array.ForEach(lanes, Array.Reverse);
        // With vertical gravity a lane is a column, so row y gathers cell y of each lane.
        var rows = gravity is "left" or "right" ? lanes : lanes[0].Select((_, y) => lanes.Select(lane => lane[y]).ToArray());
        Picture = string.Join('\n', rows.Select(row => string.Join(' ', row)));
    }

    public string Goal { get; }
    public string Settings { get; }
    public string Picture { get; }

    public override string ToString() => $"goal: {Goal}\n{Settings}\n{Picture}";

    string[][] DrawLanes(int count, int length)
    {
        var (powerups, obstacles) = (dice.Range(0.05f, 0.4f), dice.Range(0, 0.2f));
        string[][] lanes = [.. Enumerable.Range(0, count).Select(_ => new string[length])];
        foreach (string[] lane in lanes)
        {
            for (int i = 0; i < length; i++)
            {
                // One clear lane lets every goal be met.
                bool isClear = lane == lanes[0] || i == 0 || i == length - 1;
                lane[i] = !isClear && Chance(obstacles) ? OneOf(Obstacles) : Chance(powerups) ? OneOf(Powerups) : ".";
                // A hole carries neither layer nor wall.
                if (lane[i] != "-")
                    lane[i] += Layer(isLast: i == length - 1) + (Chance(obstacles / 2) ? OneOf(["|", "_"]) : "");
            }
        }
        // Makes sure the goal has something to work on. Both sides are at least 5, so this is
        // never an end of a lane.
        lanes[1][1] = Goal switch { "blocks" => "3", "jelly" => "3jj", "jam" => ".a", "drops 6" => "D", _ => "." };
        for (int from = 1; from < count - 1; from += dice.Range(2, 9))
        {
            lanes[from][^1] += $"t{from:x}";
            // The exit always lies in a later lane, so teleports cannot form a ring. The ends of
            // lanes are never holes, so both marks fall on real cells.
            lanes[dice.Range(from + 1, count)][0] += $"T{from:x}";
        }
        return lanes;
    }

    /// <summary>
    /// Only the last cell of a lane, where pieces come to rest, becomes an exit for drops. Jam is
    /// left out in 4 draws of 6.
    /// </summary>
    string Layer(bool isLast) => Goal switch
    {
        "jelly" => OneOf(["", "j", "jj"]),
        "jam" => OneOf(["", "", "", "", "a", "b"]),
        "drops 6" when isLast => "e",
        _ => "",
    };

    bool Chance(float share) => dice.Value() < share;

    string OneOf(string[] choices) => choices[dice.Range(0, choices.Length)];
}
