/*
 * Runs SystemLinks and SystemNotifier against shell scripts that bear the names of the programs
 * they start. StandIn writes such a script and points PATH at the scratch folder alone; Heard then
 * reads back the arguments the script noted. PATH belongs to the whole process, so Dispose must
 * put it back.
 */
using System.Runtime.Versioning;

namespace Quillorant.Tests;

/// <summary>The system's own programs are played by scripts that note their arguments.</summary>
[SupportedOSPlatform("linux")]
public sealed class OutsideTests : IDisposable
{
    readonly Scratch folder = new();
    readonly string? path = Environment.GetEnvironmentVariable("PATH");

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("PATH", path);
        folder.Dispose();
    }

    [WindowFact]
    public void OnlyWebAndMailLinksAreOpened()
    {
        using var game = new TestGame();
        StandIn("xdg-open");

        foreach (string link in new[] { "file:///bin/sh", "/bin/sh", "--help", "", "mailto:a@example.test?subject=A%20b;$(c)" })
            new SystemLinks().Open(link);

        Assert.Equal(["mailto:a@example.test?subject=A%20b;$(c)"], Heard());
    }

    [WindowFact]
    public void AReminderIsShownOnceWhenItFallsDueUnlessItWasCancelledOrReplaced()
    {
        IClock clock = new ManualClock();
        var notifier = new SystemNotifier(clock);
        StandIn("notify-send");
        foreach (var (id, hours, text) in new[] { (1, 1, "Old"), (1, 2, "-u Lives 💖"), (2, 1, "Cancelled"), (3, 9, "Later") })
            notifier.Schedule(new(id, clock.Now.AddHours(hours), "Title", text, new Dictionary<string, string>(), "", 0));
        notifier.Cancel(2);

        // The clock stands at hours 0, 1, 2 and 3. The replaced reminder falls due at 2 and must
        // not show again at 3; the one at 9 is never reached.
        for (int hour = 0; hour < 4; hour++)
        {
            notifier.ShowDue();
            ((ManualClock)clock).UtcNow += TimeSpan.FromHours(1);
        }

        Assert.Equal(["--app-name=Quillorant", "--", "Title", "-u Lives 💖"], Heard());
    }

    void StandIn(string program)
    {
        // The shell is named by its full path and printf is built into the usual shells, so the
        // script runs although PATH holds nothing else. Appending makes a second start visible.
        File.WriteAllText(folder[program], $"#!/bin/sh\nprintf '%s\\n' \"$@\" >> '{folder["heard"]}'\n");
        File.SetUnixFileMode(folder[program], UnixFileMode.UserRead | UnixFileMode.UserExecute);
        Environment.SetEnvironmentVariable("PATH", folder.Root);
    }

    string[] Heard()
    {
        VirtualScreen.Until(() => File.Exists(folder["heard"]), "the program to be started");
        // The file exists as soon as the script opens it, so this gives the arguments, and any
        // unwanted further start, time to arrive.
        Thread.Sleep(300);
        return File.ReadAllLines(folder["heard"]);
    }
}
