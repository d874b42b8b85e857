/*
 * Holds the signals that open and close alerts, and the command that creates an alert view for one
 * injected alert.
 */
namespace Zelvendo.Client.Lobby.Alerts;

public sealed class ShowAlertSignal : Signal<AlertVO>;

/// <summary>Closes every open alert with that id, without running its actions.</summary>
public sealed class DestroyAlertViewWithIdSignal : Signal<string>;

public sealed class ShowAlertCommand : Command
{
    [Inject] public required AlertVO VO { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public override void Execute()
    {
        if (ViewManagerService.Create<AlertView>() is not { } view)
            return;

        // The mediator reads VO in OnRegister and closes a view without one, so it must be set
        // before that runs.
        view.VO = VO;
        if (!string.IsNullOrEmpty(VO?.Id))
            view.Name = $"AlertView({VO.Id})";
    }
}
