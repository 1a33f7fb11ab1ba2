using System.Buffers.Binary;
using System.Globalization;
using Quillorant;

namespace Qest.Time;

/// <summary>The time according to a server, which the player can't wind forward.</summary>
/// <param name="timeScripts">The addresses of the first and the second time server.</param>
public sealed class InternetTime(IReadOnlyList<string> timeScripts) : SoleComponent<InternetTime>
{
    const int Attempts = 6;
    const int NtpLength = 48;
    const byte NtpClientRequest = 27;

    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(30);
    static readonly TimeSpan NtpTimeout = TimeSpan.FromSeconds(3);
    static readonly DateTime NtpEpoch = new(1900, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    public bool _autoGetInternetTime;
    public string ntpHost = "";
    public int ntpPort = 123;

    // Kept as universal time, so that it follows a change to or from summer time.
    DateTime? _internetDateTime;
    double receivedAt;
    bool _timeRequestProcessing;

    public static InternetTime main => Sole;

    /// <summary>The trusted time now, on the device's local scale; null unless the last request was answered.</summary>
    public static DateTime? InternetDateTime =>
        main._internetDateTime is { } reply ? Services.Clock.ToLocal(reply.AddSeconds(Frame.RealTime - main.receivedAt)) : null;

    /// <param name="callBack">Hears of every attempt: the local time, or null if it failed.</param>
    public static void GetInternetTime(Action<DateTime?> callBack) =>
        main.Run(main.wRequestServerTime(time => callBack(time is { } utc ? Services.Clock.ToLocal(utc) : null)));

    /// <summary>Asks the NTP host instead, and calls back with the universal time, or null if it doesn't answer.</summary>
    public static void GetNetworkTime(Action<DateTime?> callBack) => main.Run(main.RequestNetworkTime(callBack));

    public static uint SwapEndianness(ulong x) => BinaryPrimitives.ReverseEndianness((uint)x);

    protected override void OnCreate()
    {
        if (ClaimSole())
            Fetch();
    }

    protected override void OnFocus(bool hasFocus)
    {
        if (hasFocus)
            Fetch();
        else
            _timeRequestProcessing = false;
    }

    void Fetch()
    {
        if (_autoGetInternetTime)
            Run(wRequestServerTime(time => (_internetDateTime, receivedAt) = (time, Frame.RealTime)));
    }

    IEnumerator wRequestServerTime(Action<DateTime?> callBack)
    {
        if (_timeRequestProcessing)
            yield break;
        DateTime? retreivedDateTime = null;
        int requestInterval = 2;
        for (int requestCounter = 0; retreivedDateTime == null && requestCounter < Attempts; requestCounter++)
        {
            string address = Dice.Decoration.Range(0, 3) == 0 ? timeScripts[0] : timeScripts[^1];
            var request = Services.Http.Send(new(address, ConnectTimeout));
            _timeRequestProcessing = true;
            yield return Wait.Until(() => request.IsCompleted);

            retreivedDateTime = TimeIn(request.Result);
            callBack(retreivedDateTime);
            if (retreivedDateTime != null)
                EventsMngr.SendInternetTimeReady();

            requestInterval *= 2;
            yield return Wait.RealSeconds(requestInterval);
            _timeRequestProcessing = false;
        }
    }

    // The calendar's last year is refused: a day or a week added to it would overflow.
    static DateTime? TimeIn(HttpReply reply) =>
        reply.IsSuccess
        && DateTime.TryParseExact(reply.Text.Trim(), OwnTimeServer.Format, CultureInfo.InvariantCulture, default, out var time)
        && time.Year < DateTime.MaxValue.Year ? time : null;

    IEnumerator RequestNetworkTime(Action<DateTime?> callBack)
    {
        yield return null;
        byte[] request = new byte[NtpLength];
        request[0] = NtpClientRequest;
        var exchange = ntpHost == "" ? Task.FromResult<byte[]?>(null) : Udp.Ask(ntpHost, ntpPort, request, NtpTimeout);
        yield return Wait.Until(() => exchange.IsCompleted);
        callBack(exchange.Result is { Length: >= NtpLength } answer ? TransmitTime(answer) : null);
    }

    static DateTime TransmitTime(byte[] answer)
    {
        long seconds = SwapEndianness(BinaryPrimitives.ReadUInt32LittleEndian(answer.AsSpan(40)));
        long fraction = SwapEndianness(BinaryPrimitives.ReadUInt32LittleEndian(answer.AsSpan(44)));
        return NtpEpoch + TimeSpan.FromMilliseconds(seconds * 1000 + (fraction * 1000 >> 32));
    }
}
