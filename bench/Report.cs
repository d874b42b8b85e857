namespace Zelvendo.Bench;

static class Report
{
    public const double Kilobyte = 1024, Megabyte = 1024 * 1024;

    /// <summary>Shows what a figure is made of, apart from the figures themselves.</summary>
    public static void Detail(string what, object value) => Console.Error.WriteLine($"  {what}: {value}");
}
