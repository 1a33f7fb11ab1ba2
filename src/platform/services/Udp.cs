using System.Net.Sockets;

namespace Quillorant.Platform;

public static class Udp
{
    /// <summary>Sends one datagram off the main thread. The task ends with the answer, or with null if none came.</summary>
    public static Task<byte[]?> Ask(string host, int port, byte[] request, TimeSpan patience) => Task.Run(async () =>
    {
        using var deadline = new CancellationTokenSource(patience);
        try
        {
            using var socket = new Socket(SocketType.Dgram, ProtocolType.Udp);
            await socket.ConnectAsync(host, port, deadline.Token);
            await socket.SendAsync(request, deadline.Token);
            byte[] answer = new byte[512];
            return answer[..await socket.ReceiveAsync(answer, deadline.Token)];
        }
        catch (Exception failure) when (failure is SocketException or OperationCanceledException or ArgumentException)
        {
            return null;
        }
    });
}
