namespace Zelvendo.Client.Social.Invitations;

/// <summary>What both kinds of invitation show: who asks, what for, the time left and the two answers.</summary>
public abstract class InvitationToast : View
{
    const float FadeSeconds = 0.3f;

    public Label UsernameText { get; } = Labels.Heading().Tinted(Palette.Snow);

    public Label InfoText { get; } = Labels.Caption().Wrapped().Centered()
        .Set(text => text.MaxSize = new(AnswerBar.FullWidth, 120));

    public AnswerBar AnswerBar { get; } = new();

    public Button DeclineButton { get; } = Buttons.Red(_("Ret"));

    public Button AcceptButton { get; } = Buttons.Green(_("Kabul"));

    protected InvitationToast() => AnswerBar.IsSeen = () =>
        Stage.Current.Input.HitTest(AcceptButton.ScreenRect.Center)?.IsWithin(AcceptButton) == true;

    /// <summary>Fades in, and then gives the player <paramref name="seconds"/> to answer, while the toast can be seen.</summary>
    public void Ask(int seconds, Action expired)
    {
        (Alpha, IgnoresPointer) = (0, false);
        AnswerBar.Refill();
        this.FadeTo(1, FadeSeconds).OnComplete(() => AnswerBar.Run(seconds, expired));
    }

    /// <summary>Fades out. From now on neither a click nor the time can give a second answer.</summary>
    public void Dismiss(Action afterwards)
    {
        IgnoresPointer = true;
        AnswerBar.Stop();
        this.KillTweens();
        this.FadeTo(0, FadeSeconds).OnComplete(afterwards);
    }
}
