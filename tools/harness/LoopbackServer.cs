using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Quillorant.Harness;

/// <param name="Fields">The posted form, in the order of the wire.</param>
public sealed record ReceivedRequest(string Method, string Path, string ContentType, List<(string Name, string Value)> Fields)
{
    public string? this[string field] => Fields.Find(posted => posted.Name == field).Value;
}

/// <param name="Gate">The reply is held back until this has ended.</param>
public sealed record ServerReply(string Text, int Status = 200, Task? Gate = null)
{
    public static implicit operator ServerReply(string text) => new(text);
}

/// <summary>A real HTTP server on this machine that records what it is sent and answers by a script.</summary>
public sealed partial class LoopbackServer : IDisposable
{
    readonly ConcurrentQueue<ReceivedRequest> requests = [];
    readonly HttpListener listener;

    public LoopbackServer(Func<ReceivedRequest, ServerReply> answer)
    {
        Answer = answer;
        listener = Listen();
        _ = Serve();
    }

    /// <summary>Ends with a slash.</summary>
    public string Address => listener.Prefixes.First();

    /// <summary>Called on the server's own threads.</summary>
    public Func<ReceivedRequest, ServerReply> Answer { get; set; }

    public List<ReceivedRequest> Requests => [.. requests];

    public void Dispose() => listener.Close();

    static HttpListener Listen()
    {
        for (int attempt = 1; ; attempt++)
        {
            var listener = new HttpListener { Prefixes = { $"http://127.0.0.1:{FreePort()}/" } };
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                // Another process took the port in between.
            }
        }
    }

    static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    async Task Serve()
    {
        while (listener.IsListening)
            _ = Reply(await listener.GetContextAsync().ConfigureAwait(false));
    }

    async Task Reply(HttpListenerContext context)
    {
        using var response = context.Response;
        using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
        string body = await reader.ReadToEndAsync();
        string type = context.Request.ContentType?.Split(';')[0] ?? "";
        var request =
            new ReceivedRequest(context.Request.HttpMethod, context.Request.Url!.AbsolutePath, type, FieldsOf(type, body));
        requests.Enqueue(request);

        var reply = Answer(request);
        await (reply.Gate ?? Task.CompletedTask);
        response.StatusCode = reply.Status;
        await response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes(reply.Text));
    }

    static List<(string, string)> FieldsOf(string type, string body) => type == "multipart/form-data"
        ? [.. MultipartField().Matches(body).Select(field => (field.Groups[1].Value, field.Groups[2].Value))]
        : [.. body.Split('&', StringSplitOptions.RemoveEmptyEntries).Select(field => field.Split('=', 2))
            .Select(field => (WebUtility.UrlDecode(field[0]), WebUtility.UrlDecode(field[^1])))];

    [GeneratedRegex("name=\"([^\"]*)\".*?\r\n\r\n(.*?)\r\n--", RegexOptions.Singleline)]
    private static partial Regex MultipartField();
}

/// <summary>
/// The real HTTP client, made to finish each request before it returns. Without a window the game runs hundreds of
/// times faster than the network, and this way a reply arrives on the same step in every run.
/// </summary>
public sealed class InstantHttp : IHttp
{
    static readonly HttpService Client = new();

    /// <summary>Picks the requests that are left to take their time.</summary>
    public Func<HttpCall, bool> IsSlow { get; set; } = _ => false;

    public Task<HttpReply> Send(HttpCall call)
    {
        var reply = Client.Send(call);
        if (!IsSlow(call))
            reply.Wait();
        return reply;
    }
}
