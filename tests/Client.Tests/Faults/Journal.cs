namespace Zelvendo.Client.Tests.Faults;

/// <summary>The last things that happened in a session, with their times, for the message of a failure.</summary>
sealed class Journal(Func<double> now, int length = 100)
{
    readonly Queue<string> lines = [];

    public void Note(string what)
    {
        lines.Enqueue($"{now():F2} {what}");
        if (lines.Count > length)
            lines.Dequeue();
    }

    public override string ToString() => string.Join('\n', lines);
}
