using System.Globalization;

namespace Quillorant.Playtest;

/// <summary>
/// The game's server and time server. A reply is good, garbled or a failure, and comes at once or much later. It keeps
/// what it confirmed, and gives that back to a player who comes back.
/// </summary>
sealed partial class FickleServer(IClock clock, IReadOnlyList<LevelProfile> levels, Dice dice, Journal journal) : IHttp
{
    const string Address = "http://server.invalid/";
    const string Marker = "Accepted";

    static readonly string[] Complaints =
        ["The server's app settings are unreadable", "The server's level overrides are unreadable", "OHHHH -> json"];

    readonly List<Delivery> underWay = [];

    /// <summary>The answers handed to the game in the latest step, which it reads only in its next.</summary>
    readonly List<Delivery> handedOver = [];
    readonly float reliability = dice.Pick(0.3f, 0.7f, 1);
    int garbledReplies;

    public static ReleaseSettings Release { get; } = new()
    {
        ServerBaseAddress = Address,
        ClientToken = "token",
        SuccessMarker = Marker,
        Website = Address,
        SupportAddress = "support@server.invalid",
        SharePageAddress = Address,
        TimeServers = [Address + "time.php"],
        Ads = new() { AppId = "app", PortraitBannerId = "tall", LandscapeBannerId = "wide", InterstitialId = "between" },
    };

    public Task<HttpReply> Send(HttpCall call)
    {
        string script = call.Fields?.FirstOrDefault(field => field.Name == "WhatsNeeded").Value
            ?? Path.GetFileNameWithoutExtension(call.Address).Replace("Quillorant", "");
        Copy? copy = null;
        string answer = script == "Registration" ? Registration(out copy) : Answer(script);
        bool isGood = dice.Chance(reliability);
        var reply = isGood ? new(HttpState.Finished, 200, answer) : dice.Chance(0.5f) ? Garble(answer) : Failure();
        journal.Count(isGood ? "good replies" : "bad replies", $"{script}: {reply.State} {reply.Status}");
        var results = isGood && script == "PlayersStat" ? Keep(call) : null;
        // A registration's answer that doesn't deny the gift, garbled or not, lets the game offer it.
        bool offersGift = script == "Registration" && !reply.Text.Contains("\"RR\": 1") && !reply.Text.Contains("DUIisNULL");
        // Now and then an upload's answer comes only after its level has been played again, whose result must stay.
        int longest = script == "PlayersStat" && dice.Chance(0.2f) ? 30_000 : dice.Pick(3, 60, 600, 5400);
        underWay.Add(new(journal.Steps + dice.Range(0, longest), reply, isGood ? copy : null, offersGift, results));
        return underWay[^1].Promise.Task;
    }

    /// <summary>Hands the answers that are due to the game, in the order they were asked for.</summary>
    public void OnStep()
    {
        handedOver.Clear();
        handedOver.AddRange(underWay.Where(answer => answer.Due <= journal.Steps));
        underWay.RemoveAll(answer => answer.Due <= journal.Steps);
        foreach (var answer in handedOver)
        {
            if (answer.Copy is { } copy)
                Delivered.Add((journal.Steps, copy));
            if (answer.OffersGift)
                GiftOffers++;
            foreach (var (level, count) in answer.Results ?? [])
                Confirmed[level] = Confirmed.GetValueOrDefault(level) + count;
            answer.Promise.SetResult(answer.Reply);
        }
    }

    /// <summary>The game has ended: what was still on its way, or handed over after its last step, never reached it.</summary>
    public void HangUp()
    {
        foreach (var (level, count) in handedOver.SelectMany(answer => answer.Results ?? []))
            Confirmed[level] -= count;
        foreach (var lost in underWay.Concat(handedOver).Where(answer => answer.Results != null))
            journal.Count("confirmations lost to a restart", $"{lost.Results!.Count} levels");
        handedOver.Clear();
        underWay.Clear();
        Delivered.Clear();
    }

    /// <summary>Each garbled reply accounts for one complaint.</summary>
    public bool Explains(string error) => Complaints.Any(error.StartsWith) && garbledReplies-- > 0;

    HttpReply Failure() => dice.Pick<HttpReply>(
        new(HttpState.Finished, 500, "Internal error"), new(HttpState.Finished, 404), new(HttpState.Aborted),
        new(HttpState.Error, Error: new IOException("No route.")), new(HttpState.ConnectionTimedOut), new(HttpState.TimedOut));

    HttpReply Garble(string answer)
    {
        garbledReplies++;
        return new(HttpState.Finished, 200, dice.Pick(
            answer[..dice.Range(0, answer.Length)], "", "null", "[]", "{}", "<html>Log in, then press OK.</html>",
            """{ "Hello": "OK", "LevelsData": [null, {}], "Destinations": [null], "Progression": null, "RegState": null }"""));
    }

    string Answer(string script) => script switch
    {
        "time" => clock.UtcNow.ToString(OwnTimeServer.Format, CultureInfo.InvariantCulture),
        "getGeoIP" => dice.Pick("Tunisia", "Norway"),
        "AppInfo" => $$"""
            { "LevelsVersion": {{dice.Range(9_000, 20_000)}},
              "Destinations": [{{string.Join(',', Enum.GetNames<SrvManager.store>().Select(Destination))}}] }
            """,
        "LevelsData" => $$"""
            { "Hello": "OK", "LevelsVersion": {{dice.Range(9_000, 20_000)}},
              "LevelsData": [{{string.Join(',', levels.Where(_ => dice.Chance(0.3f)).Select(Override))}}] }
            """,
        _ => Marker,
    };

    /// <summary>How many answers to a registration have let the player still have the rating gift.</summary>
    public int GiftOffers { get; private set; }

    /// <summary>A returning player is given what the server holds, and only a player it knows is one.</summary>
    string Registration(out Copy? restorable)
    {
        string state = dice.Pick("New", "Updated", "DUIisNULL");
        restorable = state == "Updated" ? held with { Bests = [.. held.Bests] } : null;
        return $$"""
            { "ServerResponse": "{{Marker}}", "RegState": "{{state}}", "RR": {{dice.Pick(0, 0, 1)}}, "PurchasedCoins": 1,
              "Progression": {{Write(held)}} }
            """;
    }

    string Destination(string store) => $$"""
        { "Platform": "{{store}}", "Version": {{dice.Pick(100, 100, 120)}}, "MustUpdate": {{Flag(0.3f)}},
          "AllowBannerAds": {{Flag(0.8f)}}, "AllowInterstitialBannerAds": {{Flag(0.8f)}}, "AllowRatingFromLevel": 1,
          "MinAppVersionToEnableCustomEventsAnayltics": 100 }
        """;

    string Override(LevelProfile level) => $$"""
        { "levelUID": "{{level.levelUID}}", "steps": "m{{dice.Pick(1, 4, level.limit + 10)}}", "FirstStar": {{dice.Pick(0, 100)}},
          "ChipLock": "{{dice.Pick("", "WithoutSquare", "ColorBomb,CrossBomb")}}" }
        """;

    string Flag(float chance) => dice.Chance(chance) ? "true" : "false";

    /// <param name="Results">For each level, the results that an upload's answer confirms.</param>
    sealed record Delivery(long Due, HttpReply Reply, Copy? Copy, bool OffersGift, Dictionary<int, int>? Results)
    {
        public TaskCompletionSource<HttpReply> Promise { get; } = new();
    }
}
