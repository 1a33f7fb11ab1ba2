using System.Globalization;

namespace Quillorant.Platform;

/// <summary>Answers <see cref="Address"/> from the machine's clock, as a time server would, and passes all else on.</summary>
public sealed class OwnTimeServer(IHttp network, IClock clock) : IHttp
{
    /// <summary>What a release with no time servers asks instead.</summary>
    public const string Address = "machine:time.php";

    /// <summary>How every time server writes the universal time.</summary>
    public const string Format = "MM/dd/yyyy hh:mm:ss tt";

    public Task<HttpReply> Send(HttpCall call) => call.Address == Address
        ? Task.FromResult(new HttpReply(HttpState.Finished, 200, clock.UtcNow.ToString(Format, CultureInfo.InvariantCulture)))
        : network.Send(call);
}
