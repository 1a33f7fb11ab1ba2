/*
 * Tests how InternetTime learns the time from web servers and from an NTP host, using scripted
 * replies or loopback sockets. A TestGame asks the time servers as it starts, so each test
 * prepares its servers and device first, then advances the game and reads the static
 * InternetDateTime. ScriptedTime records when and whom the game asked; the NTP test instead gets
 * its answer through a callback.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using Qest.Time;
using Quillorant.Scene;

namespace Quillorant.Tests;

/// <summary>Time servers that answer at once, so that a test can count the game's own waits.</summary>
sealed class ScriptedTime : IHttp
{
    /// <summary>
    /// Read afresh on each Send, so a test can turn failing replies into good ones while the game
    /// runs.
    /// </summary>
    public string Text { get; set; } = "06/03/2030 12:00:00 PM";
    public List<double> AskedAt { get; } = [];
    public HashSet<string> Asked { get; } = [];

    public static GameSetup Configure(GameSetup setup) =>
        setup with { Release = setup.Release with { TimeServers = ["first", "second"] } };

    public Task<HttpReply> Send(HttpCall call)
    {
        AskedAt.Add(Frame.RealTime);
        Asked.Add(call.Address);
        return Task.FromResult(new HttpReply(HttpState.Finished, 200, Text));
    }
}

public class TrustedClockTests
{
    /// <summary>
    /// The reply is taken as UTC and moved to the device's zone: 11:59:59 PM plus three hours is
    /// 02:59:59 the next day. A trailing newline is allowed, but 24-hour time, a year-first date or
    /// a status of 500 gives null, as does a date that three more hours would push past DateTime's
    /// maximum.
    /// </summary>
    [Theory]
    [InlineData(200, "12/31/2031 11:59:59 PM\n", "2032-01-01 02:59:59")]
    [InlineData(200, "12/31/2031 23:59:59", null)]
    [InlineData(200, "2031/12/31 11:59:59 PM", null)]
    [InlineData(200, "12/31/9999 11:59:59 PM", null)]
    [InlineData(500, "12/31/2031 11:59:59 PM", null)]
    public void OnlyAServersWellFormedReplyIsTrusted(int status, string reply, string? localTime)
    {
        using var server = new LoopbackServer(_ => new(reply, status));
        var device = new TestDevice { Http = new InstantHttp() };
        device.Clock.Zone = TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(3), null, null);
        using var game = new TestGame(device, change: setup =>
            setup with { Release = setup.Release with { TimeServers = [server.Address + "time.php"] } });

        Assert.Equal([("GET", "/time.php")], server.Requests.Select(request => (request.Method, request.Path)));
        Assert.Equal(localTime, InternetTime.InternetDateTime?.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void SixFailuresEndTheAskingUntilTheFocusReturnsAndTimeCountsFromTheReply()
    {
        var server = new ScriptedTime { Text = "" };
        using var game = new TestGame(new() { Http = server }, change: ScriptedTime.Configure);
        game.Run(200);
        game.Stage.SetFocus(true);
        game.Run(100);
        // The waits double from 4 to 64 seconds: 4, 8, 16, 32, 64. The focus call at 200 adds no
        // request by 300, whereas the one at 300 does.
        Assert.Equal([0, 4, 12, 28, 60, 124], server.AskedAt);
        Assert.Null(InternetTime.InternetDateTime);

        server.Text = "01/02/2031 03:04:05 AM";
        game.Stage.SetFocus(true);
        game.Run(10);
        // Ten seconds run after the reply's 03:04:05 give 03:04:15.
        Assert.Equal(new DateTime(2031, 1, 2, 3, 4, 15), InternetTime.InternetDateTime!.Value, TimeSpan.FromMilliseconds(1));
        Assert.Equal(7, server.AskedAt.Count);
    }

    [Fact]
    public void EitherServerMayBeAsked()
    {
        var server = new ScriptedTime();
        using var game = new TestGame(new() { Http = server }, change: ScriptedTime.Configure);
        for (int i = 0; i < 60; i++)
            game.Stage.SetFocus(i % 2 == 1);
        // Thirty returns of focus leave room for both addresses to turn up; the set drops repeats.
        Assert.Equal(["first", "second"], server.Asked.Order());
    }

    [Theory]
    [InlineData(48, "2030-06-03 12:00:00.500")]
    [InlineData(12, null)]
    public async Task TheNtpClientReadsTheTransmitTimeWhileTheGameGoesOn(int length, string? expected)
    {
        using var server = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        using var game = new TestGame(change: setup => setup with { Release = setup.Release with { NtpHost = "127.0.0.1" } });
        InternetTime.main.ntpPort = ((IPEndPoint)server.Client.LocalEndPoint!).Port;
        List<DateTime?> heard = [];

        InternetTime.GetNetworkTime(heard.Add);
        game.Step(10);
        var request = await server.ReceiveAsync().WaitAsync(TimeSpan.FromSeconds(10));
        // 27 is 0x1B: NTP version 3, client mode. The other 47 bytes stay zero.
        Assert.Equal([27, .. new byte[47]], request.Buffer);
        Assert.Empty(heard);

        // Bytes 40 to 47 hold the transmit time, big-endian: seconds since 1900, then a fraction
        // in which 0x80000000 is half a second. Cut to 12 bytes, the answer lacks them and the
        // callback gets null.
        byte[] answer = [.. new byte[40], 0xF5, 0x50, 0xB5, 0x40, 0x80, 0, 0, 0];
        await server.SendAsync(answer.AsMemory(0, length), request.RemoteEndPoint);
        SpinWait.SpinUntil(() => game.TryRunUntil(() => heard.Count > 0, patience: 0.1f), TimeSpan.FromSeconds(10));
        Assert.Equal(expected, heard.Single()?.ToString("yyyy-MM-dd HH:mm:ss.fff", CultureInfo.InvariantCulture));
    }
}
