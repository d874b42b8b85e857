using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Table.Contract;

namespace Zelvendo.Client.Kavro.Details;

/// <summary>The settings of the table to which the player is invited. It moves into the invitation, and goes with it.</summary>
public sealed class InviteRequestDetailsView : View
{
    public Node? Container { get; set; }

    public Room? Room { get; set; }

    public required TableSummary Summary { get; init; }
}

public sealed class InviteRequestDetailsViewMediator : Mediator<InviteRequestDetailsView>
{
    public override void OnRegister()
    {
        if (View is not { Container: { } container, Room: { } room })
            return;

        View.Summary.Show(GameRoomHelper.Settings(room) ?? new(null));
        View.Summary.Active = true;
        View.SetParent(container);
    }
}
