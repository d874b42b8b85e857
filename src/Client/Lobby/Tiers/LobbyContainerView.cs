using Zelvendo.Engine.Input;

namespace Zelvendo.Client.Lobby.Tiers;

/// <summary>The circular carousel of tier cards, which are its children. A drag brings a neighbour to the front.</summary>
public sealed class LobbyContainerView : Node, IUpdatable
{
    const float AnimationSeconds = 0.5f, UnblockSeconds = 0.2f, ArrivalDistance = 300;
    const float BlockingDragPixels = 20, SteppingDragPixels = 50, FullDragShareOfScreen = 0.25f;
    const int MostUsersOfFirstCard = 110;

    float? pressX;
    Tween? unblock;

    /// <summary>Whether a press may start a drag.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Covers the cards during a drag, so that letting go clicks none of them.</summary>
    public required Node Disabler { get; init; }

    /// <summary>The child index of the front card; -1 until there are cards.</summary>
    public int ActiveIndex { get; set; } = -1;

    static InputRouter Input => Stage.Current.Input;

    public LobbyItemView? GetActive() => ActiveIndex < 0 ? null : (LobbyItemView)Children[ActiveIndex];

    public void Update()
    {
        if (ActiveIndex < 0 && Children.Count > 0)
        {
            ActiveIndex = Enumerable.Range(1, Children.Count - 1).FirstOrDefault(IsLivelyButNotCrowded);
            Sort(force: true);
        }

        if (Input.PointerPosition.X - pressX is not { } dragged)
            return;

        Preview(isLeft: dragged < 0, Math.Min(Math.Abs(dragged) / (FullDragShareOfScreen * Stage.Current.ScreenSize.X), 1));
        BlockClicks(dragged);
    }

    /// <summary>Brings the card so many places to the right to the front.</summary>
    public void Step(int places)
    {
        if (ActiveIndex < 0)
            return;

        ActiveIndex = CarouselSlots.Wrap(ActiveIndex + places, Children.Count);
        Sort(force: false);
    }

    /// <summary>Puts every card in its slot: at once when forced, otherwise gliding.</summary>
    public void Sort(bool force)
    {
        foreach (var (index, card) in Children.Index())
        {
            var slot = SlotOf(index);
            var (place, scale) = (CarouselSlots.Position(slot), CarouselSlots.Scale(slot));
            card.KillTweens(complete: true);
            if (force)
            {
                (card.Position, card.Scale) = (place, scale);
                continue;
            }

            // A card that changes ends comes in from outside instead of crossing the row.
            if (slot != 0 && Math.Abs(card.Position.X - place.X) > CarouselSlots.NearSpacing)
                (card.Position, card.Scale) = (place + new Vector2(Math.Sign(slot) * ArrivalDistance, 0), scale);
            card.MoveTo(place, AnimationSeconds);
            card.ScaleTo(scale, AnimationSeconds);
        }
    }

    /// <summary>Puts every card part of the way, from 0 to 1, to the next slot on its left or right.</summary>
    public void Preview(bool isLeft, float normalized)
    {
        for (var index = 0; index < Children.Count; index++)
        {
            var (card, from) = (Children[index], SlotOf(index));
            var to = isLeft ? from - 1 : from + 1;
            card.KillTweens(complete: true);
            card.Position = Vector2.Lerp(CarouselSlots.Position(from), CarouselSlots.Position(to), normalized);
            card.Scale = Vector2.Lerp(CarouselSlots.Scale(from), CarouselSlots.Scale(to), normalized);
        }
    }

    protected override void OnStart()
    {
        Input.Pressed += OnPressed;
        Input.Released += OnReleased;
    }

    protected override void OnDestroy()
    {
        Input.Pressed -= OnPressed;
        Input.Released -= OnReleased;
    }

    int SlotOf(int index) => CarouselSlots.Of(index - ActiveIndex, Children.Count);

    bool IsLivelyButNotCrowded(int index) => Children[index] is LobbyItemView { VO.UserCount: > 0 and <= MostUsersOfFirstCard };

    void BlockClicks(float dragged) => Disabler.Active |= Math.Abs(dragged) >= BlockingDragPixels;

    void OnPressed(PointerEvent pointer)
    {
        var isCovered = Input.HitTest(pointer.Position) is { } hit && hit != Disabler && !hit.IsWithin(this);
        if (!Interactable || ActiveIndex < 0 || isCovered || !this.ScreenRect.Contains(pointer.Position))
            return;

        unblock?.Kill();
        pressX = pointer.Position.X;
    }

    void OnReleased(PointerEvent pointer)
    {
        if (pointer.Position.X - pressX is not { } dragged)
            return;

        pressX = null;
        // A flick may begin and end between two frames.
        BlockClicks(dragged);
        Step(Math.Abs(dragged) >= SteppingDragPixels ? -Math.Sign(dragged) : 0);
        unblock = this.After(UnblockSeconds, () => Disabler.Active = false);
    }
}
