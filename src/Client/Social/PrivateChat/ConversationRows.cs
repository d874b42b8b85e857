using Zelvendo.Client.Session.Users;

namespace Zelvendo.Client.Social.PrivateChat;

/// <summary>The window's column of conversations: one row for each partner, oldest first.</summary>
sealed class ConversationRows(PrivateChatView view)
{
    readonly OrderedDictionary<string, PrivateChatUserItemView> rows = [];

    public string? FirstId => rows.Keys.FirstOrDefault();

    public string NameOf(string id) => rows.GetValueOrDefault(id)?.UsernameText.Text ?? "";

    /// <summary>The partner's row, made if there is none.</summary>
    public PrivateChatUserItemView RowOf(User partner)
    {
        if (rows.TryGetValue(partner.Name, out var row))
            return row;

        row = view.UserListScroller.Content.Add(view.UserItemTemplate());
        (row.Id, row.UsernameText.Text) = (partner.Name, UserHelper.ScreenName(partner) ?? "");
        return rows[partner.Name] = row;
    }

    /// <summary>Marks one row as active. The unread ones among the others go on pulsing.</summary>
    public void Activate(string id)
    {
        foreach (var row in rows.Values.Where(row => row.Id == id || !row.HasUnreadAnimation()))
            row.SetActive(row.Id == id);
    }

    public void Remove(string id)
    {
        if (rows.Remove(id, out var row))
            row.Destroy();
    }
}
