namespace Zelvendo.Client.Frame.LazyLoading;

public sealed class LazyLoadingObserverView : View;

/// <summary>Sweeps the scene for lazy rows, and tells one row a frame that its visibility has changed.</summary>
public sealed class LazyLoadingObserverViewMediator : Mediator<LazyLoadingObserverView>
{
    const float PauseBetweenSweeps = 1;

    readonly Dictionary<Node, Record> records = [];

    /// <summary>The rows of which the observer keeps what it last told them.</summary>
    internal int RecordCount => records.Count;
    readonly List<Node> rows = [];

    [Inject] public required ContextView ContextView { get; init; }

    public override void OnRegister() => View.StartRoutine(Sweep());

    static ILazyUIElement? ElementOf(Node node) => node as ILazyUIElement ?? (node as View)?.Mediator as ILazyUIElement;

    static bool IsOnScreen(Node row)
    {
        var (rect, screen) = (row.ScreenRect, Stage.Current.ScreenSize);
        return rect.Max.X >= 0 && rect.Max.Y >= 0 && rect.Min.X <= screen.X && rect.Min.Y <= screen.Y;
    }

    IEnumerable<Wait> Sweep()
    {
        while (true)
        {
            yield return Wait.NextFrame;
            ForgetDestroyedRows();
            Collect(ContextView);
            foreach (var row in rows)
            {
                if (row.IsShown && Notify(row))
                    yield return Wait.NextFrame;
            }

            rows.Clear();
            yield return Wait.Seconds(PauseBetweenSweeps);
        }
    }

    void ForgetDestroyedRows()
    {
        foreach (var row in records.Keys)
        {
            if (row.IsDestroyed)
                records.Remove(row);
        }
    }

    // By index, because an enumerator for every node would be allocated in each sweep, even of an idle scene. A row's own
    // content holds no further rows, and skipping it leaves a small part of a full salon's nodes to visit.
    void Collect(Node node)
    {
        if (!node.Active)
            return;

        if (ElementOf(node) is not null)
        {
            rows.Add(node);
            return;
        }

        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
            Collect(children[i]);
    }

    /// <summary>Tells the row its visibility if that is news to it; false when it is not.</summary>
    bool Notify(Node row)
    {
        var visible = IsOnScreen(row);
        if (records.TryGetValue(row, out var record) && record.Visible == visible)
            return false;

        var firstTime = !(visible ? record.WasVisible : record.WasInvisible);
        records[row] = new(visible, record.WasVisible || visible, record.WasInvisible || !visible);
        Guard.Run((row, visible, firstTime), static news => ElementOf(news.row)!.OnLazyUIElement(news.visible, news.firstTime));
        return true;
    }

    /// <summary>What a row has been told: last, and ever.</summary>
    readonly record struct Record(bool Visible, bool WasVisible, bool WasInvisible);
}
