namespace Zelvendo.Client.Table.Chat;

/// <summary>A player or spectator in a table's user list. Whoever lists it fills it.</summary>
public sealed class IngameChatUserItemView : View
{
    /// <summary>Removes the user from the table.</summary>
    public required Button ActionButton { get; init; }

    public required Label UsernameText { get; init; }
    public required Label ScoreText { get; init; }
    public required Node VIPIconMale { get; init; }
    public required Node VIPIconFemale { get; init; }
}

public sealed class IngameChatUserItemViewMediator : Mediator<IngameChatUserItemView>;
