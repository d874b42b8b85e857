namespace Zelvendo.Client.Frame.Screens;

/// <summary>The stack of main screens (home, salon, table). Only the top one is shown.</summary>
public interface IBreadcrumbsService
{
    int Length { get; }

    /// <summary>A copy of the stack, bottom first.</summary>
    View[] GetList();

    /// <summary>Hides the others and shows <paramref name="view"/> on top.</summary>
    void Add(View view);

    /// <summary>Takes <paramref name="target"/>, or the top entry, off the stack. Its owner destroys it.</summary>
    View? Pop(View? target = null);

    /// <summary>True when an entry below the top was removed.</summary>
    bool Remove(View view);

    void Reset();

    View? GetFirst();

    View? GetLast();
}

sealed class BreadcrumbsService : IBreadcrumbsService
{
    readonly List<View> list = [];

    [Inject] public required BreadcrumbsUpdatedSignal BreadcrumbsUpdated { get; init; }
    [Inject] public required IViewManagerService ViewManagerService { get; init; }

    public int Length => list.Count;

    public View[] GetList() => [.. list];

    public View? GetFirst() => list.FirstOrDefault();

    public View? GetLast() => list.LastOrDefault();

    public void Add(View view)
    {
        foreach (var below in GetList())
            ViewManagerService.Disable(below);
        list.Add(view);
        ViewManagerService.Enable(view);
        Announce();
    }

    public View? Pop(View? target = null)
    {
        if (GetLast() is not { } last)
            return null;
        if (target is not null && target != last)
        {
            Remove(target);
            return target;
        }

        list.RemoveAt(list.Count - 1);
        if (GetLast() is { } uncovered)
            ViewManagerService.Enable(uncovered);
        Announce();
        return last;
    }

    public bool Remove(View view)
    {
        if (view == GetLast())
        {
            Pop(view);
            return false;
        }

        if (!list.Remove(view))
            return false;

        Announce();
        return true;
    }

    public void Reset()
    {
        if (Length == 0)
            return;

        while (Length > 0)
            Pop();
        BreadcrumbsUpdated.Dispatch(0);
    }

    public override string ToString() => string.Concat(list.Select(view => $" > {view.GetType().Name}")).Trim();

    void Announce()
    {
        BreadcrumbsUpdated.Dispatch(Length);
        if (Length > 0)
            Log.Warning(ToString());
    }
}
