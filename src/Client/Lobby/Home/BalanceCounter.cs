using Zelvendo.Client.Frame.Helpers;

namespace Zelvendo.Client.Lobby.Home;

/// <summary>Writes a number of chips or gems in a label, and counts from what it shows to a new one.</summary>
sealed class BalanceCounter(Label label)
{
    const float CountSeconds = 2;

    int shown;

    public void Show(int amount, bool animated)
    {
        label.KillTweens();
        if (!animated)
        {
            Write(amount);
            return;
        }

        // Only the progress is a float, which could not hold a large amount exactly.
        var from = shown;
        Tween.Value(0, 1, CountSeconds, part => Write((int)Math.Round(double.Lerp(from, amount, part)))).OwnedBy(label);
    }

    void Write(int amount) => (shown, label.Text) = (amount, amount.ToCasual(full: true));
}
