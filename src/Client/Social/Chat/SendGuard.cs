using Zelvendo.Client.Lobby.Alerts;

namespace Zelvendo.Client.Social.Chat;

/// <summary>Lets one chat's messages out no faster than one in 1.5 seconds, and no empty one.</summary>
public sealed class SendGuard
{
    public const double PauseSeconds = 1.5;

    // Frame times add up with rounding errors, and a send exactly at the end of the pause counts.
    const double Tolerance = 1e-4;

    double lastSentTime = double.NegativeInfinity;

    /// <summary>Whether the last message is too recent for another.</summary>
    public bool IsPausing => Stage.Current.Time - lastSentTime < PauseSeconds - Tolerance;

    /// <summary>
    /// Takes the message out of the field, to be sent. There is none during the pause, when the text stays where it is, and
    /// none in an empty field, which an alert points out.
    /// </summary>
    public string? Take(InputField input, ShowAlertSignal showAlert)
    {
        if (IsPausing)
            return null;

        // The server passes no blank line on, so it is not sent to be kept as if it had been.
        var text = input.Text;
        if (string.IsNullOrWhiteSpace(text))
        {
            var wasTyping = input.IsFocused;
            input.IsFocused = false;
            void Resume() => input.IsFocused = wasTyping && input.IsShown;
            showAlert.Dispatch(AlertVO.Notice(_("Mesaj alanını boş bıraktınız."), Resume));
            return null;
        }

        (input.Text, lastSentTime) = ("", Stage.Current.Time);
        return text;
    }
}
