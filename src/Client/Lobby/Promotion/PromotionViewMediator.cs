/*
 * Answers the promotion dialog: accepting tells the server so and opens the store page, while
 * declining only closes it unless the toggle is on.
 */
using Zelvendo.Client.App;
using Zelvendo.Client.Session.Connection;

namespace Zelvendo.Client.Lobby.Promotion;

public sealed class PromotionViewMediator : ScreenMediator<PromotionView>
{
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required BootstrapSettings Settings { get; init; }

    public override void OnRegister()
    {
        OnClick(View.BackButton, OnBackButtonClicked);
        OnClick(View.AcceptButton, OnAcceptButtonClicked);
    }

    void OnBackButtonClicked()
    {
        // Without the toggle nothing is sent, so the server gets no answer at all.
        if (View.DontShowToggle.IsOn)
            Accept(false);
        Close();
    }

    void OnAcceptButtonClicked()
    {
        Accept(true);
        Stage.Current.OpenUrl(Settings.PromotionStoreURL);
        Close();
    }

    /// <summary>
    /// Both answers use the command name that RequestPromotionCommand handles when the server
    /// pushes it.
    /// </summary>
    void Accept(bool accept) =>
        GameServerService.SendExtension(GameServerExtensionCommands.RequestPromotion, new() { [PromotionKeys.Accept] = accept });
}
