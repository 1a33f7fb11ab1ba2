/*
 * Gives a typed handle for each key of the store, so that key, type and default stand in one
 * place. A property makes a new handle at each access, which costs little and is always current,
 * because the value itself stays in Services.Prefs. Some keys are plain, and others go through
 * Pref, which puts a prefix with the product's name before them. A change of the product's name
 * would therefore lose sight of the second kind. The absent argument is what a missing key reads
 * as, and reading doesn't write it.
 */
using static Quillorant.PrefsMngr;

namespace Quillorant;

/// <summary>Every key of the main preference store. Saved games depend on them, so none may change, prefix and all.</summary>
static class Stored
{
    // The profile
    public static StoredText ProfileName => new("Profile_name");
    public static StoredInt ProfileLevel => new("Profile_current_level");
    /// <summary>
    /// Kept as plain text, unlike the StoredDate entries below, so the code that uses the profile
    /// must format and parse its dates itself.
    /// </summary>
    public static StoredText ProfileLastSave => new("Profile_last_save");
    public static StoredText ProfileNextLife => new("Profile_next_life_time");
    public static StoredText ProfileDailyReward => new("Profile_daily_raward");
    public static StoredText ProfileFacebookId => new("Profile_facebookID");
    public static StoredText ProfileInventory => new("Profile_inventory");
    public static StoredText ProfileScores => new("Profile_score");
    public static StoredFlag OldProfileRecovered => new("RecoveredValuesFromOldSystem");
    public static StoredInt FirstPass => new(Pref("FirstPass"));

    // Boosters and switches
    public static StoredInt BoosterExplained(string id) => new(Pref(id + "Info"));
    /// <summary>
    /// The id is part of the key: with the product name "My Game", the id "Bomb" gives
    /// "MURVANE.MyGame.BombEquiped". A renamed id would start again as not equipped.
    /// </summary>
    public static StoredFlag BoosterEquipped(string id) => new(Pref(id + "Equiped"));
    public static StoredFlag MutedEffects => new(Pref("MutedSFX"));
    public static StoredFlag MutedVoices => new(Pref("MutedCombo"));

    // The wheels. A spin is marked from its start until its prize is paid, so that one cut short isn't lost.
    public static StoredInt SpinMultiplier => new("SpnMtpl", absent: 1);
    public static StoredDate NextSpin => new("NSpnReDT");
    public static StoredDate LastSpin => new("LSpnReDT");
    /// <summary>
    /// The key, not the property's name, is what saved games hold. The property can be renamed
    /// freely, the text can't.
    /// </summary>
    public static StoredFlag HasSpun => new("SSPn_RWDOK");
    public static StoredDate SpinClicked => new(Pref("BonusWheelDate"));
    /// <summary>
    /// Reads 0 both when nothing is stored and when 0 is stored. Only Exists tells the two apart.
    /// </summary>
    public static StoredInt OwedCell => new("SpinOwedCell");
    /// <summary>
    /// Reads 0 when missing, whereas SpinMultiplier reads 1.
    /// </summary>
    public static StoredInt OwedMultiplier => new("SpinOwedMultiplier");
    public static StoredFlag BonusWheelPaid => new("BonusWheelPaid");

    // Reminders
    public static StoredFlag RemindersAreOn => new("NotificationIsActivated", absent: true);
    public static StoredFlag RemindersPermitted => new("iOSClickedYesForNotificationPermission");
    public static StoredInt PermissionPrompts => new("NotificationsPermissionIsShown");
    /// <summary>
    /// The default is an empty JSON array, so a reader can parse the text without a special case
    /// for the first run.
    /// </summary>
    public static StoredText ReminderIds => new("NotificationIdsList", absent: "[]");
    /// <summary>
    /// Here -1 stands for no stored reminder, which keeps 0 free as an id.
    /// </summary>
    public static StoredInt SpinReminderId => new("SpinRewardNotificationID", absent: -1);
    /// <summary>
    /// One counter for each id, so 7 is counted under "FullLives7".
    /// </summary>
    public static StoredInt TimesReminded(int id) => new($"FullLives{id}");
    public static StoredDate LastLeft => new("LatestOpenedDateTime");

    // Registration. IsFirstPlay is -1 after an attempt, 1 from the next level's start until its result is uploaded, then 0.
    public static StoredText DUI => new(Pref("DUI"));
    public static StoredText OldDUI => new(Pref("oldDUI"));
    /// <summary>
    /// The name goes into the same key space as the other Pref entries. InstallFact("platformName")
    /// would be the same value as PlatformName.
    /// </summary>
    public static StoredText InstallFact(string name) => new(Pref(name));
    public static StoredText PlatformName => new(Pref("platformName"));
    /// <summary>
    /// Reads 0 until a version has been stored.
    /// </summary>
    public static StoredInt RegisteredVersion => new(Pref("CurrentVersionRegistredOnServer"));
    public static StoredFlag RegisteredWithoutId => new(Pref("RegistredWithDUIisNULL"));
    public static StoredFlag ProgressionRecovered => new(Pref("PlayerProgressionRecovered"));
    /// <summary>
    /// A missing key reads 0, just as after the upload, so Exists is needed to tell a new player.
    /// Write it with Set: Add never stores less than 0 and would lose the -1.
    /// </summary>
    public static StoredInt IsFirstPlay => new(Pref("isFirstPlay"));

    // Statistics
    public static StoredText Progression => new(Pref("PlayerProgression"));
    public static StoredText BoosterLog => new(Pref("BoosterItems"));
    public static StoredInt StartedNTimes => new(Pref("StartedNTimes"));
    public static StoredInt PlayedNTimes => new(Pref("PlayedNTimes"));
    public static StoredInt TotalPlayedTime => new(Pref("TotalPlayedTime"));
    public static StoredInt LossesSinceUpload => new(Pref("NSessionsToSendToServer"));
    public static StoredInt TotalScore => new(Pref("TotalScore"));
    public static StoredInt TotalCredits => new(Pref("TotalCreditsStoredForStats"));
    public static StoredInt BestScore => new(Pref("PlayerBestScore"));
    public static StoredInt BestScoreTime => new(Pref("PlayerBestScoreTime"));
    public static StoredInt FirstScore => new(Pref("PlayerFirstScore"));
    public static StoredInt FirstScoreTime => new(Pref("PlayerFirstScoreTime"));

    // Rating and updates
    public static StoredFlag AllowRating => new(Pref("AllowRating"));
    public static StoredInt AllowRatingFromLevel => new(Pref("AllowRatingFromLevel"));
    public static StoredFlag LastLevelWentWell => new(Pref("GoodLevelExprience"));
    public static StoredInt Rated => new(Pref("Rated"));
    public static StoredText RatedState => new(Pref("RatedState"));
    public static StoredInt RatedVersion => new(Pref("RatedVersion"));
    public static StoredInt RatingReward => new(Pref("RatingReward"));
    public static StoredFlag RatingGiftIsDue => new(Pref("OKGiveRatingGift"));
    /// <summary>
    /// A flag for each version: 12 gives the key part "12UpdateClicked", so a click on one update
    /// says nothing about the next.
    /// </summary>
    public static StoredFlag UpdateClicked(int version) => new(Pref($"{version}UpdateClicked"));

    // The server's settings
    public static StoredText ContactEmail => new("ContactEmail");
    public static StoredText LevelOverrides => new(Pref("LevelsDataFromSrv"));
    public static StoredInt LevelsVersion => new(Pref("LevelsVersion"));
    public static StoredInt FirstOverriddenLevel => new(Pref("LevelFromWhereCanRemotlyChangeData"));
    public static StoredText Country => new(Pref("PlayerCountry"));
    public static StoredDate CountryDate => new(Pref("updatedGeoIPDate"));

    // Ads
    public static StoredFlag AllowBannerAds => new("AllowBannerAds");
    /// <summary>
    /// Off until something is stored, as a flag without a default reads false.
    /// </summary>
    public static StoredFlag AllowInterstitialBannerAds => new("AllowInterstitialBannerAds");
    public static StoredDouble MoneySpent => new(Pref("MoneySpent"));
    public static StoredInt VideosOfTheDay => new(Pref("videoRewardShownCountTotal"));
    /// <summary>
    /// The count in VideosOfTheDay has no date of its own, and the day stands here under a separate
    /// key. Code that changes one should consider the other.
    /// </summary>
    public static StoredDate VideoDay => new(Pref("videoRewardDateTime"));

    // Written by older versions, and moved at start-up
    public static StoredFlag FormerAllowBannerAds => new(Pref("EnableBannerAds"));
    /// <summary>
    /// Differs from RegisteredWithoutId only in its key. The two must stay apart, or there would be
    /// nothing to move.
    /// </summary>
    public static StoredFlag FormerRegisteredWithoutId => new(Pref("DUIisNULL"));
}
