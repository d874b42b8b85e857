/*
 * Ties one tier card to the room service: it writes the tier's figures into the card and turns
 * clicks into requests. A room update redraws the card from the RoomVO that was set on the view.
 * Entering an ordinary salon shows the loading screen and starts a timer, which the join and
 * failure signals stop; if neither comes in time, the loading screen goes and the player gets a
 * notice.
 */
using Zelvendo.Client.Frame;
using Zelvendo.Client.Frame.Helpers;
using Zelvendo.Client.Frame.Localization;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>Keeps a tier card's figures fresh, and enters its salon or starts quick play.</summary>
public sealed class LobbyItemViewMediator : ScreenMediator<LobbyItemView>
{
    const float JoinTimeoutSeconds = 15;

    Tween? joinTimeout;

    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required ILocalizationService LocalizationService { get; init; }
    [Inject] public required GameServerRoomsUpdatedSignal GameServerRoomsUpdated { get; init; }
    [Inject] public required GameServerRoomJoinSignal GameServerRoomJoin { get; init; }
    [Inject] public required RoomSubscribeFailedSignal RoomSubscribeFailed { get; init; }
    [Inject] public required PlayNowSignal PlayNow { get; init; }
    [Inject] public required RequestCreateGameSignal RequestCreateGame { get; init; }

    public override void OnRegister()
    {
        // VO must be set before the mediator registers: a card without a tier gets no listeners
        // and stays undrawn.
        if (View.VO is not { } tier)
            return;

        Listen(GameServerRoomJoin, (room, clientEvent) => StopWaiting());
        Listen(RoomSubscribeFailed, StopWaiting);
        // The list that the signal brings is ignored, since the captured record is itself kept up
        // to date.
        Listen(GameServerRoomsUpdated, tiers => Redraw(tier));
        Redraw(tier);
        OnClick(View.Button, () => Enter(tier));
        OnClick(View.CreateGameButton, () => RequestCreateGame.Dispatch(tier.Name));
    }

    void Redraw(RoomVO tier)
    {
        View.BetRangeText.Text = tier.Stakes;
        View.MinEntryText.Text = tier.MinEntry.ToCasual(full: true);
        View.UserCountText.Text = LocalizationService._n("{0} Oyuncu", "{0} Oyuncu", tier.UserCount, tier.UserCount);
    }

    void Enter(RoomVO tier)
    {
        ZRManager.nextReset();
        if (tier.Name.Equals(RoomVO.NAME_SERI_SALON, StringComparison.OrdinalIgnoreCase))
        {
            PlayNow.Dispatch(tier.Name);
            return;
        }

        ViewManagerService.ShowLoading();
        // A second click would otherwise leave the earlier timer running, and its notice could
        // come during the new wait.
        StopWaiting();
        joinTimeout = After(JoinTimeoutSeconds, OnJoinTimeout);
        // Asked last, so that an answer raised within the call finds the timer already set and
        // stops it.
        RoomService.SubscribeRoom(tier.Name);
    }

    void StopWaiting() => joinTimeout?.Kill();

    void OnJoinTimeout()
    {
        ViewManagerService.HideLoading();
        ShowAlert.Dispatch(AlertVO.Notice(_("Bu salon doludur. Lütfen başka bir salona giriş yapınız. İyi eğlenceler.")));
    }
}
