/*
 * Accepts SMTP connections one after another on a background task, answers each command and queues
 * the mails for the test to read. The constructor starts the listener before Settings can be read,
 * since only then is the port known. RefusesRecipients and Holds are looked up as commands arrive,
 * so a test can change them while the server runs.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using MimeKit;
using Zelvendo.Server.Accounts.Mail;

namespace Zelvendo.Testing.Accounts;

/// <summary>Just enough of a mail server, on loopback. Once the game server has settled, what it sent is here.</summary>
public sealed class SmtpListener : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// Without this option, Release could run the serving loop on the caller's own thread.
    /// </summary>
    private readonly TaskCompletionSource _released = new(TaskCreationOptions.RunContinuationsAsynchronously);

    public SmtpListener()
    {
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    /// <summary>The settings that send a server's mail here.</summary>
    public MailSettings Settings => new() { SmtpHost = "127.0.0.1", SmtpPort = ((IPEndPoint)_listener.LocalEndpoint).Port };

    public ConcurrentQueue<MimeMessage> Mails { get; } = [];

    public bool RefusesRecipients { get; set; }

    /// <summary>
    /// Whether it takes each mail in but confirms none until <see cref="Release"/>, as a slow mail server does.
    /// </summary>
    public bool Holds { get; set; }

    public void Release() => _released.TrySetResult();

    public void Dispose() => _listener.Dispose();

    private async Task ServeAsync()
    {
        while (true)
        {
            // The next client waits until this one closes its stream; QUIT alone does not end the
            // inner loop.
            using var client = await _listener.AcceptTcpClientAsync();
            using var reader = new StreamReader(client.GetStream());
            var writer = new StreamWriter(client.GetStream()) { AutoFlush = true, NewLine = "\r\n" };
            await writer.WriteLineAsync("220 ready");
            while (await reader.ReadLineAsync() is { } command)
            {
                if (command == "DATA")
                {
                    await writer.WriteLineAsync("354 go on");
                    // The mail is queued before the hold, so a test can see it while the sender
                    // still waits for its 250. Once released, later mails are not held.
                    Mails.Enqueue(await ReadMailAsync(reader));
                    if (Holds)
                        await _released.Task;
                }

                var isRefused = RefusesRecipients && command.StartsWith("RCPT", StringComparison.Ordinal);
                await writer.WriteLineAsync(isRefused ? "550 no such mailbox" : command == "QUIT" ? "221 bye" : "250 ok");
            }
        }
    }

    private static async Task<MimeMessage> ReadMailAsync(StreamReader reader)
    {
        var text = new StringBuilder();
        // A lone dot ends the mail, and one leading dot is dropped from other lines, so "..x"
        // becomes ".x".
        while (await reader.ReadLineAsync() is not (null or ".") and var line)
            text.Append(line.StartsWith('.') ? line[1..] : line).Append("\r\n");
        return await MimeMessage.LoadAsync(new MemoryStream(Encoding.UTF8.GetBytes(text.ToString())));
    }
}
