namespace Zelvendo.Client.Lobby.Promotion;

/// <summary>Advertises Fendra, another of our games, when the server asks for it.</summary>
public sealed class PromotionView : View
{
    public required Button BackButton { get; init; }
    public required Button AcceptButton { get; init; }
    public required Toggle DontShowToggle { get; init; }
}
