/*
 * Checks that a message was typed, locks the button against a quick second press and sends the
 * text as an AdminMessageRequest; the field is then emptied for the next one.
 */
using Zelvendo.Client.Frame;

namespace Zelvendo.Client.Social.Admin.Broadcast;

public sealed class AdminMessageViewMediator : AdminTabMediator<AdminMessageView>
{
    public override void OnRegister() => OnClick(View.SendButton, Send);

    void Send()
    {
        var message = Typed(View.MessageInputField);
        if (!Require((message != "", "Admin mesajı girmelisiniz.")))
            return;

        Lock(LongLockSeconds, View.SendButton);
        ZRManager.Client?.Send(new AdminMessageRequest(message));
        View.MessageInputField.Text = "";
    }
}
