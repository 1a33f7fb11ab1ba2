using Shape = Quillorant.ScreenOrientationMask.TheScreenOrientation;

namespace Quillorant.Scene;

/// <summary>The display around the board, in one layout for each shape of screen.</summary>
static class FieldPage
{
    const float Gap = 4;

    public static void AddTo(PageBook book)
    {
        var room = new FieldRoom();
        book.Hud.Node.With(room);
        Add(Shape.Landscape, Landscape);
        Add(Shape.Portrait, Portrait);
        Add(Shape.Square, Square);
        book.Page(new("Field", [book.Hud]));

        void Add(Shape shape, Func<Node, FieldRoom.Layout> fill)
        {
            var layout = new Node(shape.ToString()).Stretched().With(new ScreenOrientationMask(shape));
            room.Layouts[shape] = fill(layout);
            var area = new Node("FieldArea").With(new FieldArea { parent = layout, Room = room });
            book.Hud.Node.Add(layout.Add(new Node("FieldFrame").Add(area)));
        }
    }

    /// <summary>A tall panel on the left and the buttons down the right, both smaller in a narrow window.</summary>
    static FieldRoom.Layout Landscape(Node layout)
    {
        const float Inner = 172;
        var panel = new Node("Status").Sized(262, 610).Add(
            Ui.Wafer(216, 516).Down(322),
            Hud.Dial(0.82f).Down(166),
            Ui.Heading("Goal", Inner, 70).Down(252),
            Hud.Goal(Inner + 6, 152).Down(343),
            Ui.Heading("Score", Inner, 70).Down(436),
            Hud.Score(36, Inner).Down(466),
            Hud.ScoreBar(150).Down(531, -4),
            Hud.LevelRibbon(256).Down(56),
            Ui.Picture("widgets/sprig", 70).Down(566, -92).Turned(-25),
            Ui.Picture("widgets/sprig", 54).Down(568, 96).Turned(30));
        var buttons = new Node("Buttons").Sized(108, 610).Add(Hud.Pause(64).Down(58), BoosterBar.Build(vertical: true).Down(346));
        layout.Add(panel, buttons);

        return (free, _) =>
        {
            float scale = MathF.Min(free.Size.Y / 610, free.Size.X / 1000);
            float inset = Math.Clamp((free.Size.X - 1000) * 0.2f, 0, 200);
            float left = Dock(panel, free, Anchor.Left, scale, inset).Max.X;
            float right = Dock(buttons, free, Anchor.Right, scale, inset).Min.X;

            // On a desktop held this way the camera always keeps the board at half the window's height.
            return new(new(left, free.Min.Y + Gap), new(right, -free.Min.Y - Gap));
        };
    }

    /// <summary>A wide panel above the board and the buttons below it.</summary>
    static FieldRoom.Layout Portrait(Node layout)
    {
        var panel = new Node("Status").Sized(480, 224).Add(
            Ui.Wafer(464, 182).Down(127),
            Hud.Dial(0.7f).Down(124, -146),
            Hud.Goal(280, 76).Down(99, 70),
            Ui.Text("Score", Theme.OnCream(16), 92, 20).Down(149, -22),
            Hud.Score(27, 92).Down(173, -22),
            Hud.ScoreBar(160).Down(176, 112),
            Hud.LevelRibbon(212).Down(28));
        var buttons = new Node("Buttons").Sized(480, 96).Add(
            Hud.Pause(56).At(-198, 4),
            BoosterBar.Build(vertical: false).At(36, 4).Scaled(0.84f));
        layout.Add(panel, buttons);

        return (free, _) =>
        {
            float scale = MathF.Min(free.Size.X / 480, free.Size.Y / 830);
            float inset = Math.Clamp((free.Size.Y - 830) * 0.2f, 0, 80);
            float top = Dock(panel, free, Anchor.Top, scale, inset).Min.Y;
            float bottom = Dock(buttons, free, Anchor.Bottom, scale, inset).Max.Y;
            return new(new(free.Min.X + Gap, bottom), new(free.Max.X - Gap, top));
        };
    }

    /// <summary>The camera gives the board most of a square screen, leaving a strip above it and one to its right.</summary>
    static FieldRoom.Layout Square(Node layout)
    {
        const float Strip = 80;
        var panel = new Node("Status").Sized(636, Strip).Add(
            Ui.Plate("widgets/card", 520, 84).At(-14, -3),
            Hud.Dial(0.5f).At(-268, 0),
            Hud.Goal(216, 68).At(-112, 1),
            Ui.LiveText("LevelTitle", Theme.OnCream(19), 92, 26, "CurrentLevel").At(46, 16),
            Hud.Score(24, 92).At(46, -11),
            Hud.ScoreBar(120).At(160, -15),
            Hud.Pause(58).At(280, 1));
        var buttons = new Node("Buttons").Sized(Strip, 460).Add(BoosterBar.Build(vertical: true).At(-2, -20).Scaled(0.8f));
        layout.Add(panel, buttons);

        return (free, grid) =>
        {
            // The smaller the board, the more of that screen its rim takes, and the exits that hang below it.
            float cell = free.Size.X / (1.2f * MathF.Max(grid.X, grid.Y));
            var exits = new Vector2(0, LevelProfile.main?.target == FieldTarget.SugarDrop ? 0.2f * cell : 0);
            var spare = free.Size - exits - (grid + new Vector2(0.4f)) * cell;
            float top = Dock(panel, free, Anchor.Top, ScaleFor(spare.Y), 0).Min.Y;
            float right = Dock(buttons, free, Anchor.Right, ScaleFor(spare.X), 0).Min.X;
            return new(free.Min + exits, new(right, top));
        };

        static float ScaleFor(float spare) => Math.Clamp((spare - 2) / Strip, 0.3f, 1);
    }

    /// <summary>Sets a part against one side of a rectangle.</summary>
    /// <returns>What it covers there.</returns>
    static Rect Dock(Node part, Rect free, Vector2 side, float scale, float inset)
    {
        var size = part.Size * scale;
        var centre = free.Centre + (side - Anchor.Centre) * (free.Size - size - new Vector2(2 * inset));
        (part.LocalPosition, part.Scale) = (centre, new(scale));
        return new(centre - size / 2, centre + size / 2);
    }
}
