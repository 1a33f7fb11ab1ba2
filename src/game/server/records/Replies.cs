namespace Quillorant;

// The names of the records' fields are the keys of their JSON.

/// <summary>The reply to a registration.</summary>
public sealed class RootJsonResponse
{
    public string ServerResponse = "";
    public string RegState = "";

    /// <summary>0 while the player may still have the rating gift.</summary>
    public int RR;
    public int PurchasedCoins;
    public RootPlayerProgression Progression = new();
}

/// <summary>The app's settings on the server.</summary>
public sealed class JsonAppInfoServer
{
    public string Name = "";
    public int Version = 100;
    public int LevelsVersion = 1000;
    public string email = "";
    public string website = "";
    public List<Destination> Destinations = [];
}

/// <summary>The settings for one store.</summary>
public sealed class Destination
{
    public string Platform = "Editor";

    /// <summary>The newest version in this store.</summary>
    public int Version = 100;
    public string Link = "";
    public string store = "";
    public bool AllowRating = true;
    public int AllowRatingFromLevel = 10;
    public List<AdsCountry> AdsCountries = [];
    public bool UpdateAlert = true;
    public bool MustUpdate;
    public int MustUpdateForVersionsLessThan;
    public string UpdateNote = "";
    public bool AllowBannerAds = true;
    public bool AllowInterstitialBannerAds = true;
    public List<OtherApp> OtherApps = [];
    public int MinAppVersionToEnableCustomEventsAnayltics;
}

public sealed class OtherApp
{
    public string? id, name, banner, link, type1, type2;
}

public sealed class AdsCountry
{
    public string? adsProvider;
    public List<string> countries = [];
}

public sealed class AdsCountriesJsonObject
{
    public List<AdsCountry> AdsCountries = [];
}

/// <summary>The server's changes to the levels.</summary>
public sealed class LevelsDataFromServer
{
    public string Hello = "";
    public int JsonVersion = 100;
    public bool Force;
    public int LevelsVersion = 1000;
    public int LevelFromWhereCanRemotlyChangeData = -1;
    public List<LevelsData> LevelsData = [];
}

/// <summary>The changes to one level. An empty text or a number below 1 leaves the level's own value.</summary>
public sealed class LevelsData
{
    public string? levelUID;
    public int level;

    /// <summary>Any one character, then the new limit: "m25".</summary>
    public string steps = "";
    public int FirstStar, SecondStar, ThirdStar;
    public string ChipLock = "";
    public int Colors;
}

public sealed class ServerRespondedEventArgs(int responseCode) : EventArgs
{
    public int ResponseCode { get; set; } = responseCode;
}
