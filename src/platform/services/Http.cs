namespace Quillorant.Platform;

public enum HttpState { Initial, Queued, Processing, Finished, Error, Aborted, ConnectionTimedOut, TimedOut }

/// <param name="Fields">The form to post, in order; null makes the request a GET.</param>
public sealed record HttpCall(string Address, TimeSpan ConnectTimeout, IReadOnlyList<(string Name, string Value)>? Fields = null);

public sealed record HttpReply(HttpState State, int Status = 0, string Text = "", Exception? Error = null)
{
    public bool IsSuccess => State == HttpState.Finished && Status is (>= 200 and < 300) or 304;
}

public interface IHttp
{
    /// <summary>Returns at once. The task always ends, and with a reply, never a failure; a routine polls it.</summary>
    Task<HttpReply> Send(HttpCall call);
}
