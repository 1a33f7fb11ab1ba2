/*
 * Gathers the facts about the machine and the player's language into one DeviceFacts. Read fills
 * it in a single pass, and sources that may be missing have a fallback: a model that can't be read
 * becomes "PC", and an absent machine id gives way to the machine and user names. The id is handed
 * out only as a salted hash.
 */
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using System.Text;
using Microsoft.Win32;

namespace Quillorant.Desktop;

/// <summary>Finds out what the game may know about this computer.</summary>
static partial class DeviceProbe
{
    /// <summary>
    /// Also names the data folder and salts UniqueId, so changing it moves the saves and gives each
    /// device a new id.
    /// </summary>
    public const string ProductName = "Quillorant";

    public static DeviceFacts Read() => new()
    {
        Platform = OperatingSystem.IsWindows() ? PlatformKind.WindowsDesktop
            : OperatingSystem.IsMacOS() ? PlatformKind.MacDesktop
            : PlatformKind.LinuxDesktop,
        ProductName = ProductName,
        AppVersion = typeof(DeviceProbe).Assembly.GetName().Version!.ToString(3),
        OperatingSystem = RuntimeInformation.OSDescription,
        Model = FirstLine("/sys/class/dmi/id/product_name") ?? "PC",
        Name = Environment.MachineName,
        Processor = $"{RuntimeInformation.ProcessArchitecture} x {Environment.ProcessorCount}",
        MemoryMegabytes = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20),
        UniqueId = UniqueId(),
        Language = Language(),
        Culture = CultureInfo.CurrentCulture,
        DataPath = Path.Combine(AppContext.BaseDirectory, "content"),
    };

    /// <summary>Linux desktops name the preferred language in LANGUAGE, which .NET doesn't look at.</summary>
    static CultureInfo Language()
    {
        // "de_AT.UTF-8:en" gives "de". Anything that isn't two characters long, such as "C" or an
        // empty value, falls back to the current UI culture.
        string? preferred = Environment.GetEnvironmentVariable("LANGUAGE")?.Split(':', '_', '.', '@')[0];
        try
        {
            return preferred is { Length: 2 } ? CultureInfo.GetCultureInfo(preferred) : CultureInfo.CurrentUICulture;
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.CurrentUICulture;
        }
    }

    /// <summary>Salted, so that it can't be matched with what other programs know of the machine.</summary>
    static string UniqueId()
    {
        string machine = MachineId() ?? $"{Environment.MachineName}/{Environment.UserName}";
        // Only the first 16 of the hash's 32 bytes are used, which makes 32 hex digits.
        return Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{ProductName} device:{machine}")), 0, 16);
    }

    static string? MachineId()
    {
        if (OperatingSystem.IsWindows())
            return Registry.GetValue(@"HKEY_LOCAL_MACHINE\SOFTWARE\Microsoft\Cryptography", "MachineGuid", null) as string;
        // The timeout is a timespec of one second and no nanoseconds; zero returned means success.
        if (OperatingSystem.IsMacOS())
            return GetHostUuid(out var id, [1, 0]) == 0 ? id.ToString() : null;
        return FirstLine("/etc/machine-id") ?? FirstLine("/var/lib/dbus/machine-id");
    }

    /// <summary>
    /// Null if the file is missing, can't be read or starts with a blank line, so that callers can
    /// chain fallbacks with ??.
    /// </summary>
    static string? FirstLine(string path)
    {
        string? line = null;
        if (File.Exists(path))
            DataFolder.Quietly(() => line = File.ReadLines(path).FirstOrDefault());
        return string.IsNullOrWhiteSpace(line) ? null : line.Trim();
    }

    [LibraryImport("libc", EntryPoint = "gethostuuid")]
    private static partial int GetHostUuid(out Guid id, ReadOnlySpan<long> timeout);
}
