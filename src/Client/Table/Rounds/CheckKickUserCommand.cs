/*
 * Turns the server's kick request into a question for the player and sends the answer back as a
 * vote. Handle looks up both users by the names in the message, shows the alert and stays retained
 * until it is answered.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Session.Users;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Table.Rounds;

/// <summary>Asks the player whether the owner may remove somebody from the running game.</summary>
public sealed class CheckKickUserCommand() : ExtensionResponseCommand(GameServerExtensionCommands.KickUser)
{
    /// <summary>
    /// The position of the green button in the alert: Hayır is 0 and Evet is 1, so swapping them
    /// below would reverse the votes.
    /// </summary>
    const int YesButton = 1;

    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }

    protected override void Handle()
    {
        Fail();
        // Unless both users are found, the message is dropped without a question.
        if (Named(TableMessageKeys.Kicker) is not { } kicker || Named(TableMessageKeys.Kicked) is not { } kicked)
            return;

        // The answer comes after Handle has returned, so the Release in the callback must match
        // this call.
        Retain();
        var question = _(
            "{0} (Masa Yöneticisi) {1} isimli oyuncuyu masadan atmak istiyor, onaylıyor musunuz?",
            NameOf(kicker),
            NameOf(kicked));
        ShowAlert.Dispatch(new(question, AlertButtonVO.Red(_("Hayır")), AlertButtonVO.Green(_("Evet")))
        {
            OnComplete = button =>
            {
                RoomService.VoteKick(kicked, button == YesButton);
                Release();
            },
        });
    }

    /// <summary>
    /// Escapes the name, so that markup characters in it are not read as formatting in the
    /// question. A missing name becomes empty.
    /// </summary>
    static string NameOf(User user) => RichText.Escape(UserHelper.ScreenName(user) ?? "");

    User? Named(string key) => GameServerService.Client.GetUserByName(Data.GetString(key));
}
