/*
 * Loads the marquee messages each time the tab is enabled and lets root approve or delete them.
 * OnEnabled requests the list, Show rebuilds it and AddRow wires the two buttons of a row.
 */
using Zelvendo.Client.Lobby.Loading;

namespace Zelvendo.Client.Social.Admin.Marquee;

public sealed class AdminMarqueeViewMediator : AdminTabMediator<AdminMarqueeView>
{
    public override void OnEnabled()
    {
        // The request is skipped for other ranks, whose console hides this tab's button.
        if (!IsRoot)
            return;

        ViewManagerService.ShowLoading(View);
        AwaitLatest(AdminService.GetMarqueeMessages(), Show);
    }

    void Show(KeyValueObject answer)
    {
        ViewManagerService.HideLoading();
        View.Scroller.Content.DestroyChildren();
        foreach (var message in answer.GetObjects(MarqueeKeys.Lines))
            AddRow(message);
    }

    void AddRow(KeyValueObject message)
    {
        var id = message.GetInt(MarqueeKeys.Id);
        var row = View.Scroller.Content.Add(View.ListItemTemplate());
        row.Text.Text = $"{message.GetString(MarqueeKeys.Sender)}: {message.GetString(MarqueeKeys.Text)}";
        row.DateText.Text = message.GetString(MarqueeKeys.Date, "");
        // A flag of 1 means approved, which leaves just the delete button.
        row.ApproveButton.Active = message.GetInt(MarqueeKeys.IsApproved) != 1;
        OnClick(row.ApproveButton, () =>
        {
            row.ApproveButton.Active = false;
            AdminService.VerifyMarqueeMessage(id, status: true);
        });
        OnClick(row.DeleteButton, () =>
        {
            // The row goes at once, without waiting for an answer; the id was read beforehand, so
            // the request doesn't need the row.
            row.Destroy();
            AdminService.VerifyMarqueeMessage(id, status: false);
        });
    }
}
