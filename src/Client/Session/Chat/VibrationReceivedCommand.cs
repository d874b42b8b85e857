using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Session.Chat;

/// <summary>Notes and announces a nudge, unless private chat is off or the client does not know the sender.</summary>
public sealed class VibrationReceivedCommand() : ExtensionResponseCommand(GameServerExtensionCommands.SendVibration)
{
    [Inject] public required IChatService ChatService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required VibrationReceivedSignal VibrationReceived { get; init; }

    protected override void Handle()
    {
        if (GameServerService is { Me: { } me, Settings.PrivateChat: 1 }
            && GameServerService.Client.GetUserByName(Data.GetString(ChatKeys.Sender)) is { } sender)
        {
            ChatService.AddPrivateChat(sender, me, _("titreşim gönderdi."), data: null);
            VibrationReceived.Dispatch(sender);
        }

        Fail();
    }
}
