using Quillorant.Scene;

namespace Quillorant.Tests;

/// <summary>A game server on loopback with a reply for each script, and a device that talks to it.</summary>
sealed class OnlineGame : IDisposable
{
    public const string Token = "0123456789abcdef0123456789abcdef";
    public const string Marker = "Accepted";

    public OnlineGame()
    {
        Server = new(request => Replies.GetValueOrDefault(ScriptOf(request), Marker));
        Device = new() { Http = Http };
    }

    public LoopbackServer Server { get; }
    public InstantHttp Http { get; } = new();
    public TestDevice Device { get; }

    /// <summary>By the script's name, or for Data.php by what is needed. The others answer with the marker.</summary>
    public Dictionary<string, ServerReply> Replies { get; } = new()
    {
        ["Registration"] = $$"""{ "ServerResponse": "{{Marker}}", "RegState": "New", "RR": 1 }""",
        ["AppInfo"] = "{}",
        ["getGeoIP"] = "Tunisia",
    };

    public static string Key(string name) => $"MURVANE.Quillorant.{name}";

    /// <summary>App settings whose entry for this build has the given members.</summary>
    public static string Settings(string entry, string more = "") =>
        $$"""{ {{more}} "Destinations": [{ "Platform": "Play", "Version": 900 }, { "Platform": "NotDefined", {{entry}} }] }""";

    public GameSetup Connect(GameSetup shipped) => shipped with
    {
        Release = shipped.Release with { ServerBaseAddress = Server.Address, ClientToken = Token, SuccessMarker = Marker },
    };

    /// <summary>Starts the game and lets its opening requests run their course.</summary>
    public TestGame Start()
    {
        var game = new TestGame(Device, change: Connect);
        game.Run(2);
        return game;
    }

    public List<ReceivedRequest> Sent(string script) => Server.Requests.FindAll(request => ScriptOf(request) == script);

    public void Dispose() => Server.Dispose();

    static string ScriptOf(ReceivedRequest request) =>
        request["WhatsNeeded"] ?? Path.GetFileNameWithoutExtension(request.Path).Replace("Quillorant", "");
}
