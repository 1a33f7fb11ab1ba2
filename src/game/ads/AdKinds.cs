/*
 * Names the values by which ad units are described and chosen. Members without a number count up
 * from zero, so an ad unit whose fields are left alone starts with the first of each, such as
 * Unknown or Top.
 */
namespace Qest;

public enum OAdType { Banner, Inerstitial, VideoReward }

public enum OOperatingSystem { Unknown, Windows, Android, iOS, WebGL, DesktopWindows, DesktopMacOS, NULL = 10 }

public enum OOperatingSystemVersion
{
    Windows10, Windows81, WindowsPhone81,
    Android5, Android6, Android7, Android8, Android9, Android10, Android11, Android12,
    iOS9, iOS11, iOS12, iOS13,
    NULL = 20,
}

public enum ODeviceType { Unknown, Handheld, Console, Desktop, Holographic, VR, Any }

public enum OVerticalPosition { Top, Center, Bottom }

public enum OHorizontalPosition { Left, Center, Right }

public enum OAndroidStore { Unknown, GooglePlay, Amazon, NULL = 5 }

public enum OAndroidAdsProvider { AdWords, Vungle, Amazon, NULL = 10 }

public enum OiOSAdsProvider { AdWords, Vungle, NULL = 10 }
