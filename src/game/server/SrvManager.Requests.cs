/*
 * Carries the server calls: Post packs named fields into a Request, whose HTTP call starts at
 * once, and Send runs a routine if a server is configured. A routine must yield End before it
 * reads IsAnswered, Text or Confirms, because they take the task's Result and would block the
 * thread until the reply came.
 */
using System.Globalization;

namespace Quillorant;

public sealed partial class SrvManager
{
    const int LongestQuote = 400;
    static readonly TimeSpan ConnectTimeout = TimeSpan.FromSeconds(90);

    string MurvaneCrypt => release.ClientToken;
    string Murvaneurl => $"{release.ServerBaseAddress}{AppShortName}/{AppShortName}";
    /// <summary>
    /// An empty marker would be found in any text, and so each answer would pass for a success.
    /// </summary>
    bool HasServer => release.ServerBaseAddress != "" && release.SuccessMarker != "";

    /// <summary>A request on its way. A routine yields <see cref="End"/> and then reads the outcome.</summary>
    sealed class Request(string logName, HttpCall call)
    {
        readonly Task<HttpReply> reply = Services.Http.Send(call);

        public bool IsAnswered => reply.Result.IsSuccess;
        public string Text => reply.Result.Text;

        public IEnumerator End()
        {
            // Yields at least once, even if the reply is already there.
            do
            {
                yield return null;
            }
            while (!reply.IsCompleted);
            if (!IsAnswered)
                LogFailure(reply.Result);
        }

        /// <summary>Whether the answer holds the word that means success. An answer without it is logged.</summary>
        public bool Confirms(string word)
        {
            bool confirmed = IsAnswered && Text.Contains(word);
            // A failed request was logged by End, so it gets no second warning here.
            if (IsAnswered && !confirmed)
                Log.Warning($"{logName} Not OK!!!");
            return confirmed;
        }

        void LogFailure(HttpReply failed)
        {
            Log.Warning($"url: {call.Address}");
            // A state that isn't listed gives null, and then no reason is logged, just the
            // address.
            string? reason = failed.State switch
            {
                HttpState.Processing => "Processing",
                HttpState.Error => "Request Finished with Error! "
                    + (failed.Error is { } error ? instance.Quote($"{error.Message}\n{error.StackTrace}") : "No Exception"),
                HttpState.Aborted => "Aborted without request. EventSource's State",
                HttpState.ConnectionTimedOut => "Connection Timed Out!",
                HttpState.TimedOut => "Processing the request Timed Out!",
                _ => null,
            };
            if (reason != null)
                Log.Warning($"{logName} - {reason}");
            Log.Info("\n");
        }
    }

    /// <summary>Outside text made fit for the log: short, and without the token, which a server may echo.</summary>
    public string Quote(string text)
    {
        // The token is replaced before the cut, since a token cut in half would no longer match.
        // Replace throws on an empty search text, hence the test.
        if (MurvaneCrypt != "")
            text = text.Replace(MurvaneCrypt, "***");
        return text.Length <= LongestQuote ? text : text[..LongestQuote] + "...";
    }

    /// <summary>
    /// An iterator runs no code until it is stepped, so without a server the routine is dropped
    /// before it has built a request.
    /// </summary>
    void Send(IEnumerator request)
    {
        if (HasServer)
            Run(request);
    }

    static Request Post(string logName, string address, params IEnumerable<(string Name, object Value)> fields) =>
        new(logName, new HttpCall(address, ConnectTimeout,
            [.. fields.Select(field => (field.Name, Convert.ToString(field.Value, CultureInfo.InvariantCulture)!))]));
}
