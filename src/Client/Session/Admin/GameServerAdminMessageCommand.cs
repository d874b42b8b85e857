/*
 * Removes the alert of the previous message, then shows the new one after a short delay. Both
 * steps use one fixed id, which is how the next message finds this alert.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Engine.Text;

namespace Zelvendo.Client.Session.Admin;

/// <summary>Shows an administrator's message to everybody, in place of the one before.</summary>
public sealed class GameServerAdminMessageCommand : Command
{
    private const string AlertId = "AdminMessage";
    private const float ReplacementSeconds = 0.1f;

    [Inject] public required string Message { get; init; }
    [Inject] public required ShowAlertSignal ShowAlert { get; init; }
    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }

    public override void Execute()
    {
        DestroyAlertViewWithId.Dispatch(AlertId);
        // Only the administrator's text is escaped; the heading and line break are added around
        // it.
        var alert = AlertVO.Notice($"{_("ADMİN MESAJI")}\n{RichText.Escape(Message)}") with { Id = AlertId };
        Tween.After(ReplacementSeconds, () => ShowAlert.Dispatch(alert));
    }
}
