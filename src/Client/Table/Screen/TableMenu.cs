using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Complaints;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.Shop;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Screen;

/// <summary>The menu with its four entries, and the buttons that open the shop and the complaint form.</summary>
sealed class TableMenu : TableCollaborator
{
    /// <summary>The player has asked for a break, and the server has not begun it yet.</summary>
    bool amIPausedGame;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required PauseGameSignal PauseGame { get; init; }
    [Inject] public required ScoreboardPrepareSignal ScoreboardPrepare { get; init; }
    [Inject] public required ScoreboardReadySignal ScoreboardReady { get; init; }
    [Inject] public required ScoreboardFailedSignal ScoreboardFailed { get; init; }
    [Inject] public required ShowGameSettingsViewSignal ShowGameSettingsView { get; init; }

    /// <summary>
    /// Gives the player the break of a new game, or of the running one when the server has not said that it is spent: a player
    /// who sits down again in the game of his break has had it.
    /// </summary>
    public void Reset(bool hasHadBreak = false) => (amIPausedGame, View.BreakButton.Interactable) = (false, !hasHadBreak);

    protected override void OnRegister()
    {
        Hide();
        View.Dropdown.Clicked += Hide;
        Mediator.OnClick(View.DropdownButton, () => View.Dropdown.Active = !View.Dropdown.Active);
        Mediator.OnClick(View.BuyButton, () => Mediator.ViewManagerService.OpenOwnShop());
        Mediator.OnClick(View.ReportButton, () => Mediator.ViewManagerService.Get<ReportView>(createIfNotExists: true));
        OnEntry(View.BreakButton, OnBreakButtonClicked);
        OnEntry(View.ScoreboardButton, OnScoreboardButtonClicked);
        OnEntry(View.GameSettingsButton, ShowGameSettingsView.Dispatch);
        OnEntry(View.QuitButton, () => RoomService.LeaveGame(Room));

        Mediator.Listen(PauseGame, OnPauseGame);
        Mediator.Listen(ScoreboardReady, OnScoreboardAnswered);
        Mediator.Listen(ScoreboardFailed, OnScoreboardAnswered);
    }

    void OnEntry(Button entry, Action action) => Mediator.OnClick(entry, () =>
    {
        Hide();
        action();
    });

    void Hide() => View.Dropdown.Active = false;

    void OnBreakButtonClicked() => Mediator.ShowAlert.Dispatch(IngameModel.AmISpectator
        ? new(_("İzleyiciler bu özelliği kullanamaz"), AlertButtonVO.Red(_("Kapat")))
        : new(_("Mola almak istediğinize emin misiniz?"),
            AlertButtonVO.Red(_("Hayır")),
            AlertButtonVO.Green(_("Evet"), TakeBreak)));

    void TakeBreak()
    {
        amIPausedGame = true;
        RoomService.PauseGame(true, Room);
    }

    /// <summary>
    /// Only the own break spends it. One asked for while another player's runs is refused, and stays to be had.
    /// </summary>
    void OnPauseGame(bool paused)
    {
        if (amIPausedGame && paused && GameRoomHelper.Seat(Room, IngameModel.Slot)?.IsPaused == true)
            (amIPausedGame, View.BreakButton.Interactable) = (false, false);
    }

    void OnScoreboardButtonClicked()
    {
        View.ScoreboardButton.Interactable = false;
        ScoreboardPrepare.Dispatch();
    }

    void OnScoreboardAnswered() => View.ScoreboardButton.Interactable = true;
}
