using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;

namespace Zelvendo.Testing.Tables;

/// <summary>
/// Makes a client play by itself: it answers every countdown and plays the first card of its hand as soon as it has the turn. It
/// knows only what the client is sent, and acts when the client's events are processed. Attach it before the cards are dealt.
/// </summary>
public sealed class AutoPlayer
{
    private readonly Func<int> _seat;
    private readonly Action<string, KeyValueObject> _send;
    private readonly List<int> _held = [];
    private int _activeSeat;

    public AutoPlayer(GameServerClient client)
        : this(client.Seat, (command, data) => client.Send(new ExtensionRequest(command, data, TableOf(client)))) =>
        client.AddEventListener<ExtensionResponseEvent>(response => OnResponse(response.Command, response.Params));

    /// <summary>For a connection of another kind, whose owner passes every response to <see cref="OnResponse"/>.</summary>
    public AutoPlayer(Func<int> seat, Action<string, KeyValueObject> send) => (_seat, _send) = (seat, send);

    /// <summary>Whether it answers countdowns. When it does not, a game still starts once the countdown is over.</summary>
    public bool StartsGames { get; set; } = true;

    /// <summary>Whether it plays cards. Switching it on plays a turn that is waiting.</summary>
    public bool Plays
    {
        get;
        set
        {
            field = value;
            PlayIfDue();
        }
    } = true;

    public int CardsPlayed { get; private set; }

    public int GamesFinished { get; private set; }

    public void OnResponse(string command, KeyValueObject data)
    {
        switch (command)
        {
            case GameServerExtensionCommands.StartGameTimer when StartsGames && data.GetInt("t") > 0 && _seat() > 0:
                _send(GameServerExtensionCommands.StartGame, new() { ["slotId"] = _seat() });
                break;
            case GameServerExtensionCommands.GameFinished:
                GamesFinished++;
                break;
            case KavroExtensionCommands.SetFirstCards or KavroExtensionCommands.TurnCards:
                _held.Clear();
                _held.AddRange(data.GetIntArray("myc") ?? []);
                _activeSeat = data.GetInt("nextPlayerId", _activeSeat);
                PlayIfDue();
                break;
            case KavroExtensionCommands.PlayedCard:
                _held.Remove(data.GetInt("cardNo"));
                _activeSeat = data.GetInt("nextPlayerId");
                PlayIfDue();
                break;
        }
    }

    private void PlayIfDue()
    {
        if (!Plays || _held.Count == 0 || _activeSeat <= 0 || _activeSeat != _seat())
            return;

        _send(KavroExtensionCommands.PlayedCard, new() { ["slotId"] = _activeSeat, ["cardNo"] = _held[0] });
        _activeSeat = 0;
        CardsPlayed++;
    }

    private static Room? TableOf(GameServerClient client) => client.JoinedRooms.Find(room => room.IsGame);
}
