/*
 * Copies a UserProfile to and from the Stored entries, with dates and tables turned into text by
 * ProfileText. Writing stamps the profile, sets its entries and then saves the store once. Reading
 * builds a new object, in which gameScore and repeatedNTimes start afresh because they have no
 * entry. The recovery chains the two, unless its mark exists, and then refreshes the item
 * counters.
 */
namespace Quillorant;

/// <summary>Keeps the profile in the preference store.</summary>
public static class UserProfileUtils
{
    /// <summary>Also saves everything else in the store.</summary>
    public static void WriteProfileOnDevice(UserProfile profile)
    {
        // Stamped before the entries are set, since ProfileLastSave is written from this field;
        // the caller's own object changes too.
        profile.lastSave = Services.Clock.UtcNow;
        Stored.ProfileName.Set(profile.name);
        Stored.ProfileLevel.Set(profile.current_level);
        Stored.ProfileLastSave.Set(ProfileText.Write(profile.lastSave));
        Stored.ProfileNextLife.Set(ProfileText.Write(profile.next_life_time));
        Stored.ProfileDailyReward.Set(ProfileText.Write(profile.daily_raward));
        Stored.ProfileFacebookId.Set(profile.facebookID);
        Stored.ProfileInventory.Set(ProfileText.Write(profile.inventory));
        Stored.ProfileScores.Set(ProfileText.Write(profile.score));
        Services.Prefs.Save();
    }

    public static UserProfile ReadProfileFromDevice()
    {
        var neverRewarded = new DateTime(1971, 1, 1).AddHours(ProjectParameters.main.dailyreward_hour);
        // A stored level of 0 or less comes back as 1, the lowest that a profile starts with.
        return new UserProfile
        {
            name = Stored.ProfileName.Value,
            current_level = Math.Max(1, Stored.ProfileLevel.Value),
            lastSave = ProfileText.ReadDate(Stored.ProfileLastSave.Value),
            next_life_time = ProfileText.ReadDate(Stored.ProfileNextLife.Value),
            daily_raward = ProfileText.ReadDate(Stored.ProfileDailyReward.Value, neverRewarded),
            facebookID = Stored.ProfileFacebookId.Value,
            inventory = ProfileText.ReadTable<string>(Stored.ProfileInventory.Value),
            score = ProfileText.ReadTable<int>(Stored.ProfileScores.Value),
        };
    }

    /// <returns>Null if the profile of an old version has been taken over already.</returns>
    public static UserProfile? RecoverValuesFromOldSystem()
    {
        if (Stored.OldProfileRecovered.Exists)
            return null;
        var profile = ReadProfileFromDevice();
        WriteProfileOnDevice(profile);
        ItemCounter.RefreshAll();
        return profile;
    }
}
