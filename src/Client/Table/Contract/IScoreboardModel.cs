namespace Zelvendo.Client.Table.Contract;

/// <summary>
/// The scores of the current game: for each hand, in order from 0, a map from seat number to score.
/// Every change dispatches <see cref="ScoreboardUpdatedSignal"/>.
/// </summary>
public interface IScoreboardModel
{
    /// <summary>Whether at least one hand has been scored.</summary>
    bool IsAvailable();

    void Clear();

    /// <summary>A new array of the hands. The maps themselves are shared.</summary>
    Dictionary<int, int>[] Get();

    void Set(Dictionary<int, int>[] data);

    int GetPlayedTurnCount();

    /// <summary>Null for a hand that has not been played.</summary>
    Dictionary<int, int>? GetTurnScores(int turn);

    void AddScores(Dictionary<int, int> scores);

    /// <returns>False for a hand that has not been played.</returns>
    bool UpdateTurnScore(int turn, int slot, int score);

    /// <inheritdoc cref="UpdateTurnScore"/>
    bool UpdateTurnScores(int turn, Dictionary<int, int> scores);

    /// <returns>False when no hand has been played.</returns>
    bool UpdateLastTurnScores(Dictionary<int, int> scores);
}
