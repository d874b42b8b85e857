using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost.Reports;

/// <summary>What complaints and suggestions may cost the server. Anybody can post one, logged in or not.</summary>
public sealed record ReportSettings : ISettings
{
    public int MaxPictureBytes { get; init; } = 2 * 1024 * 1024;

    public int MaxMessageLength { get; init; } = 4000;

    /// <summary>Reports from one network address.</summary>
    public Rate Reports { get; init; } = new(PerSecond: 1 / 120.0, Burst: 5);

    /// <summary>How long a picture waits in memory for its form.</summary>
    public TimeSpan PictureLife { get; init; } = TimeSpan.FromMinutes(1);

    public int MaxWaitingPictures { get; init; } = 32;

    /// <summary>With this many in the folder, no more are taken until the operator clears some.</summary>
    public int MaxStoredReports { get; init; } = 2000;
}
