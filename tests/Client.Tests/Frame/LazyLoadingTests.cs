/*
 * Tests the service that tells rows when they come into view or leave it. The constructor installs
 * the package and starts the service; each test then adds rows to the context's view, runs frames
 * for one or more sweeps and reads what the rows recorded about themselves.
 */
using Zelvendo.Client.Frame.LazyLoading;

namespace Zelvendo.Client.Tests.Frame;

public sealed class LazyLoadingTests : FrameFixture
{
    const float Sweep = 1.2f;

    public LazyLoadingTests()
    {
        Configure(LazyLoadingConfig.Configure);
        Binder.Get<ILazyLoadingService>().Init();
    }

    [Fact]
    public void A_row_hears_each_change_of_its_visibility_and_which_is_the_first_of_its_kind()
    {
        var row = AddRow();

        // At −40 its top edge touches the bottom of the screen.
        foreach (var y in new[] { -40, 100, -41, 100, 801 })
        {
            row.Position = new(0, y);
            Run(Sweep);
        }

        // Five positions give four reports: the last three moves make one each, so the first two
        // positions share (true, true).
        Assert.Equal([(true, true), (false, true), (true, false), (false, false)], row.Reports);
    }

    [Fact]
    public void Rows_are_told_in_consecutive_frames_except_hidden_and_destroyed_ones()
    {
        Row[] rows = [AddRow(), AddRow().Hidden(), AddRow(), AddRow(), AddRow()];
        // The first row destroys the third on being told, before the third has had its turn.
        rows[0].Told = rows[2].Destroy;

        Run(Sweep);

        Assert.Equal([1, 0, 0, 1, 1], rows.Select(row => row.Reports.Count));
        // The skipped rows use up no frame: the fourth row comes right after the first.
        Assert.Equal([rows[0].Frame + 1, rows[0].Frame + 2], [rows[3].Frame, rows[4].Frame]);
    }

    [Fact]
    public void Destroyed_rows_are_forgotten_and_idle_sweeps_allocate_nothing()
    {
        Row[] rows = [AddRow(), AddRow()];
        Run(Sweep);
        rows[0].Destroy();
        Run(2 * Sweep);

        // Counted after two further sweeps, so that dropping the destroyed row's record falls
        // outside the measurement.
        var before = GC.GetAllocatedBytesForCurrentThread();
        Run(2 * Sweep);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        var observer = Context.View.Children.OfType<LazyLoadingObserverView>().Single();
        Assert.Equal(1, Assert.IsType<LazyLoadingObserverViewMediator>(observer.Mediator).RecordCount);
    }

    Row AddRow() => Context.View.Add(new Row().Sized(200, 40).At(Anchor.BottomLeft));

    sealed class Row : Node, ILazyUIElement
    {
        public List<(bool Visible, bool FirstTime)> Reports { get; } = [];

        public long Frame { get; private set; }

        public Action? Told { get; set; }

        public void OnLazyUIElement(bool visible, bool firstTime)
        {
            Reports.Add((visible, firstTime));
            Frame = Stage.Current.FrameCount;
            Told?.Invoke();
        }
    }
}
