namespace Quillorant.Tests;

/// <summary>A test that needs a virtual screen. Without the tools for one it is skipped, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    static readonly bool IsCi = Environment.GetEnvironmentVariable("CI") == "true";

    public WindowFactAttribute()
    {
        if (!IsCi)
            SkipWithout(VirtualScreen.MissingTools);
    }

    /// <summary>Whether the screen has several monitors, which takes an X server with a driver for monitors that aren't there.</summary>
    public bool OnMonitors
    {
        get => false;
        init
        {
            if (value && !IsCi)
                SkipWithout(VirtualScreen.MissingForMonitors);
        }
    }

    /// <summary>Further programs that the test needs, without which it is skipped, in CI too.</summary>
    public string[] Needs
    {
        get => [];
        init => SkipWithout([.. value.Where(tool => !VirtualScreen.IsInstalled(tool))]);
    }

    void SkipWithout(string[] missing)
    {
        if (missing.Length > 0)
            Skip ??= $"Not installed: {string.Join(", ", missing)}.";
    }
}

/// <summary>A table of cases that each need a virtual screen, skipped as a <see cref="WindowFactAttribute"/> is.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute() => Skip = new WindowFactAttribute().Skip;
}
