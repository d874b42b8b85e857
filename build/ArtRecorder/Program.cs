using Zelvendo.Engine.Rendering;

// Each line of the file named by the argument holds an SVG's path and, after a tab, the path of its recording.
if (args is not [var list])
{
    Console.Error.WriteLine("usage: Zelvendo.ArtRecorder LIST");
    return 2;
}

var failed = 0;
foreach (var line in File.ReadLines(list).Where(line => line.Length > 0))
{
    var (source, destination) = line.Split('\t') is [var from, var to] ? (from, to) : (line, "");
    if (Sprite.Record(File.ReadAllBytes(source)) is not { } recorded || destination.Length == 0)
    {
        Console.Error.WriteLine($"{source}: error: not an SVG with a width and a height");
        failed++;
        continue;
    }

    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(destination))!);
    File.WriteAllBytes(destination, recorded);
}

return failed == 0 ? 0 : 1;
