/*
 * Shows the visitors as rows, keeping one row for each account id. On a later update a known
 * visitor's row is moved rather than built again.
 */
namespace Zelvendo.Client.Social.Visitors;

public sealed class WhoLookUserListView : View
{
    public required Button CloseButton { get; init; }
    public required ScrollList Scroller { get; init; }
    public required Func<WhoLookUserListItemView> ItemTemplate { get; init; }
}

public sealed class WhoLookUserListViewMediator : Mediator<WhoLookUserListView>
{
    readonly Dictionary<string, WhoLookUserListItemView> rows = [];

    /// <summary>Lists the visitors in the given order, each once.</summary>
    public void UpdateUsers(List<WhoLookUser> users)
    {
        // The first of equal ids counts: A, B, A gives A position 0 and B position 1.
        foreach (var (position, user) in users.DistinctBy(user => user.Name).Index())
        {
            // The user is set before Add, because the row's mediator reads it on registering.
            if (!rows.TryGetValue(user.Name, out var row))
                rows[user.Name] = row = View.Scroller.Content.Add(View.ItemTemplate().Set(item => item.User = user));
            row.SiblingIndex = position;
        }

        // Set only now, so the list does not claim to be empty while the answer is awaited.
        View.Scroller.EmptyLabel.Text = _("Profilinize henüz kimse bakmadı.");
    }
}
