using System.Globalization;

namespace Quillorant;

/// <summary>Dates as the preference store keeps them outside the profile: in the device's own date-and-time form.</summary>
public static class DateText
{
    public static string Write(DateTime date) => date.ToString("G", Services.Device.Culture);

    public static bool TryRead(string text, out DateTime date) =>
        DateTime.TryParseExact(text, "G", Services.Device.Culture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, Services.Device.Culture, DateTimeStyles.None, out date);
}
