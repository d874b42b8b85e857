using Zelvendo.Client.Session.Chat;

namespace Zelvendo.Client.Social.PrivateChat;

/// <summary>
/// One conversation in the window's list: active, read, or pulsing while unread. The window sets its state, since a row that
/// is added while the window is hidden has no mediator yet.
/// </summary>
public sealed class PrivateChatUserItemView : View
{
    const float PulseSeconds = 0.5f;

    Tween? pulse;

    /// <summary>The partner's account id.</summary>
    public string Id { get; set; } = "";

    public required Button Button { get; init; }
    public required Label UsernameText { get; init; }
    public required Button CloseButton { get; init; }

    public bool HasUnreadAnimation() => pulse is not null;

    public void UnreadAnimation(bool status)
    {
        var lit = false;
        pulse?.Kill();
        pulse = status ? this.Every(PulseSeconds, () => this.Paint((lit = !lit) ? Palette.LightGold : Color.White)) : null;
        this.Paint(Color.White);
        UsernameText.Color = Palette.Ink;
    }

    public void SetActive(bool status)
    {
        UnreadAnimation(false);
        if (!status)
            return;

        this.Paint(Palette.Teal);
        UsernameText.Color = Palette.Snow;
    }
}

public sealed class PrivateChatUserItemViewMediator : ScreenMediator<PrivateChatUserItemView>
{
    [Inject] public required SwitchToUsersChatPanelSignal SwitchToUsersChatPanel { get; init; }
    [Inject] public required CloseUsersChatPanelSignal CloseUsersChatPanel { get; init; }

    public override void OnRegister()
    {
        OnClick(View.Button, () => SwitchToUsersChatPanel.Dispatch(View.Id));
        OnClick(View.CloseButton, () => CloseUsersChatPanel.Dispatch(View.Id));
    }
}
