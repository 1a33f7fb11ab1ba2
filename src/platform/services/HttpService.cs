/*
 * Runs each call on the thread pool and turns its outcome into an HttpReply, so that callers look
 * at the state instead of catching exceptions. Exchange puts two time limits on a call, one until
 * the headers arrive and one for the body, by rearming a single cancellation source. Calls share
 * one HttpClient, made by the first to need it.
 */
using System.Net.Http.Headers;
using System.Text;

namespace Quillorant.Platform;

/// <summary>Sends requests off the main thread, with a bound on their time and on the size of their replies.</summary>
public sealed class HttpService : IHttp, IDisposable
{
    const int LongestPlainField = 256;
    /// <summary>
    /// 4 &lt;&lt; 20 is 4,194,304 bytes; a longer body makes the buffering throw, which ends as
    /// Error.
    /// </summary>
    const int LargestReply = 4 << 20;

    /// <summary>
    /// The client's own timeout is off, as it would otherwise cut in on the limits that Exchange
    /// sets.
    /// </summary>
    readonly Lazy<HttpClient> client = new(() => new HttpClient { Timeout = Timeout.InfiniteTimeSpan });

    /// <summary>How long a server may take over its reply once it has begun to answer.</summary>
    public TimeSpan ReadTimeout { get; init; } = TimeSpan.FromSeconds(60);

    public Task<HttpReply> Send(HttpCall call) => Task.Run(() => Exchange(call));

    public void Dispose()
    {
        if (client.IsValueCreated)
            client.Value.Dispose();
    }

    async Task<HttpReply> Exchange(HttpCall call)
    {
        using var deadline = new CancellationTokenSource(call.ConnectTimeout);
        var lateState = HttpState.ConnectionTimedOut;
        try
        {
            using var request = new HttpRequestMessage(call.Fields == null ? HttpMethod.Get : HttpMethod.Post, call.Address);
            request.Content = call.Fields == null ? null : Form(call.Fields);
            using var response = await client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, deadline.Token);
            lateState = HttpState.TimedOut;
            // Replaces what is left of the first limit: with 10 seconds to connect and headers
            // after 4, the body has until second 64.
            deadline.CancelAfter(ReadTimeout);
            await response.Content.LoadIntoBufferAsync(LargestReply, deadline.Token);
            string text = Encoding.UTF8.GetString(await response.Content.ReadAsByteArrayAsync(deadline.Token));
            return new(HttpState.Finished, (int)response.StatusCode, text.TrimStart('\uFEFF'));
        }
        catch (OperationCanceledException)
        {
            // Aborted means that something other than the deadline cancelled the call, such as
            // disposing of the client.
            return new(deadline.IsCancellationRequested ? lateState : HttpState.Aborted);
        }
        catch (Exception failure)
        {
            return new(HttpState.Error, Error: failure);
        }
    }

    static HttpContent Form(IReadOnlyList<(string Name, string Value)> fields)
    {
        // One value of 257 characters turns the whole form into multipart; 256 still goes
        // URL-encoded.
        if (fields.All(field => field.Value.Length <= LongestPlainField))
            return new FormUrlEncodedContent(fields.Select(field => KeyValuePair.Create(field.Name, field.Value)));

        var form = new MultipartFormDataContent();
        foreach (var (name, value) in fields)
        {
            var part = new StringContent(value, Encoding.UTF8);
            part.Headers.ContentDisposition = new ContentDispositionHeaderValue("form-data") { Name = $"\"{name}\"" };
            form.Add(part);
        }
        return form;
    }
}
