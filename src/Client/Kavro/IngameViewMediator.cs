/*
 * Plays a running game on the felt: signals come in, steps go into one ActionQueue, and Update
 * drives it. Handlers queue most of their work, so that a sweep waits for the card before it; what
 * must hold at once, such as ending the turn after a click, is done outside the queue. A chosen
 * card goes from HandInput through OnCardChosen to TryPlay, which shows and sends it, and
 * OnKavroCardPlayed or OnKavroCardMoveNotAccepted settles it. IngameModel.ActiveSlot decides
 * whether the player may act.
 */
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Frame.Cards;
using Zelvendo.Client.Kavro.CardTable;
using Zelvendo.Client.Kavro.Messages;
using Zelvendo.Client.Kavro.Overlays;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Session.Connection;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;
using Zelvendo.Protocol.Cards;

namespace Zelvendo.Client.Kavro;

/// <summary>Turns the events of a game into steps on the felt, in the server's order, and sends the player's card.</summary>
public sealed class IngameViewMediator : ScreenMediator<IngameView>, IUpdatable
{
    const string PairsAlertId = "ingame-coop-info";
    const float PauseBeforeDeal = 1, PauseBeforeGameOver = 0.2f;
    const float UnconfirmedAlpha = 0.5f, ConfirmSeconds = 0.2f;

    /// <summary>
    /// An animated step returns its length in seconds, which is why the felt's methods hand back a
    /// float.
    /// </summary>
    readonly ActionQueue queue = new();
    Felt felt = null!;
    /// <summary>
    /// The own card for which the server has not answered yet; null when none is pending.
    /// </summary>
    CardView? lastPlayedCard;
    /// <summary>
    /// firstOpen spares the first layout its pause. wasPlayRefused makes the next OnKavroSetMyCards
    /// reopen the hand instead of refilling it.
    /// </summary>
    bool firstOpen = true, wasPlayRefused;

    /// <summary>
    /// Whether the rest of the client has been told that a game has begun. It is told once a game, at the first cards that the
    /// card table hears of.
    /// </summary>
    bool isGameAnnounced;

    /// <summary>Whether the card table has shown everything that the server has reported so far.</summary>
    internal bool IsAtRest => queue.IsAtRest;

    [Inject] public required IIngameModel IngameModel { get; init; }
    [Inject] public required IKavroModel KavroModel { get; init; }
    [Inject] public required IRoomService RoomService { get; init; }
    [Inject] public required IGameServerService GameServerService { get; init; }
    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }
    [Inject] public required DestroyGameSignal DestroyGame { get; init; }
    [Inject] public required TableRoom TableRoom { get; init; }
    [Inject] public required TableRoomChangedSignal TableRoomChanged { get; init; }
    [Inject] public required GameStartingSignal GameStarting { get; init; }
    [Inject] public required GameStartedSignal GameStarted { get; init; }
    [Inject] public required GameFinishedReadySignal GameFinishedReady { get; init; }
    [Inject] public required GameFinishedSignal GameFinished { get; init; }
    [Inject] public required IngameAutoPlaySignal IngameAutoPlay { get; init; }
    [Inject] public required IngameCleanAutoPlayCountSignal IngameCleanAutoPlayCount { get; init; }
    [Inject] public required KavroCardPlayedSignal KavroCardPlayed { get; init; }
    [Inject] public required KavroCardMoveNotAcceptedSignal KavroCardMoveNotAccepted { get; init; }
    [Inject] public required KavroSetFirstCardsSignal KavroSetFirstCards { get; init; }
    [Inject] public required KavroSetMyCardsSignal KavroSetMyCards { get; init; }
    [Inject] public required KavroLastCardWinnerSignal KavroLastCardWinner { get; init; }
    [Inject] public required KavroShowMiddleCardsSignal KavroShowMiddleCards { get; init; }

    /// <summary>
    /// ActiveSlot is given to a seat only in queued steps, so the turn opens once the moves before
    /// it have been shown.
    /// </summary>
    bool IsMyTurn => !IngameModel.AmISpectator && IngameModel.ActiveSlot == IngameModel.Slot;

    /// <summary>
    /// The felt comes first, since Reset and the handlers use it. The stored details are read last:
    /// they hold a state that came before this table was listening, and it is laid out as a running
    /// hand, without a deal.
    /// </summary>
    public override void OnRegister()
    {
        felt = new(View, IngameModel, RoomService.CurrentGame?.MaxUsers ?? GameRoomHelper.MaxSeats, PlayAudio);
        new HandInput(felt.Hand, IngameModel).CardChosen += OnCardChosen;
        Reset();
        CardView.PreloadFaces();

        Listen(DestroyGame, Close);
        Listen(GameStarting, OnGameStarting);
        Listen(GameStarted, CloseWaitingOverlay);
        Listen(GameFinishedReady, OnGameFinishedReady);
        Listen(IngameAutoPlay, OnIngameAutoPlay);
        Listen(KavroCardPlayed, OnKavroCardPlayed);
        Listen(KavroCardMoveNotAccepted, OnKavroCardMoveNotAccepted);
        Listen(KavroSetFirstCards, details => OnKavroSetFirstCards(details, isHalfGame: !details.FirstTime));
        Listen(KavroSetMyCards, OnKavroSetMyCards);
        Listen(KavroLastCardWinner, seat => queue.Animate(() => SweepCards(seat, isKavro: false)));
        Listen(KavroShowMiddleCards, OnKavroShowMiddleCards);
        Listen(TableRoomChanged, _ => TableRoom.Fit(View));

        IngameModel.IsGameViewAdded = true;
        if (KavroModel.GameDetails is { } running)
            OnKavroSetFirstCards(running, isHalfGame: true);
    }

    public override void OnRemove()
    {
        // Otherwise the next card table would lay out this table's state in OnRegister.
        KavroModel.GameDetails = null;
        DestroyAlertViewWithId.Dispatch(PairsAlertId);
        CloseWaitingOverlay();
        ViewManagerService.Destroy<HiddenCardsView>();
    }

    public void Update() => queue.Update();

    /// <summary>
    /// Leaves nobody to move and forgets the pending card, the hidden cards and what lies on the
    /// felt. Steps that still wait in the queue are kept.
    /// </summary>
    void Reset()
    {
        IngameModel.ActiveSlot = KavroRules.Nobody;
        (lastPlayedCard, wasPlayRefused) = (null, false);
        (KavroModel.HiddenCards, KavroModel.HiddenCardSprites) = (null, null);
        felt.Clear();
    }

    void CloseWaitingOverlay() => ViewManagerService.Destroy<WaitingView>();

    void OnGameStarting()
    {
        isGameAnnounced = false;
        Reset();
        queue.Do(() =>
            ViewManagerService.Get<WaitingView>(createIfNotExists: true)?.Text.Text = _("Oyunun başlaması bekleniyor..."));
    }

    void OnGameFinishedReady()
    {
        // Read now, because the model may hold something else by the time the queued step runs.
        var result = IngameModel.GameFinishedData ?? new();
        isGameAnnounced = false;
        queue.Animate(() => PauseBeforeGameOver);
        // Queued, so that the last card and sweep are seen before Reset clears the felt; the
        // result goes out only after that.
        queue.Do(() =>
        {
            Reset();
            ViewManagerService.Destroy<HiddenCardsView>();
            GameFinished.Dispatch(result);
        });
    }

    void OnKavroSetFirstCards(GameDetailsVO details, bool isHalfGame)
    {
        if (!isGameAnnounced)
        {
            isGameAnnounced = true;
            GameStarted.Dispatch();
        }

        queue.Animate(() => RunSetFirstCards(details, isHalfGame), delay: firstOpen ? 0 : PauseBeforeDeal);
        // Reset in the step above leaves nobody to move, so no card can be played until the deal
        // has been shown.
        queue.Do(() => IngameModel.ActiveSlot = details.NextSlot);
        firstOpen = false;
    }

    float RunSetFirstCards(GameDetailsVO details, bool isHalfGame)
    {
        // GameStarted closes the overlay at once, but OnGameStarting only queues its creation,
        // which may therefore come after that.
        CloseWaitingOverlay();
        Play(Sounds.Start);
        // Taken before Reset sets HiddenCards to null; read later, it would never match, and a
        // closed popup would open again.
        var shown = KavroModel.HiddenCards;
        Reset();
        if (!isHalfGame)
        {
            // What the first pile hid belongs to a hand that is over.
            ViewManagerService.Destroy<HiddenCardsView>();
            return felt.DealFirstCards(details);
        }

        KavroModel.GameDetails = null;
        var seconds = felt.LayOut(details);

        // A player who sits down again, on the side that took them, sees them as his partner does; the same table sent again
        // opens no popup that was closed.
        if (details.HiddenCards is { } hidden && RememberHiddenCards(hidden) is var cards && shown?.SequenceEqual(cards) != true)
            ShowHiddenCards();
        return seconds;
    }

    void OnKavroSetMyCards(int[] cards) => queue.Animate(delay: PauseBeforeDeal, step: () =>
    {
        // A refill starts from an empty hand. A refused play or even one card left over means that
        // the screen and the server disagree, so the hand is reopened with the server's cards.
        // Tested when the step runs, after the plays queued before it.
        var isOutOfStep = wasPlayRefused || felt.Hand.Cards.Count > 0;
        wasPlayRefused = false;
        return isOutOfStep ? felt.Reopen(cards) : felt.Refill(cards);
    });

    void OnKavroCardPlayed(CardPlayedVO play)
    {
        // The card lands first, then the pile goes: to the player if the card took it, else to
        // LastWinner if there is one. With Slot 1, no take and LastWinner 2, seat 1 plays and seat
        // 2 gets the pile.
        queue.Animate(() => felt.PlayCard(play.Card, play.Slot));
        if (play.SweepCards)
            queue.Animate(() => SweepCards(play.Slot, play.IsKavro));
        else if (play.LastWinner >= 1)
            queue.Animate(() => SweepCards(play.LastWinner, isKavro: false));

        // Settled at once, not in the queue: if TryPlay's last step has yet to run, it finds
        // lastPlayedCard null and does not turn a confirmed card pale.
        var isOwn = play.Slot == IngameModel.Slot;
        if (isOwn)
        {
            lastPlayedCard?.FadeTo(1, ConfirmSeconds);
            lastPlayedCard = null;
            dl(play.ToString());
        }

        // After the own last card of a hand nobody is to move, whatever NextSlot says.
        queue.Do(() => IngameModel.ActiveSlot = isOwn && play.Deal == CardPlayedVO.EndOfHand ? KavroRules.Nobody : play.NextSlot);
    }

    float SweepCards(int seat, bool isKavro)
    {
        // The hidden cards may not have been reported yet; OnKavroShowMiddleCards then opens the
        // popup when they come.
        if (felt.RevealsHiddenCards(seat) && KavroModel.HiddenCards is not null)
            ShowHiddenCards();
        return felt.SweepCards(seat, isKavro);
    }

    /// <summary>
    /// Acts at once. Steps of TryPlay that are still queued find the card destroyed and pass over
    /// it, and the hand is opened again with the cards in the server's message, or with none if it
    /// lists none.
    /// </summary>
    void OnKavroCardMoveNotAccepted(KeyValueObject data)
    {
        lastPlayedCard?.Destroy();
        (lastPlayedCard, wasPlayRefused) = (null, true);
        felt.Hand.LastPlayedCardId = 0;
        felt.Hand.OpenCards(HeldCards.Read(data).Cards ?? []);
    }

    /// <summary>
    /// In turn with what the table shows: a deal that the screen has yet to show would otherwise take the cards of its own
    /// first pile away with those of the hand before.
    /// </summary>
    void OnKavroShowMiddleCards(int[] cards) => queue.Do(() =>
    {
        RememberHiddenCards(cards);
        ShowHiddenCards();
    });

    /// <summary>
    /// Both arrays follow the order of the values, so the face at an index belongs to the card at
    /// the same index.
    /// </summary>
    Card[] RememberHiddenCards(int[] values)
    {
        KavroModel.HiddenCardSprites = [.. values.Select(CardView.FaceOf)];
        return KavroModel.HiddenCards = [.. values.Select(value => new Card(value))];
    }

    void ShowHiddenCards()
    {
        ViewManagerService.Destroy<HiddenCardsView>();
        ViewManagerService.Create<HiddenCardsView>();
    }

    /// <summary>
    /// Queued, so that the first card is looked up after earlier deals have filled the hand. An
    /// empty hand plays nothing, and TryPlay still checks the turn.
    /// </summary>
    void OnIngameAutoPlay() => queue.Do(() =>
    {
        if (felt.Hand.Cards is [var first, ..])
            TryPlay(first);
    });

    void OnCardChosen(CardView card)
    {
        // Sent for a card that the player picks, even if TryPlay then turns it down;
        // OnIngameAutoPlay calls TryPlay directly and so does not send it.
        IngameCleanAutoPlayCount.Dispatch();
        TryPlay(card);
    }

    void TryPlay(CardView card)
    {
        if (!IsMyTurn || card.IsDisabled())
            return;

        // Copied now, because the steps below run later, when the card may be destroyed.
        var (seat, value) = (IngameModel.Slot, card.Card.Value);
        // Ends the turn at once, so that a second click before the server answers fails IsMyTurn.
        IngameModel.ActiveSlot = KavroRules.Nobody;
        lastPlayedCard = card;
        felt.Hand.Commit(card);
        queue.Animate(() => card.IsDestroyed ? 0 : felt.PlayCard(value, seat));
        queue.Do(() =>
        {
            // A step queued earlier may have set the turn again in the meantime.
            IngameModel.ActiveSlot = KavroRules.Nobody;

            // The server has not taken the card yet, as on a stalled line: it lies on the pile, but pale.
            if (lastPlayedCard == card && !card.IsDestroyed)
                card.FadeTo(UnconfirmedAlpha, ConfirmSeconds);
        });
        // Sent at once, though the steps above may still be waiting, so the answer can arrive
        // before the card has been shown.
        GameServerService.SendExtension(
            KavroExtensionCommands.PlayedCard, new CardPlay(seat, value).ToData(), RoomService.CurrentGame);
    }
}
