namespace Zelvendo.Client.Tests.App;

/// <summary>Runs where a virtual display and a tool that lists its windows are installed.</summary>
sealed class DisplayTheoryAttribute : TheoryAttribute
{
    public DisplayTheoryAttribute()
    {
        if (!CanRun)
            Skip = "Needs Xvfb and xwininfo.";
    }

    public static bool CanRun => OperatingSystem.IsLinux() && new[] { "Xvfb", "xwininfo" }.All(IsInstalled);

    public static bool IsInstalled(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator)
            .Any(folder => File.Exists(Path.Combine(folder, tool)));
}
