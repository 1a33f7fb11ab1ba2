namespace Quillorant.Scene;

/// <summary>Places in the interface's drawing order.</summary>
static class Depth
{
    public const int Base = 0;

    // Candies that fly to the goal display are at 10.
    public const int Popup = 20;
    public const int Curtain = 30;
    public const int Banner = 40;
    public const int Notice = 45;
    public const int Overlay = 50;
}

/// <summary>Collects the panels and pages while the interface is put together.</summary>
sealed class PageBook
{
    // 610 units tall in landscape, 640 square, and about 480 by 850 on a phone held upright.
    public static readonly Vector2 CanvasSize = new(670, 610);

    public PageBook()
    {
        Canvas = new Node("UI").With(new Canvas(CanvasSize) { Sorting = new(SortingLayer.UI) }, new UICanvasRresizer());
        Roots.Add(Canvas);
        UIAssistant.main.UImodules.Add(Canvas);
        Map = Panel("MapPanel", Motion.Fade, Depth.Base);
        Hud = Panel("FieldPanel", Motion.Fade, Depth.Base);
        Dim = Panel("Dim", Motion.Fade, Depth.Popup, Ui.Vignette().With(new PointerTarget(), new LevelFreezer(Map)));
    }

    public Node Canvas { get; }
    public List<Node> Roots { get; } = [];

    /// <summary>The bar and buttons over the map.</summary>
    public CPanel Map { get; }

    /// <summary>The display around the board.</summary>
    public CPanel Hud { get; }

    /// <summary>Darkens and shields whatever is behind a popup, and stops a level there.</summary>
    public CPanel Dim { get; }

    /// <summary>A panel that covers the canvas, hidden until a page shows it.</summary>
    public CPanel Panel(string name, Motion motion, int depth, params ReadOnlySpan<Node> content)
    {
        var panel = new CPanel { show = motion.Show.Name, hide = motion.Hide.Name };
        Canvas.Add(new Node(name).Stretched().Hidden().Sorted(SortingLayer.UI, depth)
            .With(panel, new ClipPlayer(motion.Show, motion.Hide)).Add(content));
        return panel;
    }

    public void Page(UIAssistant.Page page) => UIAssistant.main.pages.Add(page);

    /// <summary>A page that shows a dialog over the map or the board, whichever is there.</summary>
    public CPanel Popup(string name, Node dialog)
    {
        var panel = Panel(name, Motion.Pop, Depth.Popup, dialog);
        Page(new(name, [Dim, panel]) { ignoring_panels = [Map, Hud], setTimeScale = false });
        return panel;
    }
}
