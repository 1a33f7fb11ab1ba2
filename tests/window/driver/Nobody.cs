using System.Diagnostics;

namespace Quillorant.Tests;

/// <summary>A user whom file permissions bind, as they don't bind root.</summary>
public static class Nobody
{
    public const int Id = 65534;

    /// <summary>A copy of the program, run as this user.</summary>
    public static string Runs(VirtualScreen screen) => Runs(screen, GameWindow.CopyOfProgram(screen));

    /// <summary>A copy of the program with other text in one file of its content, run as this user.</summary>
    public static string Runs(VirtualScreen screen, string file, string text) =>
        Runs(screen, GameWindow.CopyOfProgram(screen, file, text));

    /// <summary>
    /// The copy lies in the screen's home, which is opened to the user, since the checkout may be in a folder that only
    /// its owner may enter.
    /// </summary>
    static string Runs(VirtualScreen screen, string copy)
    {
        string script = screen.Home["as-nobody"];
        File.WriteAllText(script,
            $"#!/bin/sh\nHOME='{screen.Home.Root}' exec setpriv --reuid={Id} --regid={Id} --clear-groups -- '{copy}' \"$@\"\n");
        using var open = Process.Start("chmod", ["755", screen.Home.Root, script]);
        open.WaitForExit();
        return script;
    }
}
