namespace Zelvendo.Client.App;

/// <summary>
/// What the program found wrong with the game's own files while it started, for the splash screen to tell the player, or ask
/// him about, before it signs in. Told from any thread; each is shown once, in the order told.
/// </summary>
public sealed class StartTroubles
{
    readonly Lock gate = new();
    readonly Queue<StartTrouble> waiting = new();
    readonly List<ServerDataLost> questions = [];
    bool isClosed;

    public void Tell(StartTrouble trouble)
    {
        lock (gate)
        {
            waiting.Enqueue(trouble);
            if (trouble is ServerDataLost question)
                questions.Add(question);
            if (isClosed)
                Close();
        }
    }

    /// <summary>The game is closing: a question not answered by now is answered no, and so is any told later.</summary>
    public void Close()
    {
        lock (gate)
        {
            isClosed = true;
            foreach (var question in questions)
                question.Answer.TrySetResult(false);
        }
    }

    /// <summary>The next one not shown yet; null when there is none.</summary>
    public StartTrouble? Next()
    {
        lock (gate)
            return waiting.TryDequeue(out var trouble) ? trouble : null;
    }
}

/// <summary>One thing that the player is told about his files. The paths are shown as they are.</summary>
public abstract record StartTrouble;

/// <summary>The log cannot be written; the game plays on without it.</summary>
public sealed record LogNotWritten(string Path, string Reason) : StartTrouble;

/// <summary>The built-in server's database was damaged or gone, and its last good copy took its place.</summary>
/// <param name="Aside">Where the damaged file was set aside; null when there was nothing in it.</param>
public sealed record ServerDataRestored(string Path, string? Aside, DateTimeOffset CopyTime) : StartTrouble;

/// <summary>
/// The built-in server's database was damaged or gone with no good copy, while a player had been here: the server waits for his
/// answer, true to begin anew, and the game closes on false.
/// </summary>
public sealed record ServerDataLost(string Path, string? Aside, TaskCompletionSource<bool> Answer) : StartTrouble
{
    public override string ToString() => $"{nameof(ServerDataLost)} {{ Path = {Path}, Aside = {Aside} }}";
}

/// <summary>The built-in server cannot write its database: it plays with what it holds, and keeps nothing of this run.</summary>
public sealed record ServerCannotSave(string Path, string Reason) : StartTrouble;
