using Zelvendo.Server.Accounts;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.WebHost.Reports;

/// <summary>Screenshots whose forms have not come yet. They stay in memory, so that half a report is never stored.</summary>
internal sealed class WaitingPictures(ReportSettings settings, GameLoop loop) : IService
{
    private readonly Dictionary<string, byte[]> _pictures = [];

    /// <summary>The key to ask for it with; null when too many wait already.</summary>
    public string? Hold(byte[] picture)
    {
        if (_pictures.Count >= settings.MaxWaitingPictures)
            return null;

        var key = RandomKeys.New();
        _pictures[key] = picture;
        loop.After(settings.PictureLife, () => _pictures.Remove(key));
        return key;
    }

    public byte[]? Take(string key) => _pictures.Remove(key, out var picture) ? picture : null;
}
