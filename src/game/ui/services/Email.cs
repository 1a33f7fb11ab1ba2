/*
 * Builds a support mail as a mailto link and has Services.Links open it. SendEmail settles the
 * recipient in the shared email property, then passes on the device's name and memory.
 * ComposeEmail adds the other details and reads email as it stands, so a direct caller writes to
 * the address set last.
 */
using System.Text.RegularExpressions;
using Quillorant;

namespace Qest.Utils;

/// <summary>Opens a mail to support, with the device's details filled in.</summary>
public static partial class Email
{
    public static string email { get; set; } = "";

    /// <summary>The server's contact address counts only if it is one plain address: more could add headers.</summary>
    public static string Recipient => PlainAddress().IsMatch(Stored.ContactEmail.Value) ? Stored.ContactEmail.Value : email;

    public static void SendEmail(bool tryTOpenUWPFeedbackHub)
    {
        email = Recipient;
        var device = Services.Device;
        // The model is left out if it only repeats the name: model "X1" with name "Tab" gives "X1
        // Tab", but "Tab" with "Tab" gives "Tab".
        string model = IsKnown(device.Model) && device.Model != device.Name ? device.Model + " " : "";
        ComposeEmail(model + (IsKnown(device.Name) ? device.Name : ""), $"{device.MemoryMegabytes}");
    }

    public static void ComposeEmail(string deviceModel, string deviceMemory)
    {
        if (email == "")
            return;
        var device = Services.Device;
        var (width, height) = VYKOBJECT.currentResolution;
        string subject = $"Feedback: {device.ProductName} v{device.AppVersion}";
        // Invariant formatting writes a screen size of 7.8 with a point, whatever the device's
        // language.
        string body = FormattableString.Invariant($"""
            Feedback:



            My device details:
            OS: {device.OperatingSystem}
            Device Model: {deviceModel}
            Device Architecture: {device.Processor}
            Device Resolution: {VYKOBJECT.getScreenPhysicalSize()} {VYKOBJECT.getScreenOrientation()} {width}x{height}
            Device Memory: {deviceMemory}
            Device Langtuage: {SrvManager.DeviceLanguage}
            {device.UniqueId}
            """);
        // Escaping keeps line breaks and signs such as & inside their field; a bare & would start
        // a new one.
        Services.Links.Open($"mailto:{email}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}");
    }

    public static string MyEscapeURL(string url) => Uri.EscapeDataString(url);

    static bool IsKnown(string fact) => fact != "" && !fact.Contains("unknown") && !fact.Contains("null");

    /// <summary>
    /// \z matches only at the very end, where $ would let a trailing line break through. Commas, ?,
    /// &amp; and % match nowhere.
    /// </summary>
    [GeneratedRegex(@"\A[A-Za-z0-9._+-]{1,64}@[A-Za-z0-9.-]{1,255}\z")]
    private static partial Regex PlainAddress();
}
