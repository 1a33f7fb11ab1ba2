/*
 * Gives typed access to the preference store, with one named entry for each saved value. A handle
 * holds only a name: each read or write turns it into a key through PrefsMngr.Pref and goes
 * straight to Services.Prefs. Nothing is cached, so the properties can return a new handle each
 * time and two handles on one name agree. Writing here doesn't call Save; SrvManager does that
 * after uploads and pauses and on quitting.
 */
namespace Quillorant;

/// <summary>A whole number under one of the game's keys in the preference store; 0 while the key is missing.</summary>
readonly struct StoredInt(string name)
{
    /// <summary>
    /// Tells a missing key from a stored 0, which Value alone can't do.
    /// </summary>
    public bool Exists => Services.Prefs.Has(PrefsMngr.Pref(name));
    public int Value => Services.Prefs.GetInt(PrefsMngr.Pref(name));

    public void Set(int value) => Services.Prefs.SetInt(PrefsMngr.Pref(name), value);

    /// <summary>Never goes below 0.</summary>
    public void Add(int amount) => Set(Math.Max(0, Value + amount));

    /// <summary>
    /// Afterwards the key exists in either case: a present value is written back unchanged, a
    /// missing one becomes the default.
    /// </summary>
    public void Default(int value) => Set(Exists ? Value : value);
}

readonly struct StoredFlag(string name)
{
    public bool Exists => Services.Prefs.Has(PrefsMngr.Pref(name));
    public bool Value => Services.Prefs.GetBool(PrefsMngr.Pref(name));

    public void Set(bool value) => Services.Prefs.SetBool(PrefsMngr.Pref(name), value);

    public void Default(bool value) => Set(Exists ? Value : value);

    /// <summary>
    /// Makes Exists false again, which Migrate relies on to move a value just once.
    /// </summary>
    public void Delete() => Services.Prefs.Delete(PrefsMngr.Pref(name));
}

readonly struct StoredText(string name)
{
    public bool Exists => Services.Prefs.Has(PrefsMngr.Pref(name));
    public string Value => Services.Prefs.GetString(PrefsMngr.Pref(name));

    public void Set(string value) => Services.Prefs.SetString(PrefsMngr.Pref(name), value);

    public void Default(string value) => Set(Exists ? Value : value);
}

/// <summary>What the server's client keeps in the preference store, some of it for others to read.</summary>
static class Stored
{
    // These three keys stand as they are, without the game's prefix.
    public const string AllowBannerAds = "AllowBannerAds";
    public const string AllowInterstitialBannerAds = "AllowInterstitialBannerAds";
    public const string ContactEmail = "ContactEmail";

    public static StoredText DUI => new("DUI");
    public static StoredText OldDUI => new("oldDUI");
    public static StoredText PlatformName => new("platformName");
    /// <summary>
    /// The spelling inside the quotes is part of the players' saved data. Correcting it would make
    /// existing values look missing, and the same goes for the other keys.
    /// </summary>
    public static StoredInt RegisteredVersion => new("CurrentVersionRegistredOnServer");
    public static StoredFlag RegisteredWithoutId => new("RegistredWithDUIisNULL");
    public static StoredFlag ProgressionRecovered => new("PlayerProgressionRecovered");

    /// <summary>
    /// The JSON of a RootPlayerProgression. It is uploaded as it stands, and "" counts as no record
    /// when it is read.
    /// </summary>
    public static StoredText Progression => new("PlayerProgression");
    /// <summary>
    /// Counts starts since the last confirmed upload, not over the game's lifetime, because the
    /// client subtracts what it has sent. PlayedNTimes, TotalPlayedTime and RatingReward work the
    /// same way.
    /// </summary>
    public static StoredInt StartedNTimes => new("StartedNTimes");
    public static StoredInt PlayedNTimes => new("PlayedNTimes");
    public static StoredInt TotalPlayedTime => new("TotalPlayedTime");
    /// <summary>
    /// Goes up for each level ended with SendToServer.Auto outside a first play. The code that
    /// counts doesn't look at whether the level was won.
    /// </summary>
    public static StoredInt LossesSinceUpload => new("NSessionsToSendToServer");
    public static StoredInt TotalScore => new("TotalScore");
    /// <summary>
    /// The upload looks only at whether this key exists: until it does, a TotalCredits of 0 is sent
    /// along.
    /// </summary>
    public static StoredInt TotalCredits => new("TotalCreditsStoredForStats");
    public static StoredInt BestScore => new("PlayerBestScore");
    /// <summary>
    /// The time of the play that set BestScore, so it can rise as well as fall.
    /// </summary>
    public static StoredInt BestScoreTime => new("PlayerBestScoreTime");
    public static StoredInt FirstScore => new("PlayerFirstScore");
    public static StoredInt FirstScoreTime => new("PlayerFirstScoreTime");

    /// <summary>-1 after an attempt to register, 1 from the next level's start until its result is uploaded, then 0.</summary>
    public static StoredInt IsFirstPlay => new("isFirstPlay");

    public static StoredFlag AllowRating => new("AllowRating");
    public static StoredInt AllowRatingFromLevel => new("AllowRatingFromLevel");
    public static StoredInt Rated => new("Rated");
    /// <summary>
    /// Holds the name of a Rate member, or "" before the player has answered.
    /// </summary>
    public static StoredText RatedState => new("RatedState");
    public static StoredInt RatedVersion => new("RatedVersion");
    public static StoredInt RatingReward => new("RatingReward");
    public static StoredFlag RatingGiftIsDue => new("OKGiveRatingGift");

    public static StoredText LevelOverrides => new("LevelsDataFromSrv");
    /// <summary>
    /// Starts at the app version times 100, so 1129 gives 112900.
    /// </summary>
    public static StoredInt LevelsVersion => new("LevelsVersion");
    public static StoredInt FirstOverriddenLevel => new("LevelFromWhereCanRemotlyChangeData");
    public static StoredText Country => new("PlayerCountry");
    public static StoredText CountryDate => new("updatedGeoIPDate");

    public static double MoneySpent
    {
        get => Services.Prefs.GetDouble(PrefsMngr.Pref("MoneySpent"));
        set => Services.Prefs.SetDouble(PrefsMngr.Pref("MoneySpent"), value);
    }
}
