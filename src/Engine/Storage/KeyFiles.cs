using System.Xml.Linq;
using Microsoft.AspNetCore.DataProtection.Repositories;

namespace Zelvendo.Engine.Storage;

/// <summary>
/// The keys that encrypt the secrets, one file each as the data protection library names them, each with a copy in a folder
/// of its own, so that a damaged or deleted key file, or the whole folder deleted, falls back to the copy.
/// </summary>
sealed class KeyFiles(string folder, string copyFolder) : IXmlRepository
{
    readonly List<string> lost = [];

    /// <summary>Where unreadable key files that had no good copy were set aside.</summary>
    public IReadOnlyList<string> Lost => lost;

    public IReadOnlyCollection<XElement> GetAllElements()
    {
        var keys = new List<XElement>();
        foreach (var name in Names(folder).Union(Names(copyFolder)).Order(StringComparer.Ordinal))
        {
            var file = File(name);
            if (file.Read(bytes => XElement.Load(new MemoryStream(bytes))) is { } key)
                keys.Add(key);
            else if (file.Lost is { } aside && !lost.Contains(aside))
                lost.Add(aside);
        }

        return keys;
    }

    public void StoreElement(XElement element, string friendlyName)
    {
        foreach (var path in new[] { folder, copyFolder })
        {
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(path);
            else
                Directory.CreateDirectory(path, DataFile.OwnerOnly | UnixFileMode.UserExecute);
        }

        var content = new MemoryStream();
        element.Save(content, SaveOptions.DisableFormatting);
        if (!File($"{friendlyName}.xml").Write(content.ToArray()))
            throw new IOException($"Cannot keep the key {friendlyName} in {folder}.");
    }

    DataFile File(string name) => new(Path.Combine(folder, name), Path.Combine(copyFolder, name));

    static IEnumerable<string> Names(string path) =>
        Directory.Exists(path) ? Directory.EnumerateFiles(path, "*.xml").Select(file => Path.GetFileName(file)) : [];
}
