using static Quillorant.Tests.BoardPictures;

namespace Quillorant.Tests;

/// <summary>New pieces come in from behind the board's rim, and nothing else is cut.</summary>
public class RimTests
{
    const float Tolerance = 1e-3f;

    /// <summary>What the generators make on these boards.</summary>
    static readonly string[] NewPieces = ["pieces/stone", "pieces/sugar-drop"];

    /// <summary>
    /// A board of stones that makes only stones, the candies that are set off there, and how the board is turned and
    /// scaled meanwhile. The candies go as they always have, over the rim.
    /// </summary>
    public static TheoryData<string, string, int[], float, float> Refills => new()
    {
        { "Sg Sg Sg Sg Sg / S R G B S / S S S S S / S S S S S", "score", [1, 2, 2, 2, 3, 2], 0, 1 },
        { "Sg Sg Sg Sg Sg / R S S S B / S S G S S / S S S S S", "score", [0, 2, 4, 2, 2, 1], 30, 0.6f },
        { "Sg Sg Sg Sg Sg / S S - S S / S S Sg S S / R G B S S", "score", [0, 0, 1, 0, 2, 0], 0, 1 },
        { "Sg Sg Sg Sg / S S - S / S S R S / S S S S", "score", [2, 1], 0, 1 },
        { "Sg S / R S / Se S", "drops 1", [0, 1], -20, 1.3f },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void APieceShowsJustWhatIsOnTheCellsUntilItHasComeIn(string board, string goal, int[] setOff, float turn, float scale)
    {
        using var game = Still(board, goal, "stones: 1");
        (Slot.folder!.Rotation, Slot.folder.Scale) = (turn, new(scale));
        var toBoard = BoardFromScreen();
        int framesCut = 0;

        foreach (var cell in setOff.Chunk(2))
        {
            game.Session.EventCounter();
            game.ChipAt((cell[0], cell[1]))!.DestroyChip();
        }
        for (int quiet = 0; quiet < Frame.StepsPerSecond; quiet = game.Session.CanIWait() ? quiet + 1 : 0)
        {
            game.Step();
            bool isCut = false;
            foreach (var item in DrawAwayFromCells(game).Where(item => NewPieces.Contains(item.Sprite?.Name)))
            {
                var parts = Shown(item, toBoard);
                isCut |= Area(parts) < Area(Whole(item, toBoard)) - Tolerance;
                var outside = parts.SelectMany(Inside).Where(point => !IsOnACell(point)).Take(1).ToList();
                Assert.True(outside is [], $"{item.Sprite} shows at {string.Join(' ', outside)}, off the cells, in step {Frame.Count}.");
            }
            framesCut += isCut ? 1 : 0;

            // A cut that hides too much would pass the look above: whatever lies on a cell shows, landed or not.
            foreach (var item in DrawAwayFromCells(game, withLanded: true).Where(item => NewPieces.Contains(item.Sprite?.Name)))
            {
                var parts = Shown(item, toBoard);
                var hidden = Whole(item, toBoard).SelectMany(Inside)
                    .Where(point => IsOnACell(point, -Tolerance) && !parts.Exists(part => Holds(part, point))).Take(1).ToList();
                Assert.True(hidden is [], $"{item.Sprite} is hidden at {string.Join(' ', hidden)}, on a cell, in step {Frame.Count}.");
            }
        }

        Assert.InRange(framesCut, 3, int.MaxValue);
        Assert.All(Slot.all.Values, cell => Assert.True(cell.chip?.Node.IsAtOrigin));
        Assert.All(game.Draw(), item => Assert.True(item.Mask.IsWhole));
    }

    [Fact]
    public void SwapsPushesEffectsFlightsAndPiecesOnTheirWayOutAreDrawnWhole()
    {
        using var game = Still("Rg Gg R=g Bg Y%g / S S S S S / B G S S S", settings: "stones: 1");
        var toBoard = BoardFromScreen();
        int stonesCut = 0, othersOff = 0;

        game.Swipe((0, 0), Side.Right);
        Watch();
        Assert.StartsWith("B G", game.Picture().Split('\n')[^1]);
        game.Session.EventCounter();
        game.ChipAt((2, 2))!.DestroyChip();
        Watch();

        Assert.InRange(stonesCut, 1, int.MaxValue);
        Assert.InRange(othersOff, 20, int.MaxValue);

        void Watch()
        {
            for (int quiet = 0; quiet < Frame.StepsPerSecond; quiet = game.Session.CanIWait() ? quiet + 1 : 0)
            {
                game.Step();
                foreach (var item in game.Draw())
                {
                    if (NewPieces.Contains(item.Sprite?.Name))
                    {
                        stonesCut += item.Mask.IsWhole ? 0 : 1;
                        continue;
                    }
                    Assert.True(item.Mask.IsWhole, $"{item.Sprite?.Name ?? item.Text} is cut.");
                    if (item.Sprite?.Name is { } name && (name.StartsWith("effects/") || name.StartsWith("pieces/")))
                        othersOff += Whole(item, toBoard).SelectMany(Inside).Any(point => !IsOnACell(point)) ? 1 : 0;
                }
            }
        }
    }

    /// <summary>
    /// What the board shows of the pieces that are neither on their cells, where they bounce over the rim as ever, nor
    /// on their way out. The interface is left out too, since it has pictures of pieces of its own.
    /// </summary>
    /// <param name="withLanded">Keeps the pieces that are on their cells.</param>
    static List<DrawItem> DrawAwayFromCells(TestGame game, bool withLanded = false)
    {
        List<Node> hidden =
        [
            .. Stage.FindAll<Chip>().Where(chip => chip.destroying || (!withLanded && chip.Node.IsAtOrigin)).Select(chip => chip.Node),
            .. Stage.FindAll<Canvas>().Select(canvas => canvas.Node),
        ];
        var opacities = hidden.Select(node => node.Opacity).ToList();
        hidden.ForEach(node => node.Opacity = 0);
        var items = game.Draw();
        hidden.Zip(opacities).ToList().ForEach(pair => pair.First.Opacity = pair.Second);
        return items;
    }

    static Matrix3x2 BoardFromScreen()
    {
        Matrix3x2.Invert(Slot.folder!.WorldMatrix * Slot.folder.View!.ToScreen, out var toBoard);
        return toBoard;
    }

    /// <param name="margin">Widens each cell, or narrows it where negative.</param>
    static bool IsOnACell(Vector2 point, float margin = Tolerance)
    {
        float half = ProjectParameters.main.slot_offset / 2 + margin;
        return Slot.all.Values.Any(cell => Vector2.Abs(point - cell.Node.LocalPosition) is var gap && gap.X <= half && gap.Y <= half);
    }

    static List<Vector2[]> Whole(DrawItem item, Matrix3x2 toBoard)
    {
        var area = item.Area;
        Vector2[] corners = [area.Min, new(area.Max.X, area.Min.Y), area.Max, new(area.Min.X, area.Max.Y)];
        return [[.. corners.Select(corner => Vector2.Transform(Vector2.Transform(corner, item.Transform), toBoard))]];
    }

    /// <summary>The parts of an item that the screen shows, in the board's coordinates.</summary>
    static List<Vector2[]> Shown(DrawItem item, Matrix3x2 toBoard)
    {
        if (item.Mask.IsWhole)
            return Whole(item, toBoard);
        var part = new Corner[Masking.MostCorners];
        List<Vector2[]> parts = [];
        for (int i = 0; i < item.Mask.Shown.Length; i++)
        {
            int count = item.Mask.Cut(i, item.Area, item.Transform, part);
            parts.Add([.. part.Take(count).Select(corner => Vector2.Transform(corner.Point, toBoard))]);
        }
        return parts;
    }

    /// <summary>Points spread over a convex shape, its edge included.</summary>
    static IEnumerable<Vector2> Inside(Vector2[] shape)
    {
        const int Steps = 6;
        for (int i = 1; i < shape.Length - 1; i++)
        {
            for (int a = 0; a <= Steps; a++)
            {
                for (int b = 0; a + b <= Steps; b++)
                    yield return (shape[0] * (Steps - a - b) + shape[i] * a + shape[i + 1] * b) / Steps;
            }
        }
    }

    /// <summary>Whether a convex shape, turning either way, holds a point, its edge included.</summary>
    static bool Holds(Vector2[] shape, Vector2 point)
    {
        List<float> sides = [];
        for (int i = 0; i < shape.Length; i++)
        {
            var edge = shape[(i + 1) % shape.Length] - shape[i];
            if (edge.Length() > Tolerance)
                sides.Add((edge.X * (point - shape[i]).Y - edge.Y * (point - shape[i]).X) / edge.Length());
        }
        return sides.Count > 2 && (sides.TrueForAll(side => side >= -Tolerance) || sides.TrueForAll(side => side <= Tolerance));
    }

    static float Area(List<Vector2[]> parts) => parts.Sum(shape =>
        MathF.Abs(shape.Select((point, i) => point.X * shape[(i + 1) % shape.Length].Y - point.Y * shape[(i + 1) % shape.Length].X)
            .Sum()) / 2);
}
