using System.Globalization;

namespace Quillorant.Platform;

public enum PlatformKind
{
    WindowsDesktop, MacDesktop, LinuxDesktop, Web,
    WindowsStoreX86, WindowsStoreX64, WindowsStoreArm, Android, IPhone, Tizen,
    WindowsEditor, MacEditor,
}

public enum DeviceType { Unknown, Handheld, Console, Desktop }

public enum ScreenOrientation { Unknown, Portrait, PortraitUpsideDown, LandscapeLeft, LandscapeRight, AutoRotation }

public sealed record DeviceFacts
{
    public required PlatformKind Platform { get; init; }
    public required string ProductName { get; init; }
    public required string AppVersion { get; init; }
    public required string OperatingSystem { get; init; }
    public required string Model { get; init; }
    public required string Name { get; init; }
    public required string Processor { get; init; }
    public required int MemoryMegabytes { get; init; }

    /// <summary>Stays the same when the game is installed again.</summary>
    public required string UniqueId { get; init; }

    /// <summary>The language that the player reads.</summary>
    public required CultureInfo Language { get; init; }

    /// <summary>How the device writes dates.</summary>
    public required CultureInfo Culture { get; init; }

    /// <summary>The folder of the program's own data.</summary>
    public required string DataPath { get; init; }

    public bool HasAccelerometer { get; init; }

    public bool IsEditor => Platform is PlatformKind.WindowsEditor or PlatformKind.MacEditor;
    public bool IsWindowsStore =>
        Platform is PlatformKind.WindowsStoreX86 or PlatformKind.WindowsStoreX64 or PlatformKind.WindowsStoreArm;
    public bool IsMobile => IsWindowsStore || Platform is PlatformKind.Android or PlatformKind.IPhone or PlatformKind.Tizen;
    public DeviceType Type => IsMobile ? DeviceType.Handheld : DeviceType.Desktop;
}

public interface IWindow
{
    /// <summary>In pixels; never 0.</summary>
    int Width { get; }
    int Height { get; }

    /// <summary>Pixels to the inch, or 0 where that isn't known.</summary>
    float Dpi { get; }

    /// <summary>Setting it asks the device to hold that orientation.</summary>
    ScreenOrientation Orientation { get; set; }
    bool IsFullScreen { get; set; }
    bool KeepsAwake { get; set; }

    /// <summary>Whether the scene goes on while another program has the focus.</summary>
    bool RunsInBackground { get; set; }

    /// <summary>Ends the program after this step.</summary>
    void Quit();
}

/// <summary>The window's size, which is the resolution that the game sees.</summary>
public static class Screen
{
    public static int Width => Services.Window.Width;
    public static int Height => Services.Window.Height;
    public static Vector2 Size => new(Width, Height);
    public static float Dpi => Services.Window.Dpi > 0 ? Services.Window.Dpi : 96;
}
