using MailKit;
using MailKit.Net.Smtp;
using MailKit.Security;
using Microsoft.Extensions.Logging;
using MimeKit;
using Zelvendo.Protocol;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.Accounts.Mail;

/// <summary>A plain-text mail. Not a record, so that it cannot print the link that it carries.</summary>
internal sealed class Letter(string recipient, string subject, string body)
{
    public MimeMessage ToMessage(string sender, DateTimeOffset date) => new()
    {
        From = { new MailboxAddress(ServerOptions.Zone, sender) },
        To = { new MailboxAddress("", recipient) },
        Subject = subject,
        Date = date,

        // Unencoded, so that a link can be copied straight from a file of the outbox.
        Body = new TextPart { Text = body, ContentTransferEncoding = ContentEncoding.EightBit },
    };
}

/// <summary>Hands mails to the mail server, or without one writes them to a folder that only the operator can read.</summary>
internal sealed class Mailer(MailSettings settings, DataFolder folder, GameLoop loop, ILogger<Mailer> log) : IService
{
    private const int ImplicitTlsPort = 465;

    /// <summary>Whether mails reach their recipients, rather than the outbox.</summary>
    public bool Delivers => !string.IsNullOrEmpty(settings.SmtpHost);

    /// <summary>Works outside the game loop, and tells <paramref name="then"/> in a later turn whether it succeeded.</summary>
    public void Send(Letter letter, Action<bool>? then = null) =>
        loop.InBackground(() => TrySendAsync(letter), isSent => then?.Invoke(isSent));

    private static SecureSocketOptions SecurityOf(string host, int port)
    {
        if (port == ImplicitTlsPort)
            return SecureSocketOptions.SslOnConnect;
        return Loopback.Is(host) ? SecureSocketOptions.None : SecureSocketOptions.StartTls;
    }

    private async Task<bool> TrySendAsync(Letter letter)
    {
        try
        {
            using var message = letter.ToMessage(settings.Sender, loop.Now);
            if (Delivers)
                await SubmitAsync(message, settings.SmtpHost!);
            else
                WriteToOutbox(message);
            return true;
        }
        catch (Exception error)
        {
            // Sockets, TLS, SMTP and the disk share no exception type, and whoever waits must hear of them all.
            log.LogWarning("A mail could not be sent: {Reason}", error.Message);
            return false;
        }
    }

    private async Task SubmitAsync(MimeMessage message, string host)
    {
        using var patience = new CancellationTokenSource(settings.Timeout);
        using var client = new SmtpClient();
        await client.ConnectAsync(host, settings.SmtpPort, SecurityOf(host, settings.SmtpPort), patience.Token);
        if (settings.UserName is { Length: > 0 } userName)
        {
            var password = Environment.GetEnvironmentVariable(MailSettings.PasswordVariable) ?? "";
            await client.AuthenticateAsync(userName, password, patience.Token);
        }

        await client.SendAsync(new SendRequest(message), patience.Token);
        await client.DisconnectAsync(quit: true, patience.Token);
    }

    private void WriteToOutbox(MimeMessage message)
    {
        using var content = new MemoryStream();
        message.WriteTo(content);
        var outbox = folder.PathOf("outbox");
        DataFolder.CreatePrivateDirectory(outbox);
        DataFolder.WritePrivate(Path.Combine(outbox, $"{DataFolder.NewName(loop.Now)}.eml"), content.ToArray());
    }
}
