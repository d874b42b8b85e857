/*
 * Tests how the view manager creates, orders, hides and destroys screens, and how the breadcrumb
 * trail picks the one main screen to show. The constructor installs the package, sets the
 * context's view as the root and writes the four view signals into a single list, so that a test
 * can check their order across kinds.
 */
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Loading;

namespace Zelvendo.Client.Tests.Frame;

public class ScreenManagerTests : FrameFixture
{
    readonly IViewManagerService views;
    readonly List<string> signals = [];

    public ScreenManagerTests()
    {
        Configure(ViewManagerConfig.Configure);
        views = Binder.Get<IViewManagerService>();
        views.SetRoot(Context.View);
        Binder.Get<ViewCreatedSignal>().AddListener(view => signals.Add($"created {view}"));
        Binder.Get<ViewEnabledSignal>().AddListener(view => signals.Add($"enabled {view}"));
        Binder.Get<ViewDisabledSignal>().AddListener(view => signals.Add($"disabled {view}"));
        Binder.Get<ViewDestroyedSignal>().AddListener(view => signals.Add($"destroyed {view}"));
    }

    [Fact]
    public void Destroying_everything_takes_every_instance_and_only_hides_a_locked_screen()
    {
        views.Lock<LoadingView>();
        var overlay = views.Create<LoadingView>();
        // The signal lines show a view's name, which tells the two alerts apart.
        views.Create<AlertView>()!.Name = "first";
        views.Create<AlertView>()!.Name = "second";
        // Drops the lines of the creation, leaving those of DestroyAll and what follows.
        signals.Clear();

        views.DestroyAll();

        // Getting the locked screen shows the same instance again, which adds the last line,
        // "enabled LoadingView", to the signals compared below.
        Assert.Same(overlay, views.Get<LoadingView>(createIfNotExists: true));
        Assert.False(views.Has<AlertView>());
        Assert.Equal(
            [
                "disabled LoadingView",
                "disabled first", "destroyed first", "disabled second", "destroyed second",
                "enabled LoadingView",
            ],
            signals);
    }

    [Fact]
    public void The_class_registered_last_stays_on_top_and_a_folder_without_the_template_gives_nothing()
    {
        views.SetAlwaysOnTop<AlertView>(true);
        views.SetAlwaysOnTop<LoadingView>(true);
        // Registering AlertView again moves it past LoadingView, so it stays on top although
        // LoadingView is created after it.
        views.SetAlwaysOnTop<AlertView>(true);

        views.Create<AlertView>();
        views.Create<LoadingView>();

        Assert.IsType<AlertView>(Context.View.Children[^1]);
        Assert.Null(views.Create<AlertView>("Kavro"));
    }

    [Fact]
    public void Only_the_top_main_screen_is_shown()
    {
        var trail = Binder.Get<IBreadcrumbsService>();
        // The second LoadingView is a new instance: Create does not hand back the existing one.
        var (home, salon, table) = (views.Create<AlertView>()!, views.Create<LoadingView>()!, views.Create<LoadingView>()!);
        trail.Add(home);
        trail.Add(salon);
        trail.Add(table);

        // Takes a screen out of the middle: the top one stays shown and the trail keeps the other
        // two.
        trail.Pop(salon);
        Assert.Equal((false, true, "> AlertView > LoadingView"), (home.Active, table.Active, trail.ToString()));

        // Uncovers the first screen; the salon, already popped, stays hidden.
        trail.Pop(table);
        Assert.Equal((true, false), (home.Active, salon.Active));
    }
}
