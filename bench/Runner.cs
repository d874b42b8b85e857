/*
 * Parses the command line and takes the chosen measurements, either in this process or each in a
 * child. A child is this same program, started with --here and one figure's name; it prints its
 * figures as lines, which the parent passes on to its own output and to bench.txt. A hidden option
 * turns the process into a set of echo clients instead. Expected failures become one line on the
 * error stream and exit code 1.
 */
using System.CommandLine;
using Zelvendo.Bench.Server;
using Zelvendo.Engine.Sdl;

namespace Zelvendo.Bench;

/// <summary>Takes each measurement in a process of its own, so that none inherits another's heap or compiled code.</summary>
static class Runner
{
    /// <summary>
    /// Covers a whole measurement, since a child prints nothing to its output until all its figures
    /// are ready.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(30);

    static readonly Option<bool> Brief = new("--brief") { Description = "A few seconds of each, to see that it works" };

    static readonly Option<bool> Here = new("--here") { Description = "Measure in this process, as for a profiler" };

    /// <summary>Connects the echo's clients, in a process of their own: the port and the number of connections.</summary>
    static readonly Option<int[]> EchoClients = new(EchoClientsName)
    {
        Hidden = true,
        Arity = new(2, 2),
        AllowMultipleArgumentsPerToken = true,
    };

    static readonly Argument<string[]> Names = new Argument<string[]>("figures") { Description = "Only these [default: all]" }
        .AcceptOnlyFromAmong([.. Measurement.All.SelectMany(measurement => measurement.Figures)]);

    public const string EchoClientsName = "--echo-clients";

    public static int Run(string[] args)
    {
        var command = new RootCommand("Measures Kavro: figures go to the output, what they are made of to the error stream.")
        {
            Names, Brief, Here, EchoClients,
        };
        // The pattern matches just when both numbers were given; otherwise the option's value
        // falls through to the measurements.
        command.SetAction(line => line.GetValue(EchoClients) is [var port, var connections]
            ? ServeEchoClients(port, connections)
            : Run(line.GetValue(Names) ?? [], new(line.GetValue(Brief)), line.GetValue(Here)));
        return command.Parse(args).Invoke();
    }

    static int Run(string[] names, Effort effort, bool here)
    {
        // One name selects the whole measurement: growth_mb alone also takes and prints
        // client_ratio. No names select everything.
        var chosen = Measurement.All.Where(measurement => names is [] || measurement.Figures.Intersect(names).Any()).ToList();
        try
        {
            if (here)
                chosen.ForEach(measurement => MeasureHere(measurement, effort));
            else
                MeasureApart(chosen, effort);
            return 0;
        }
        catch (Exception error) when (error is WindowException or BenchException)
        {
            var advice = error is WindowException ? "; run it on a desktop or under xvfb-run" : "";
            Console.Error.WriteLine($"bench: {error.Message}{advice}");
            return 1;
        }
    }

    static int ServeEchoClients(int port, int connections)
    {
        EchoLoad.ServeClientsAsync(port, connections).GetAwaiter().GetResult();
        return 0;
    }

    static void MeasureHere(Measurement measurement, Effort effort)
    {
        // Figures and values are paired by position, and Zip drops the surplus of the longer side
        // without a word, so both must agree in order and count.
        foreach (var (name, value) in measurement.Figures.Zip(measurement.Take(effort)))
            Console.WriteLine($"{name} {value:0.###}");
    }

    static void MeasureApart(List<Measurement> chosen, Effort effort)
    {
        // Opening a window once makes a missing display fail here, before bench.txt is emptied and
        // any child is started.
        if (chosen.Any(measurement => measurement.NeedsDisplay))
            new GameWindow("Kavro", 640, 400).Dispose();

        using var file = new StreamWriter(Path.Combine(ChildProcess.Artifacts, "bench.txt")) { AutoFlush = true };
        foreach (var measurement in chosen)
        {
            // Here keeps the child from starting children of its own. The first figure is enough
            // to name the measurement, as any of its figures selects it whole.
            using var child = ChildProcess.Bench([Here.Name, $"{Brief.Name}={effort.IsBrief}", measurement.Figures[0]]);
            // Select is lazy, so each line is read, printed and saved before the next is awaited.
            // A child that ends early makes ReadLine throw, and the lines already saved stay in
            // the file.
            foreach (var line in measurement.Figures.Select(_ => child.ReadLine(Patience)))
            {
                Console.WriteLine(line);
                file.WriteLine(line);
            }

            // A child that printed all its lines but ended with a code other than 0 still stops
            // the run.
            child.WaitForExit();
        }
    }
}

/// <summary>A measurement could not be taken. The message is one line that says why.</summary>
sealed class BenchException(string message) : Exception(message);
