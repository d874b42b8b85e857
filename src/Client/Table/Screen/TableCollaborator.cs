using Zelvendo.Client.Table.Contract;
using Zelvendo.Client.Table.Seats;

namespace Zelvendo.Client.Table.Screen;

/// <summary>
/// One job of the table screen's mediator. What it sets up through <see cref="Mediator"/> ends with the screen.
/// </summary>
abstract class TableCollaborator
{
    [Inject] public required IIngameModel IngameModel { get; init; }

    protected ScreenMediator<IngameView> Mediator { get; private set; } = null!;

    protected IngameView View => Mediator.View;

    protected Room Room { get; private set; } = null!;

    public void Attach(ScreenMediator<IngameView> mediator, Room room)
    {
        (Mediator, Room) = (mediator, room);
        OnRegister();
    }

    protected virtual void OnRegister()
    {
    }

    /// <summary>The view of a seat number; null for a seat that the table does not have.</summary>
    protected IngamePlayerView? Seat(int slot) => IngameModel.GetPlayerIndicator(slot) as IngamePlayerView;
}
