namespace Zelvendo.Client.Table.Scoreboard;

/// <summary>The score of every hand of the game, in two columns: seats 1 and 3 against seats 2 and 4.</summary>
public sealed class ScoreboardView : View
{
    public required Button CloseButton { get; init; }
    public required Label TotalScoreTeam1 { get; init; }
    public required Label TotalScoreTeam2 { get; init; }

    /// <summary>The players' boxes, for seats 1 to 4.</summary>
    public required ScoreboardUserView[] Users { get; init; }
    public required ScrollView ScoreScroller { get; init; }
    public required Node ScoreContainerTeam1 { get; init; }
    public required Node ScoreContainerTeam2 { get; init; }

    /// <summary>The hands take these in turn.</summary>
    public required Color[] ScoreCellBackgrounds { get; init; }
    public required Func<ScoreboardCellView> ScoreCellPrefab { get; init; }
}

/// <summary>A player above their column. A click opens the profile.</summary>
public sealed class ScoreboardUserView : Button
{
    public required Avatar UserImage { get; init; }
    public required Label UsernameText { get; init; }
}

/// <summary>One side's score in one hand.</summary>
public sealed class ScoreboardCellView : Box
{
    public required Label ScoreText { get; init; }
    public required Label TurnText { get; init; }
}
