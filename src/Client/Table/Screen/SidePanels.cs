using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Table.Screen;

/// <summary>Slides the chat in from the right and the salon's users from the left, one at a time, over a dimmed table.</summary>
sealed class SidePanels : TableCollaborator
{
    const float SlideSeconds = 0.5f;

    [Inject] public required CloseIngameChatPanelSignal CloseIngameChatPanel { get; init; }
    [Inject] public required TableRoom TableRoom { get; init; }

    /// <summary>Where each seat lies on the felt while the table has all the window.</summary>
    Vector2[] seatHomes = [];

    float ChatAwayX => View.ChatPanel.Size.X;

    float UserListAwayX => -View.RoomUserListContainer.Size.X;

    protected override void OnRegister()
    {
        // The chat stays active beyond the edge, so that it collects lines before it is first opened.
        View.ChatPanel.Position = new(ChatAwayX, 0);
        View.RoomUserListContainer.Position = new(UserListAwayX, 0);
        View.RoomUserListContainer.Active = View.Overlay.Active = View.RoomListButton.Active = false;

        seatHomes = [.. View.Players.Select(seat => seat.Position)];
        View.Overlay.Clicked += OnOverlayButtonClicked;
        Mediator.OnClick(View.RoomChatButton, () => Open(View.ChatPanel));
        Mediator.OnClick(View.RoomListButton, () => Open(View.RoomUserListContainer));
        Mediator.Listen(CloseIngameChatPanel, OnCloseIngameChatPanel);
        // A table left with its chat open has left the room taken.
        if (TableRoom.Taken > 0)
            TableRoom.MakeRoom(0, View.Felt.Size.X);
        TableRoom.Keep(Mediator, View.LevelChangedView);
    }

    /// <summary>
    /// Keeps the table beside the open chat when the window changes its size: what lies on the felt is at once where it would be
    /// had the chat been opened at the new size.
    /// </summary>
    public void Update()
    {
        if (TableRoom.Taken > 0 && (TableRoom.Taken != View.ChatPanel.Size.X || TableRoom.Width != View.Felt.Size.X))
            MakeRoom(View.ChatPanel.Size.X, seconds: 0);
    }

    static Tween Slide(Node panel, float x)
    {
        panel.KillTweens();
        return panel.MoveXTo(x, SlideSeconds).Eased(Ease.OutBack);
    }

    void Open(Node panel)
    {
        if (View.Overlay.Active)
            return;

        View.Dropdown.Active = false;
        View.ReportButton.Active = panel == View.ChatPanel;
        panel.Active = View.Overlay.Active = true;
        panel.SortingOrder = View.Overlay.SortingOrder + 1;
        Slide(panel, 0);
        if (panel == View.ChatPanel)
            MakeRoom(View.ChatPanel.Size.X);
    }

    /// <summary>
    /// Moves the felt, its seats, its cards and what lies on them beside the chat, so that every one of them stays in sight. The
    /// own seat keeps the far edge of its gift button where the felt has it, so that it grows away from the hand beside it.
    /// </summary>
    void MakeRoom(float taken, float seconds = TableRoom.Seconds)
    {
        TableRoom.MakeRoom(taken, View.Felt.Size.X, seconds);
        TableRoom.Fit(View.Felt);
        for (var i = 0; i < View.Players.Count; i++)
        {
            var seat = View.Players[i];
            var kept = seat == View.PlayerBottom
                ? new Vector2(seat.GiftContainer.Position.X + (seat.GiftButton.Size.X / 2), 0)
                : Vector2.Zero;
            TableRoom.FitSeat(seat, seatHomes[i], kept);
        }
    }

    void Close(Node panel, float awayX) => Slide(panel, awayX).OnComplete(() => panel.Active = View.Overlay.Active = false);

    void OnOverlayButtonClicked()
    {
        Close(View.RoomUserListContainer, UserListAwayX);
        OnCloseIngameChatPanel();
    }

    void OnCloseIngameChatPanel()
    {
        if (!View.ChatPanel.Active)
            return;

        View.ReportButton.Active = false;
        Close(View.ChatPanel, ChatAwayX);
        MakeRoom(0);
    }
}
