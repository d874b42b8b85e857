namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>The card templates of the eight tiers that the client has art for.</summary>
public sealed class LobbyItemTemplatesVO
{
    public required Func<LobbyItemView> Tarnelo { get; init; }
    public required Func<LobbyItemView> Pindoru { get; init; }
    public required Func<LobbyItemView> Selvino { get; init; }
    public required Func<LobbyItemView> Zelvendo { get; init; }
    public required Func<LobbyItemView> Murvela { get; init; }
    public required Func<LobbyItemView> SeriSalon { get; init; }
    public required Func<LobbyItemView> Kardino { get; init; }
    public required Func<LobbyItemView> Bolveti { get; init; }

    /// <summary>The template of a tier, whatever the case of its name; none for an unknown one.</summary>
    public Func<LobbyItemView>? GetByName(string? name) => name?.ToLowerInvariant() switch
    {
        "tarnelo" => Tarnelo,
        "pindoru" => Pindoru,
        "selvino" => Selvino,
        "zelvendo" => Zelvendo,
        "murvela" => Murvela,
        "serisalon" => SeriSalon,
        "kardino" => Kardino,
        "bolveti" => Bolveti,
        _ => null,
    };
}
