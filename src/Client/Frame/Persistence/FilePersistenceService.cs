using System.Diagnostics.CodeAnalysis;

namespace Zelvendo.Client.Frame.Persistence;

/// <summary>Keeps the values in "save.dat" in the given folder, and rewrites that file on every change.</summary>
public sealed class FilePersistenceService : PreferencesService
{
    [SetsRequiredMembers]
    public FilePersistenceService(string folder) => Store = new(Path.Combine(folder, "save.dat"));

    protected override void Change(Action change)
    {
        change();
        Save();
    }
}
