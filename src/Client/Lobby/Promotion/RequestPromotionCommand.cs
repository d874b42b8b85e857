using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Lobby.Promotion;

/// <summary>Opens a promotion dialog for each push that asks for one.</summary>
public sealed class RequestPromotionCommand() : ExtensionResponseCommand(GameServerExtensionCommands.RequestPromotion)
{
    const int ShowDialog = PromotionKeys.ShowDialog;

    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    protected override void Handle()
    {
        if (Data.GetInt(PromotionKeys.Action) == ShowDialog)
            ViewManagerService.Create<PromotionView>();
    }
}
