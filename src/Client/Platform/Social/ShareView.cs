namespace Zelvendo.Client.Platform.Social;

/// <summary>Shows a link or an invitation for the player to copy, since nothing can post it for them.</summary>
public sealed class ShareView : View
{
    public required Label Title { get; init; }
    public required Label Content { get; init; }
    public required Button CloseButton { get; init; }
    public required Button CopyButton { get; init; }

    /// <param name="lines">What is shared. Empty ones are left out.</param>
    public void Offer(string title, params string?[] lines) =>
        (Title.Text, Content.Text) = (title, string.Join('\n', lines.Where(line => !string.IsNullOrEmpty(line))));
}

public sealed class ShareViewMediator : ScreenMediator<ShareView>
{
    public override void OnRegister()
    {
        OnClick(View.CloseButton, Close);
        OnClick(View.CopyButton, () =>
        {
            Stage.Current.Shell.Clipboard = View.Content.Text;
            View.CopyButton.Text = _("Kopyalandı");
        });
    }
}
