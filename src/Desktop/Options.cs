using System.Security.Cryptography;
using System.Text;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Web;

namespace Zelvendo.Desktop;

/// <summary>What the command line asks for. A null language or layout leaves the choice to the settings file.</summary>
/// <param name="Server">Another host to join; without one the game starts its own server.</param>
sealed record Options(
    string DataFolder,
    ZelvendoLanguage? Language,
    WindowLayout? Layout,
    (int Width, int Height)? Size,
    Uri? Server,
    string? Trust)
{
    /// <summary>Where preferences, credentials and the device key are kept: a folder of their own for each server.</summary>
    public string StorageFolder => Path.Combine(DataFolder, "profiles", Server is null
        ? "built-in"
        : Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Server.GetLeftPart(UriPartial.Path))))[..16]);
}
