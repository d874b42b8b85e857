namespace Zelvendo.Client.Social.PrivateChat;

/// <summary>Opens the private chat window. A screen carries it, and it shows itself once there is a conversation.</summary>
public sealed class PrivateChatButtonView : View
{
    const float BlinkAlpha = 0.5f, BlinkSeconds = 0.5f, SettleSeconds = 0.2f;

    Tween? blink;

    public required Button Button { get; init; }

    public bool IsBlinking => blink is not null;

    /// <summary>Starts or stops blinking.</summary>
    public void Animate(bool run)
    {
        if (run == IsBlinking)
            return;

        blink?.Kill();
        blink = run ? this.FadeTo(BlinkAlpha, BlinkSeconds).Loops(Tween.Forever, yoyo: true).Stepped(Tween.RestingSteps) : null;
        if (!run)
            this.FadeTo(1, SettleSeconds);
    }
}

static class PrivateChatButtonTemplate
{
    public static PrivateChatButtonView Build() => Around(Buttons.Icon("mail", Finish.Gold));

    /// <summary>For a bar that has room for words.</summary>
    public static PrivateChatButtonView Labelled() => Around(Buttons.Gold(_("Özel Sohbet"), "mail").Height(Fields.Height));

    static PrivateChatButtonView Around(Button button) =>
        new PrivateChatButtonView { Button = button, Layout = new RowLayout() }.With(button);
}
