/*
 * Takes a finished game from the server's message to the views that show it.
 * CheckGameFinishedCommand stores the message in IngameModel and signals that it is ready.
 * GameFinishedCommand receives the data and opens the result, or first the broken pot, which
 * passes the data on to the result when its animation ends.
 */
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Login;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Pot;

namespace Zelvendo.Client.Table.Rounds;

/// <summary>Keeps the result of a game until the card table has played its last cards.</summary>
public sealed class CheckGameFinishedCommand() : ExtensionResponseCommand(GameServerExtensionCommands.GameFinished)
{
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required GameFinishedReadySignal GameFinishedReady { get; init; }

    protected override void Handle()
    {
        // Stored before the signal, so that its listeners find the result in the model.
        IngameModel.GameFinishedData = Data;
        GameFinishedReady.Dispatch();
        Fail();
    }
}

/// <summary>Shows the result, after the pot when it was broken.</summary>
public sealed class GameFinishedCommand : Command
{
    [Inject] public required KeyValueObject Data { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }
    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required ILoginService LoginService { get; init; }

    public override void Execute()
    {
        // The presence of the Pot key decides; its value is not read here.
        if (!Data.ContainsKey(GameResultKeys.Pot))
        {
            ViewManagerService.Create<GameFinishedView>()?.Data = Data;
            return;
        }

        // Set before the view is created; while it is set, CheckStartGameTimerCommand leaves
        // GameStarting to PotBrokenViewMediator.
        IngameModel.WaitForPotAnimation = true;
        ViewManagerService.Create<PotBrokenView>()?.Data = Data;
        var breakers = Data.GetStringArray(GameResultKeys.Breakers);
        // The share offer goes to a Facebook login whose player is among the breakers. Comparing
        // with true also covers a message without that list.
        if (LoginService.Info is { IsFacebook: true } && breakers?.Any(GameServerService.IsItMe) == true)
            ViewManagerService.Create<SharePotBrokenView>();
    }
}
