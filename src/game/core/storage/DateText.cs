using System.Globalization;

namespace Quillorant;

/// <summary>
/// Dates as the preference store keeps them outside the profile: in the device's own date-and-time form. After a change of
/// the device's region, a stored text may read as quite another day.
/// </summary>
public static class DateText
{
    static CultureInfo Culture => Services.Device.Culture;

    public static string Write(DateTime date) => date.ToString("G", IsInCalendar(date) ? Culture : CultureInfo.InvariantCulture);

    public static bool TryRead(string text, out DateTime date) =>
        DateTime.TryParseExact(text, "G", Culture, DateTimeStyles.None, out date)
        || DateTime.TryParse(text, Culture, DateTimeStyles.None, out date)
        || DateTime.TryParseExact(text, "G", CultureInfo.InvariantCulture, DateTimeStyles.None, out date);

    // The Saudi calendar only reaches from 1900 to 2077.
    static bool IsInCalendar(DateTime date) =>
        date >= Culture.Calendar.MinSupportedDateTime && date <= Culture.Calendar.MaxSupportedDateTime;
}
