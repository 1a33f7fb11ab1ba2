/*
 * Opens a log viewer after a number of taps, and rebuilds its list from the log. The activator
 * switches a node on and logs the install facts that are stored. While enabled, the viewer
 * compares a snapshot of the log and the list's size in every late step, and refills the list only
 * on a difference.
 */
namespace Quillorant;

/// <summary>A hidden switch: so many taps open the log viewer, once in a run.</summary>
public sealed class LogViewerActivator(int ClicksToActivate, Node? logViewer) : Component
{
    static readonly string[] InstallFacts = ["utm_source", "referrer", "oldDUI", "DUI"];

    int counter;

    public void IncreaseClicks()
    {
        // Equality lets through only the tap that reaches the number: with 5, the fifth opens the
        // viewer and the sixth does nothing.
        if (++counter != ClicksToActivate || logViewer == null)
            return;
        logViewer.IsActive = true;
        foreach (string fact in InstallFacts.Where(fact => Stored.InstallFact(fact).Exists))
            Log.Info($"{fact}: {Stored.InstallFact(fact).Value}");
    }
}

/// <summary>Keeps a scrolling list filled with the latest lines of the log, newest last.</summary>
public sealed class LogViewer(ScrollView list, Node lines, Func<LogLevel, TextStyle> styleOf) : Component
{
    const int MostLines = 200;
    const int LongestLine = 600;
    const float Leading = 1.4f;
    const float Gap = 4;

    (int Count, string? Last, Vector2 Size) shown;

    protected override void OnEnable() => shown = default;

    protected override void OnLateStep()
    {
        var recent = Log.Recent;
        var wanted = (recent.Count, recent is [.., var last] ? last.Message : null, list.Node.Size);
        if (wanted == shown)
            return;
        // Worked out before the refill, while lines and shown still hold the old heights: with
        // 1000 of text in a view of 300, an offset of 699 or more follows the end.
        bool followsEnd = shown == default || list.Offset >= lines.Size.Y - shown.Size.Y - 1;
        shown = wanted;
        Fill(recent.TakeLast(MostLines).ToList());
        list.Offset = followsEnd ? float.MaxValue : list.Offset;
    }

    void Fill(List<(LogLevel Level, string Message)> entries)
    {
        while (lines.Children.Count > 0)
            lines.Children[^1].DestroyNow();
        float width = list.Node.Size.X, depth = 0;
        foreach (var (level, message) in entries)
        {
            var label = new Label(styleOf(level), message.Length > LongestLine ? message[..LongestLine] + "…" : message);
            var line = new Node("Line") { Pivot = Anchor.Top }.Sized(width, short.MaxValue).At(Anchor.Top, 0, -depth).With(label);
            // Three wrapped lines at size 20 come to 84, so the next entry starts 88 further down.
            lines.Add(line.Sized(width, label.LinesOf(label.Text).Count * label.Style.Size * Leading));
            depth += line.Size.Y + Gap;
        }
        lines.Sized(width, depth);
    }
}
