/*
 * Climbs from the test assembly's folder through its parents until one holds Kavro.slnx, once per
 * run, and throws when no parent is left.
 */
namespace Zelvendo.Client.Tests.Harness;

/// <summary>The source tree in which the tests were built.</summary>
static class Repository
{
    public static string Root { get; } = FindRoot();

    static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Kavro.slnx")))
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the repository.");
        return folder.FullName;
    }
}
