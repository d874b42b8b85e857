namespace Zelvendo.Client.Lobby.Alerts;

/// <summary>
/// Of several open alerts, the newest is on top: the screen manager puts it there, and none climbs over it later.
/// </summary>
public sealed class AlertViewMediator : ScreenMediator<AlertView>
{
    bool closing;

    [Inject] public required DestroyAlertViewWithIdSignal DestroyAlertViewWithId { get; init; }

    public override void OnRegister()
    {
        if (View.VO is not { Text.Length: > 0 } alert)
        {
            Close();
            return;
        }

        Listen(DestroyAlertViewWithId, OnDestroyAlertViewWithId);
        View.Text.Text = alert.Text;
        foreach (var (index, entry) in alert.Buttons.Index())
            AddButton(index, entry);
        View.ButtonContainer.Active = View.ButtonContainer.Children.Count > 0;
        View.Animate(show: true);
    }

    void AddButton(int index, AlertButtonVO entry)
    {
        var template = entry.Color switch
        {
            AlertButtonColor.Red => View.RedButtonTemplate,
            AlertButtonColor.Green => View.GreenButtonTemplate,
            _ => null,
        };
        if (template?.Invoke() is not { } button)
            return;

        button.Text = entry.Text.Length > 0 ? entry.Text : "KAPAT";
        OnClick(View.ButtonContainer.Add(button), () => OnButtonClicked(index));
    }

    void OnButtonClicked(int index) => FadeOut(() =>
    {
        View.VO!.Buttons[index].OnClicked?.Invoke();
        View.VO.OnComplete?.Invoke(index);
    });

    void OnDestroyAlertViewWithId(string id)
    {
        if (!string.IsNullOrEmpty(id) && id == View.VO!.Id)
            FadeOut(afterwards: null);
    }

    void FadeOut(Action? afterwards)
    {
        // Only the first answer counts: a second press during the fade would buy or vote twice.
        if (closing)
            return;

        closing = true;
        View.Animate(show: false, () =>
        {
            Close();
            afterwards?.Invoke();
        });
    }
}
