namespace Quillorant.Tests;

/// <summary>A test that needs a virtual screen. Without the tools for one it is skipped, except in CI, where it fails.</summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (VirtualScreen.MissingTools.Length > 0 && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = $"Not installed: {string.Join(", ", VirtualScreen.MissingTools)}.";
    }
}
