using System.Net;
using System.Net.Sockets;

namespace Zelvendo.Floors;

/// <summary>Sends back whatever it is sent, on loopback. It prints its port, and ends when its input is closed.</summary>
static class Echo
{
    const int BufferSize = 256;

    public static int Run()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Console.WriteLine(((IPEndPoint)listener.LocalEndpoint).Port);
        _ = AcceptAsync(listener);
        Console.In.ReadToEnd();
        return 0;
    }

    static async Task AcceptAsync(TcpListener listener)
    {
        while (true)
            _ = ServeAsync(await listener.AcceptSocketAsync());
    }

    static async Task ServeAsync(Socket socket)
    {
        using (socket)
        {
            socket.NoDelay = true;
            Memory<byte> buffer = new byte[BufferSize];
            while (await socket.ReceiveAsync(buffer) is > 0 and var count)
                await socket.SendAsync(buffer[..count]);
        }
    }
}
