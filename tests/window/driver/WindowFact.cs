namespace Quillorant.Tests;

/// <summary>A test that needs a virtual screen. Without the tools for one it is skipped, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualScreen.MissingTools.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"Not installed: {string.Join(", ", VirtualScreen.MissingTools)}.";
    }

    /// <summary>Further programs that the test needs, without which it is skipped, in CI too.</summary>
    public string[] Needs
    {
        get => [];
        init
        {
            string[] missing = [.. value.Where(tool => !VirtualScreen.IsInstalled(tool))];
            if (missing.Length > 0)
                Skip ??= $"Not installed: {string.Join(", ", missing)}.";
        }
    }
}

/// <summary>A window test on a screen of several monitors, which takes an X server with a driver for monitors that aren't there.</summary>
public sealed class MonitorsFactAttribute : FactAttribute
{
    public MonitorsFactAttribute()
    {
        string[] missing = [.. VirtualScreen.MissingTools, .. VirtualScreen.MissingForMonitors];
        if (missing.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"Not installed: {string.Join(", ", missing)}.";
    }
}
