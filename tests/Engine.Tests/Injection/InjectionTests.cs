/*
 * Checks how contexts, signals, commands, promises and mediators work together. Before each test
 * the constructor builds the `app` context on the test canvas and binds the inherited `Calls`
 * list, one `Ping` signal and a mediator for `Page`. Tests then dispatch signals or step the
 * stage. The small commands and the mediator nested below get `Calls` injected and write into it,
 * so a test compares that one journal with the order it expects. Bindings marked `Shared` also
 * reach the second context that some tests make.
 */
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Scene;

namespace Zelvendo.Engine.Tests.Injection;

public class InjectionTests : StageTest
{
    readonly TestContext app;
    readonly Ping ping;

    public InjectionTests()
    {
        app = new(Canvas.Add(new ContextView()));
        // `Calls` and `Ping` are shared so that commands of another context on the canvas write to
        // the same list and answer the same signal.
        app.InjectionBinder.Instance(Calls).Shared();
        app.InjectionBinder.Singleton<Ping>().Shared();
        app.MediationBinder.Bind<Page, PageMediator>();
        ping = app.InjectionBinder.Get<Ping>();
    }

    /// <summary>
    /// "stop" makes `Stopper` fail, so the `Echo` behind it in `app` stays silent and "stop a"
    /// comes from the module's command. That one is bound with `Once` and is spent by then, so "go
    /// b" can only come from `app`, where `Stopper` now lets the sequence pass.
    /// </summary>
    [Fact]
    public void A_dispatch_calls_listeners_then_once_listeners_then_each_contexts_commands()
    {
        var module = new TestContext(Canvas.Add(new ContextView()));
        app.CommandBinder.On<Ping>().InSequence().Run<Stopper>().Run<Echo>();
        module.CommandBinder.On<Ping>().Once().Run<Echo>();
        ping.AddOnce((_, _) => Calls.Add("once"));
        ping.AddListener((_, _) => Calls.Add("listener"));

        ping.Dispatch("stop", "a");
        ping.Dispatch("go", "b");

        Assert.Equal(["listener", "once", "stop a", "listener", "go b"], Calls);
    }

    [Fact]
    public void A_command_that_does_not_take_a_dispatch_is_neither_filled_nor_run_and_the_sequence_goes_on()
    {
        // `StopOnly` takes a dispatch only if its first value is "stop", so "go" passes it by. Had
        // it run, its `Fail` would have kept `Echo` from writing.
        app.CommandBinder.On<Ping>().InSequence().Run<StopOnly>().Run<Echo>();

        // Filling the stopper would log the promise that nobody bound.
        ping.Dispatch("go", "a");

        Assert.Equal(["go a"], Calls);
    }

    [Fact]
    public void A_command_filled_again_and_again_gets_each_dispatchs_values_of_every_kind()
    {
        app.CommandBinder.On<Count>().Run<Counter>();
        var count = app.InjectionBinder.Get<Count>();

        // The first fill is reflected; the later ones go through the delegates that the second makes.
        foreach (var (number, name) in new[] { (1, "a"), (2, (string?)null), (-3, "c"), (0, "") })
            count.Dispatch(number, name);

        // Null and the empty string must stay apart: null is written as "none", while "" leaves
        // only the number and a space. A value left over from an earlier dispatch would show up in
        // the wrong entry.
        Assert.Equal(["1 a", "2 none", "-3 c", "0 "], Calls);
    }

    [Fact]
    public void A_retained_command_holds_up_its_sequence()
    {
        app.InjectionBinder.Instance(new Promise<int>());
        app.CommandBinder.On<Ping>().InSequence().Run<Waiter>().Run<Echo>();

        ping.Dispatch("go", "a");
        Assert.Empty(Calls);

        // Resolving the promise runs the waiter's callback, which releases the command, and `Echo`
        // follows within this same call, with no frame in between. It still gets the values of the
        // dispatch that started the sequence.
        app.InjectionBinder.Get<Promise<int>>().Resolve(1);
        Assert.Equal(["go a"], Calls);
    }

    /// <summary>
    /// The first listener takes out one that has not had its turn, adds another and then throws.
    /// The removed one must no longer be called, the added one must wait for a later dispatch, and
    /// the last must run in spite of the exception.
    /// </summary>
    [Fact]
    public void Listeners_may_come_go_and_throw_during_a_dispatch()
    {
        void Removed(string a, string b) => Calls.Add("removed");
        ping.AddListener((_, _) =>
        {
            ping.RemoveListener(Removed);
            ping.AddListener((_, _) => Calls.Add("added"));
            throw new InvalidOperationException();
        });
        ping.AddListener(Removed);
        ping.AddListener((_, _) => Calls.Add("last"));

        ping.Dispatch("", "");

        Assert.Equal(["last"], Calls);
        // The exception is expected in the log exactly once. Taking it out of `Exceptions`
        // matters, because `Dispose` fails the test for whatever is left there.
        Assert.Equal(1, Exceptions.RemoveAll(exception => exception is InvalidOperationException));
    }

    [Fact]
    public void A_missing_binding_names_the_type_and_who_asked_for_it()
    {
        // This promise is bound in `app` without `Shared`, so the module cannot see it and
        // creating a `Waiter` there must fail.
        app.InjectionBinder.Instance(new Promise<int>());
        var module = new TestContext(Canvas.Add(new ContextView()));

        var error = Assert.Throws<MissingBindingException>(module.InjectionBinder.Create<Waiter>);

        Assert.Matches(@"Promise.*Waiter\.Answer", error.Message);
    }

    /// <summary>
    /// The first outcome stands: the second `Resolve` and the `Fail` change nothing, and a listener
    /// added afterwards still gets 1.
    /// </summary>
    [Fact]
    public void A_promise_settles_once_and_calls_a_late_listener_at_once()
    {
        var promise = new Promise<int>().Then(value => Calls.Add($"early {value}")).Catch(_ => Calls.Add("failed"));
        promise.Resolve(1);
        promise.Resolve(2);
        promise.Fail(new InvalidOperationException());
        promise.Then(value => Calls.Add($"late {value}"));

        Assert.Equal(["early 1", "late 1"], Calls);
    }

    [Fact]
    public void Views_register_in_creation_order_when_first_shown_and_leave_nothing_behind()
    {
        // `first` is created before `second` but stands after it in the tree, which tells creation
        // order from tree order. `third` sits under a hidden node, so it is never shown and must
        // write nothing, not even when it is destroyed.
        var (first, second, third) = (new Page(), new Page(), new Page { Name = "c" });
        var drawer = new Node().Hidden().With(third);
        app.View.AddAll(drawer, second, first);
        (first.Name, second.Name) = ("a", "b");

        Run();
        Assert.Equal(["a registered", "a shown", "b registered", "b shown"], Calls);
        Assert.NotEqual(0, ping.ListenerCount);

        Calls.Clear();
        app.View.DestroyChildren();
        // The page is already destroyed, so a second call must add no entries. Running two seconds
        // then goes past the one-second timer set in `OnRegister`, which must not fire once its
        // mediator is gone.
        first.Destroy();
        Run(2);
        Assert.Equal(["a hidden", "a removed", "b hidden", "b removed"], Calls);
        Assert.Equal(0, ping.ListenerCount);
    }

    /// <summary>
    /// Maps nothing itself; the tests add the bindings from outside once the context is made.
    /// </summary>
    sealed class TestContext(ContextView view) : ContextBase(view, ContextStartup.Automatic)
    {
        protected override void mapBindings()
        {
        }
    }

    sealed class Ping : Signal<string, string>;

    sealed class Count : Signal<int, string?>;

    sealed class Counter : Command
    {
        [Inject] public required int Number { get; init; }
        [Inject] public required List<string> Calls { get; init; }
        [Inject] public required string? Name { get; init; }

        public override void Execute() => Calls.Add($"{Number} {Name ?? "none"}");
    }

    /// <summary>
    /// Both strings come from the dispatch and are filled in the order of declaration, whatever
    /// stands between them: ("go", "b") gives `First` "go" and `Second` "b". Swapping the
    /// properties would swap the words in the journal.
    /// </summary>
    sealed class Echo : Command
    {
        [Inject] public required string First { get; init; }
        [Inject] public required List<string> Calls { get; init; }
        [Inject] public required string Second { get; init; }

        public override void Execute() => Calls.Add($"{First} {Second}");
    }

    sealed class Stopper : Command
    {
        [Inject] public required string Order { get; init; }

        public override void Execute()
        {
            if (Order == "stop")
                Fail();
        }
    }

    sealed class StopOnly : Command
    {
        [Inject] public required Promise<int> Unbound { get; init; }

        public override void Execute() => Fail();

        /// <summary>
        /// The pattern needs at least one value, so an empty array is refused as well as ["go",
        /// "a"].
        /// </summary>
        public override bool Takes(object?[] arguments) => arguments is ["stop", ..];
    }

    sealed class Waiter : Command
    {
        [Inject] public required Promise<int> Answer { get; init; }

        public override void Execute()
        {
            // Retaining has to come first: a promise that is already settled calls its listener at
            // once, and the release would then come before the retain.
            Retain();
            Answer.Then(_ => Release());
        }
    }

    sealed class Page : View;

    sealed class PageMediator : Mediator<Page>
    {
        [Inject] public required List<string> Calls { get; init; }
        [Inject] public required Ping Ping { get; init; }

        public override void OnRegister()
        {
            Calls.Add($"{View} registered");
            // Neither the listener nor the timer is undone by hand here. The test of views checks
            // that both end with the mediator.
            Listen(Ping, (_, _) => Calls.Add($"{View} pinged"));
            After(1, () => Calls.Add($"{View} woken"));
        }

        public override void OnEnabled() => Calls.Add($"{View} shown");

        public override void OnDisabled() => Calls.Add($"{View} hidden");

        public override void OnRemove() => Calls.Add($"{View} removed");
    }
}
