/*
 * Keeps the current game's scores in a list with one map per hand, and dispatches a fresh array of
 * them after each change. All edits go through methods that end in Announce; an edit to a hand
 * that does not exist returns false and announces nothing.
 */
namespace Zelvendo.Client.Table.Contract;

public sealed class ScoreboardModel : IScoreboardModel
{
    readonly List<Dictionary<int, int>> scoreboard = [];

    [Inject] public required ScoreboardUpdatedSignal ScoreboardUpdated { get; init; }

    public bool IsAvailable() => GetPlayedTurnCount() > 0;

    public void Clear() => Set([]);

    public Dictionary<int, int>[] Get() => [.. scoreboard];

    public void Set(Dictionary<int, int>[] data)
    {
        scoreboard.Clear();
        scoreboard.AddRange(data);
        Announce();
    }

    public int GetPlayedTurnCount() => scoreboard.Count;

    public Dictionary<int, int>? GetTurnScores(int turn) => scoreboard.ElementAtOrDefault(turn);

    public void AddScores(Dictionary<int, int> scores)
    {
        scoreboard.Add(scores);
        Announce();
    }

    public bool UpdateTurnScore(int turn, int slot, int score)
    {
        if (GetTurnScores(turn) is not { } scores)
            return false;

        // Changes the stored map in place, so arrays handed out earlier show the new score too.
        scores[slot] = score;
        Announce();
        return true;
    }

    public bool UpdateTurnScores(int turn, Dictionary<int, int> scores)
    {
        if (GetTurnScores(turn) is null)
            return false;

        scoreboard[turn] = scores;
        Announce();
        return true;
    }

    /// <summary>
    /// With no hands the index is -1, for which GetTurnScores finds nothing, so the result is
    /// false.
    /// </summary>
    public bool UpdateLastTurnScores(Dictionary<int, int> scores) => UpdateTurnScores(scoreboard.Count - 1, scores);

    void Announce() => ScoreboardUpdated.Dispatch(Get());
}
