namespace Quillorant;

/// <summary>Keeps the profile in the preference store. Stored profiles must stay readable, so the keys never change.</summary>
public static class UserProfileUtils
{
    internal const string RecoveredKey = "RecoveredValuesFromOldSystem";

    /// <summary>Also saves everything else in the store.</summary>
    public static void WriteProfileOnDevice(UserProfile profile)
    {
        var prefs = Services.Prefs;
        profile.lastSave = Services.Clock.UtcNow;
        prefs.SetString("Profile_name", profile.name);
        prefs.SetInt("Profile_current_level", profile.current_level);
        prefs.SetString("Profile_last_save", ProfileText.Write(profile.lastSave));
        prefs.SetString("Profile_next_life_time", ProfileText.Write(profile.next_life_time));
        prefs.SetString("Profile_daily_raward", ProfileText.Write(profile.daily_raward));
        prefs.SetString("Profile_facebookID", profile.facebookID);
        prefs.SetString("Profile_inventory", ProfileText.Write(profile.inventory));
        prefs.SetString("Profile_score", ProfileText.Write(profile.score));
        prefs.Save();
    }

    public static UserProfile ReadProfileFromDevice()
    {
        var prefs = Services.Prefs;
        var neverRewarded = new DateTime(1971, 1, 1).AddHours(ProjectParameters.main.dailyreward_hour);
        return new UserProfile
        {
            name = prefs.GetString("Profile_name"),
            current_level = Math.Max(1, prefs.GetInt("Profile_current_level")),
            lastSave = ProfileText.ReadDate(prefs.GetString("Profile_last_save")),
            next_life_time = ProfileText.ReadDate(prefs.GetString("Profile_next_life_time")),
            daily_raward = ProfileText.ReadDate(prefs.GetString("Profile_daily_raward"), neverRewarded),
            facebookID = prefs.GetString("Profile_facebookID"),
            inventory = ProfileText.ReadTable<string>(prefs.GetString("Profile_inventory")),
            score = ProfileText.ReadTable<int>(prefs.GetString("Profile_score")),
        };
    }

    /// <returns>Null if the profile of an old version has been taken over already.</returns>
    public static UserProfile? RecoverValuesFromOldSystem()
    {
        if (Services.Prefs.Has(RecoveredKey))
            return null;
        var profile = ReadProfileFromDevice();
        WriteProfileOnDevice(profile);
        ItemCounter.RefreshAll();
        return profile;
    }
}
