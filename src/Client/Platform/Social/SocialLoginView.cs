namespace Zelvendo.Client.Platform.Social;

/// <summary>Says that no social network is connected, and asks for a name to continue under.</summary>
public sealed class SocialLoginView : View
{
    /// <summary>Called once, when the dialog has gone: with the chosen name, or with null when it was cancelled.</summary>
    public Action<string?>? OnAnswer { get; set; }

    public required InputField NameInput { get; init; }
    public required Label NameRule { get; init; }
    public required Button CancelButton { get; init; }
    public required Button ContinueButton { get; init; }
}

public sealed class SocialLoginViewMediator : ScreenMediator<SocialLoginView>
{
    string? chosenName;

    string TypedName => View.NameInput.Text.Trim();

    public override void OnRegister()
    {
        OnClick(View.CancelButton, Close);
        OnClick(View.ContinueButton, Continue);
        View.NameInput.Submitted += Continue;
        View.NameInput.Changed += _ => CheckName();
        View.NameInput.IsFocused = true;
        CheckName();
    }

    // However the dialog goes, the login that waits for it must end; unless the whole program is ending.
    public override void OnRemove()
    {
        if (!Stage.Current.Root.IsDestroyed)
            View.OnAnswer?.Invoke(chosenName);
    }

    void CheckName()
    {
        var valid = View.ContinueButton.Interactable = LocalToken.IsValidName(TypedName);
        View.NameRule.Color = valid || TypedName.Length < LocalToken.MinNameLength ? Palette.MutedInk : Palette.RedInk;
    }

    void Continue()
    {
        if (!LocalToken.IsValidName(TypedName))
            return;

        chosenName = TypedName;
        Close();
    }
}
