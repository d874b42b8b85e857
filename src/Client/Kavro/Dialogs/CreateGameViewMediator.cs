/*
 * Runs the dialog for a new table, from its opening to the request. OnRegister wires the buttons,
 * starts the stake at the tier's lowest, and on accept sends the tier's name with the settings
 * read from the controls. The dialog does not close on accept: it stays until DestroyCreateGame is
 * raised or the player dismisses it. The stake lives only in the input field, which the step
 * buttons read and write back.
 */
using System.Globalization;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Contexts;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;
using static Zelvendo.Client.Session.Rooms.GameRoomSettingsHelper;

namespace Zelvendo.Client.Kavro.Dialogs;

public sealed class CreateGameViewMediator : ScreenMediator<CreateGameView>
{
    /// <summary>
    /// The fallback range holds when the tier is unknown or gives no stakes.
    /// </summary>
    const int StakeStep = 1000, FallbackLowest = 1000, FallbackHighest = 10000, SpectatorPlaces = 10;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required CreateGameSignal CreateGame { get; init; }
    [Inject] public required DestroyCreateGameSignal DestroyCreateGame { get; init; }
    [Inject] public required BackSignal BackSignal { get; init; }

    /// <summary>What is typed; 0 when that is no whole number.</summary>
    int Stake => int.TryParse(View.BetInputField.Text, CultureInfo.InvariantCulture, out var stake) ? stake : 0;

    (int Lowest, int Highest) Stakes => RoomService.GetRoom(View.RoomName)?.TryGetStakes(out var lowest, out var highest) == true
        ? (lowest, highest)
        : (FallbackLowest, FallbackHighest);

    public override void OnRegister()
    {
        // A table cannot be asked for without a tier, so the dialog closes at once.
        if (string.IsNullOrEmpty(View.RoomName))
        {
            Dismiss();
            return;
        }

        // Wired before the tier is looked up, so that the dialog can be closed even when the tier
        // is unknown.
        Listen(BackSignal, Dismiss);
        View.CloseButton.Clicked += Dismiss;
        // For an unknown tier the step and accept buttons stay without handlers, so no table can
        // be requested.
        if (RoomService.GetRoom(View.RoomName) is null)
            return;

        ShowStake(Stakes.Lowest);
        View.BetRangeText.Text = CasualNumberHelper.ToCasualRange(Stakes.Lowest, Stakes.Highest);
        View.BetInputField.Submitted += () => View.BetInputField.IsFocused = false;
        // The sum is made as a long, since a typed stake near int.MaxValue would overflow when
        // stepped up. An empty field counts as 0, steps to -1000 and is raised to the lowest
        // stake.
        View.MinusButton.Clicked += () => ShowStake((long)Stake - StakeStep);
        View.PlusButton.Clicked += () => ShowStake((long)Stake + StakeStep);
        // Settings runs at the click, so it takes the controls as they stand then.
        OnClick(View.AcceptButton, () => CreateGame.Dispatch(View.RoomName, Settings()));
        Listen(DestroyCreateGame, Dismiss);
    }

    void Dismiss()
    {
        Close();
        Play(Sounds.Click);
    }

    /// <summary>Only the step buttons keep to the tier's range; a typed stake is judged when the table is asked for.</summary>
    void ShowStake(long stake) =>
        View.BetInputField.Text = Math.Min(Math.Max(stake, Stakes.Lowest), Stakes.Highest).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The keys must be those that GameRoomSettingsHelper names. The stake goes out as typed, even
    /// outside the tier's range, and the switch for spectators decides only their number, 10 or 0.
    /// </summary>
    KeyValueObject Settings() => new()
    {
        [TABLE_POINT] = Stake,
        [TYPE] = View.TypeToggleGroup.Value,
        [TIMER] = View.TimeToggleGroup.Value,
        [GAME_WINNING_SCORE] = View.ScoreToggleGroup.Value,
        [IS_CANAK] = true,
        [IS_SPECTATOR] = 1,
        [OPTIONAL_PARAMS] = new KeyValueObject
        {
            [GENERAL_CHAT] = View.ChatsSwitcher.Checked,
            [SPECTATOR_CHAT] = View.SpectatorChatSwitcher.Checked,
            [HAND_OPEN_TO_SPECTATOR] = View.SpectatorsSwitcher.Checked,
            [ONLY_WITH_INVITATION] = View.InviteOnlySwitcher.Checked,
            [ROBOT_ACTIVE] = View.BotsSwitcher.Checked,
        },
        [SPECTATOR_COUNT] = View.SpectatorsEnabledSwitcher.Checked ? SpectatorPlaces : 0,
    };
}
