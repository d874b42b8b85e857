namespace Zelvendo.Client.Lobby.Alerts;

public enum AlertButtonColor
{
    Red,
    Green,
}

public sealed class AlertButtonVO
{
    public AlertButtonColor Color { get; init; }

    /// <summary>An empty text shows "KAPAT".</summary>
    public string Text { get; init; } = "";

    /// <summary>Runs once the alert has faded out.</summary>
    public Action? OnClicked { get; init; }

    public static AlertButtonVO Red(string text, Action? onClicked = null) => new() { Text = text, OnClicked = onClicked };

    public static AlertButtonVO Green(string text, Action? onClicked = null) =>
        new() { Color = AlertButtonColor.Green, Text = text, OnClicked = onClicked };
}

/// <summary>One alert. Its sender translates the texts, and escapes whatever in them comes from another user.</summary>
public sealed record AlertVO
{
    public AlertVO(string text = "", params AlertButtonVO[] buttons) => (Text, Buttons) = (text, buttons);

    /// <summary>Alerts with one id are closed together by <see cref="DestroyAlertViewWithIdSignal"/>.</summary>
    public string? Id { get; init; }

    /// <summary>Rich text. An alert without any is not shown.</summary>
    public string Text { get; init; }

    public AlertButtonVO[] Buttons { get; init; }

    /// <summary>Runs with the index of the pressed button, after that button's own action.</summary>
    public Action<int>? OnComplete { get; init; }

    /// <summary>A text with one red button that closes it.</summary>
    public static AlertVO Notice(string text, Action? onClosed = null) => new(text, AlertButtonVO.Red(_("KAPAT"), onClosed));

    /// <summary>Says that a feature is for VIP members, and offers the way to the shop.</summary>
    public static AlertVO VipRequired(Action openShop) => new(
        _("Bu özelliği kullanabilmek için VIP üyelik satın almalısınız."),
        AlertButtonVO.Red(_("KAPAT")),
        AlertButtonVO.Green(_("SATIN AL"), openShop));
}
