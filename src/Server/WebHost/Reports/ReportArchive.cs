using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Unicode;
using Microsoft.Extensions.Logging;
using Zelvendo.Server.Core;
using Zelvendo.Server.Storage;

namespace Zelvendo.Server.WebHost.Reports;

/// <summary>A complaint or suggestion. Only the time and the network address are the server's own knowledge.</summary>
internal sealed record Report(
    DateTimeOffset ReceivedAt, string Address, string Name, string Email, string Topic, string Message, string Log);

/// <summary>Keeps each report in a folder of its own under reports/, as report.json and screenshot.jpg.</summary>
internal sealed class ReportArchive(DataFolder folder, ReportSettings settings, ILogger<ReportArchive> log) : IService
{
    private static readonly JsonSerializerOptions Readable = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        Encoder = JavaScriptEncoder.Create(
            UnicodeRanges.BasicLatin, UnicodeRanges.Latin1Supplement, UnicodeRanges.LatinExtendedA),
    };

    /// <summary>Writes to the disk, so call it outside the game loop. False when the archive is full.</summary>
    public bool TryStore(Report report, byte[] screenshot)
    {
        var archive = folder.PathOf("reports");
        DataFolder.CreatePrivateDirectory(archive);
        if (Directory.EnumerateDirectories(archive).Count() >= settings.MaxStoredReports)
        {
            log.LogWarning("A report was turned away: {Folder} is full.", archive);
            return false;
        }

        // The folder gets its name only when both files are in it.
        var name = DataFolder.NewName(report.ReceivedAt);
        var draft = Path.Combine(archive, $".{name}");
        DataFolder.CreatePrivateDirectory(draft);
        DataFolder.WritePrivate(Path.Combine(draft, "screenshot.jpg"), screenshot);
        DataFolder.WritePrivate(Path.Combine(draft, "report.json"), JsonSerializer.SerializeToUtf8Bytes(report, Readable));
        Directory.Move(draft, Path.Combine(archive, name));
        log.LogInformation("A report has arrived: reports/{Name}.", name);
        return true;
    }
}
