namespace Quillorant.Harness;

// Cells are (x, y) from the bottom left. Pictures are written as in content/levels/README.md, top row first.
public sealed partial class TestGame
{
    public SessionAssistant Session => SessionAssistant.main;
    public int Score => Session.score;

    /// <summary>Starts a game whose first level is the picture, and plays that. By default no score can win it.</summary>
    /// <param name="settings">Further lines of a level file, such as "squares: on". "generators: marked" stops refills.</param>
    public static TestGame Playing(
        string picture, string goal = "score", string limit = "30 moves", string stars = "1000000 2000000 3000000",
        string settings = "", int seed = 1, TestDevice? device = null, Func<GameSetup, GameSetup>? change = null)
    {
        string header = $"uid: test\ngoal: {goal}\nlimit: {limit}\nstars: {stars}\n{settings}";
        var level = LevelFile.Parse("picture", $"{header}\nboard:\n{picture}");
        var game = new TestGame(device, seed, shipped =>
        {
            var setup = shipped with { Levels = [level, .. shipped.Levels.Skip(1)] };
            return change?.Invoke(setup) ?? setup;
        });
        game.StartLevel(1);
        return game;
    }

    /// <summary>Opens a level, starts it as its popup's button does, and waits for the board to fly in.</summary>
    public void StartLevel(int number)
    {
        RunUntil(() => CPanel.uiAnimation == 0 && Profile["live"] > 0);
        Level.LoadLevel(number, false);
        RunUntil(() => CPanel.uiAnimation == 0);
        FieldAssistant.main.StartLevel();
        RunUntilBoard();
    }

    public void RunUntilBoard()
    {
        RunUntil(() => Session.isPlaying && Page == "Field");
        Vector2 before;
        do
        {
            before = GameCamera.main.Node.Position;
            Step();
        }
        while (CPanel.uiAnimation > 0 || GameCamera.main.Node.Position != before);
    }

    public Slot SlotAt((int x, int y) cell) => Slot.GetSlot(cell.x, cell.y) ?? throw Failure($"There is no cell {cell}");

    public Chip? ChipAt((int x, int y) cell) => SlotAt(cell).chip;

    /// <summary>The colour id that a picture's letter has in this play.</summary>
    public int ColourOf(char letter) => Session.colorMask[LevelFile.ColourLetters.IndexOf(letter)];

    public Vector2 ScreenPointOf((int x, int y) cell) => GameCamera.cam.WorldToScreen(SlotAt(cell).Node.Position);

    public void Tap((int x, int y) cell) => Click(ScreenPointOf(cell));

    public void Swipe((int x, int y) from, Side side)
    {
        var start = ScreenPointOf(from);
        Drag(start, start + Utils.SideOffset(side).ToVector() * Screen.Height * 0.06f);
    }

    public void Swipe(SessionAssistant.Move move) =>
        Swipe((move.from.x, move.from.y), move.to.x > move.from.x ? Side.Right : Side.Top);

    /// <summary>Runs until the board is gone or has rested for half a second, which is too short for a reshuffle.</summary>
    public void RunUntilIdle(float patience = 120)
    {
        int quietSteps = 0;
        RunUntil(() => (quietSteps = IsBoardAtRest() ? quietSteps + 1 : 0) > Frame.StepsPerSecond / 2, patience);
    }

    /// <summary>The pieces and blockers, with one space between cells. Jelly, jam and walls are left out.</summary>
    public string Picture()
    {
        var level = LevelProfile.main;
        return string.Join('\n', Enumerable.Range(0, level.height).Reverse().Select(y =>
            string.Join(' ', Enumerable.Range(0, level.width).Select(x => CodeOf(Slot.GetSlot(new int2(x, y)))))));
    }

    // A popup can freeze the pieces in mid-air, as when the last move calls for both a reshuffle and a continue.
    bool IsBoardAtRest() => !GameCamera.main.playing || Frame.TimeScale == 0
        || (Session.CanIWait() && !FieldAssistant.main.ChipListInField.Exists(chip => chip.IsAlive() && chip.destroying));

    string CodeOf(Slot? slot) => slot == null ? LevelFile.Hole : slot.block switch
    {
        null => CodeOf(slot.chip),
        Block block => $"{block.level + 1}",
        Weed => "W",
        _ => CodeOf(slot.chip) + "c",
    };

    string CodeOf(Chip? chip) =>
        chip == null ? "0"
        : LevelFile.PieceLetters.ContainsValue(chip.chipType) ? SignOf(chip, LevelFile.PieceLetters)
        : LevelFile.ColourLetters[Array.IndexOf(Session.colorMask, chip.id)] + SignOf(chip, LevelFile.PowerupMarks);

    static string SignOf(Chip chip, Dictionary<char, string> signs) =>
        string.Concat(signs.Where(sign => sign.Value == chip.chipType).Select(sign => sign.Key));
}
