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
        var from = shown;
        if (animated)
            Tween.Value(0, 1, CountSeconds, progress => Write((int)Math.Round(double.Lerp(from, amount, progress)))).OwnedBy(label);
        else
            Write(amount);
    }

    void Write(int amount) => (shown, label.Text) = (amount, amount.ToCasual(full: true));
}
