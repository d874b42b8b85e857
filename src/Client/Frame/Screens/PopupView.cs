namespace Zelvendo.Client.Frame.Screens;

/// <summary>A dialog that fades in while its <see cref="Container"/> springs up from below.</summary>
public abstract class PopupView : View
{
    const float AwayY = -400;

    /// <summary>What slides. The template puts the sheet in it, and it in the view.</summary>
    public Node Container { get; } = new Node().Fill();

    public bool IsClosing { get; private set; }

    public void Hide() => (Alpha, Container.Position) = (0, new(0, AwayY));

    public void AnimateIn()
    {
        Hide();
        this.FadeTo(1, Dialog.FadeSeconds);
        Container.MoveYTo(0, Dialog.FadeSeconds).Eased(Ease.OutBack);
    }

    /// <summary>Only the first call counts, and from then on the dialog takes no clicks.</summary>
    public void AnimateOut(Action? callback = null)
    {
        if (IsClosing)
            return;

        IsClosing = Container.IgnoresPointer = true;
        this.FadeTo(0, Dialog.FadeSeconds);
        Container.MoveYTo(AwayY, Dialog.FadeSeconds).Eased(Ease.OutBack).OnComplete(() => callback?.Invoke());
    }
}
