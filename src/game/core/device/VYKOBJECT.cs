/*
 * Finds out the kind of device and keeps the screen's size and orientation in static properties
 * that other code can read. OnCreate must come first: it sets isDesktop, on which OnStart bases
 * the window's orientation, and measures once so that OnStep has something to compare with. OnStep
 * then measures again and tells EventsMngr when the orientation has changed.
 */
using Qest;

namespace Quillorant;

public readonly record struct ScreenCurrentResolution(int width, int height);

/// <summary>What kind of device this is, and which way its screen is turned.</summary>
public sealed class VYKOBJECT : Component
{
    public static Action<ODeviceOrientation>? OnDeviceOrientationChanged { get; set; }
    public static bool isDesktop { get; private set; }
    public static ScreenCurrentResolution currentResolution { get; private set; }
    public static ODeviceOrientation currentDeviceOrientation { get; private set; }

    /// <summary>
    /// Counts only in the editor, where it makes isDesktop true whatever the platform is.
    /// </summary>
    public bool EditorAsDesktopPlatform { get; init; }

    /// <summary>Makes no difference here, where the resolution is always the window's size.</summary>
    public bool simulateResolution { get; init; }
    public bool isInEditor { get; private set; }

    /// <summary>The initials of the screen's orientation: "P", "LL" and so on.</summary>
    public static string getScreenOrientation() =>
        string.Concat(Services.Window.Orientation.ToString().Where(char.IsAsciiLetterUpper));

    /// <summary>The screen's diagonal in inches.</summary>
    public static float getScreenPhysicalSize() => (float)Math.Round(Screen.Size.Length() / Screen.Dpi, 2);

    protected override void OnCreate()
    {
        isInEditor = Services.Device.IsEditor;
        // The web counts as desktop too, so a browser doesn't get the portrait lock of OnStart.
        isDesktop = (isInEditor && EditorAsDesktopPlatform) || Services.Device.Platform
            is PlatformKind.WindowsStoreX86 or PlatformKind.WindowsStoreX64
            or PlatformKind.LinuxDesktop or PlatformKind.MacDesktop or PlatformKind.WindowsDesktop or PlatformKind.Web;
        Measure();
    }

    protected override void OnStart() => Services.Window.Orientation =
        !isDesktop ? ScreenOrientation.Portrait
        : Services.Device.HasAccelerometer ? ScreenOrientation.AutoRotation
        : ScreenOrientation.LandscapeLeft;

    protected override void OnStep()
    {
        var before = currentDeviceOrientation;
        Measure();
        // A new size alone raises nothing: from 800 by 600 to 1000 by 600 stays landscape, while
        // 600 by 800 raises the event.
        if (currentDeviceOrientation != before)
            EventsMngr.SendOnDeviceOrientationChanged();
    }

    static void Measure()
    {
        var (width, height) = currentResolution = new(Screen.Width, Screen.Height);
        // A square screen counts as portrait, since 600 < 600 is false. Unknown and Any are never
        // set here.
        currentDeviceOrientation = height < width ? ODeviceOrientation.Landscape : ODeviceOrientation.Portrait;
    }
}
