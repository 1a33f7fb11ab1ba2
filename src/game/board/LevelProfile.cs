namespace Quillorant;

/// <summary>A level's goal. With none, the score is all that counts.</summary>
public enum FieldTarget { None, Jelly, Block, Color, SugarDrop, Jam }

public enum Limitation { Moves, Time }

/// <summary>The definition of one level.</summary>
public sealed class LevelProfile
{
    public const int maxSize = 12;

    /// <summary>The level last opened. Null until one has been.</summary>
    public static LevelProfile main = null!;

    /// <summary>"-" keeps the music that is playing.</summary>
    public string soundtrack = "Field";
    public string? levelUID;

    /// <summary>The power-ups that matches may not make, separated by commas. "WithoutSquare" forbids squares.</summary>
    public string chipLock = "";
    public bool allowSquareMatch;

    /// <summary>Whether squares count in this play: by the level's own rule, or by the booster.</summary>
    public bool allowSquareMatchBoosterActivated;
    public int levelID;
    public int level;
    public int width = 9;
    public int height = 9;
    public int colorCount = 6;
    public int targetColorCount = 30;
    public int targetSugarDropsCount;
    public int firstStarScore = 100;
    public int secondStarScore = 200;
    public int thirdStarScore = 300;

    /// <summary>The chance that a generator drops a stone.</summary>
    public float stonePortion;
    public FieldTarget target;
    public Limitation limitation;

    /// <summary>Moves or seconds.</summary>
    public int limit = 30;
    public float ai_difficult = 0.7f;

    /// <summary>How many pieces of each of the level's colours a colour goal asks for.</summary>
    public int[] countOfEachTargetCount = new int[6];

    /// <summary>A coordinate without a cell is a hole.</summary>
    public List<SlotSettings> slots = [];

    /// <summary>Cells with a wall on their left.</summary>
    public List<int2> wall_vertical = [];

    /// <summary>Cells with a wall below them.</summary>
    public List<int2> wall_horizontal = [];

    /// <summary>A copy that shares the lists and the colour counts.</summary>
    public LevelProfile GetClone(int id = -1)
    {
        var clone = (LevelProfile)MemberwiseClone();
        clone.levelID = id;
        return clone;
    }

    public int GetTargetCount(int index) => countOfEachTargetCount[index];

    public void SetTargetCount(int index, int count) => countOfEachTargetCount[index] = count;

    /// <summary>The stars that a best score earns: one for each threshold that it exceeds.</summary>
    public int StarsFor(int score) =>
        (score > firstStarScore ? 1 : 0) + (score > secondStarScore ? 1 : 0) + (score > thirdStarScore ? 1 : 0);
}

/// <summary>One cell of a level's layout.</summary>
public sealed class SlotSettings(int2 position)
{
    /// <summary>The tag of a cell where sugar drops leave the board.</summary>
    public const string ExitTag = "SugarDrop";

    public int2 position = position;
    public Side gravity = Side.Bottom;
    public bool generator;
    public int2 teleport = int2.Null;

    /// <summary>The kind of the first piece; empty for none.</summary>
    public string chip = "";

    /// <summary>0 for a random colour, or the number of one of the level's colours, from 1.</summary>
    public int color_id;
    public int jelly_level;
    public string jam = "";
    public string block_type = "";
    public int block_level;

    public List<string> tags = [];

    public SlotSettings(int x, int y) : this(new int2(x, y)) { }

    public SlotSettings GetClone() => (SlotSettings)MemberwiseClone();
}
