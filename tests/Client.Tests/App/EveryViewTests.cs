/*
 * Creates the views that have both a template and a mediator binding, in the app's context and in
 * the card game's, and checks that each gets its widgets and its mediator. The theory first seats
 * a root player beside a friend, then inspects the live stage, then creates, fills, inspects and
 * destroys one view per template path. Inspect and CheckWidgets only collect into two shared sets,
 * which are asserted once at the end, so one run reports the whole list of failures. A separate
 * test measures the loudness of the sound clips.
 */
using System.Collections;
using System.Reflection;
using Zelvendo.Client.Frame.Audio;
using Zelvendo.Client.Kavro;
using Zelvendo.Client.Lobby.Alerts;
using Zelvendo.Client.Lobby.Salon;
using Zelvendo.Client.Session.Rooms;
using Zelvendo.Client.Social.PrivateChat;
using Zelvendo.Client.Social.Profile;
using Zelvendo.Client.Table.Breaks;
using Zelvendo.Client.Web;
using Zelvendo.Engine.Audio;
using Zelvendo.Engine.Injection;
using Zelvendo.Protocol;
using Zelvendo.Protocol.Client;
using Zelvendo.Testing.Tables;
using static Zelvendo.Client.Tests.Harness.TakingSeats;
using TableScreen = Zelvendo.Client.Table.Screen.IngameView;

namespace Zelvendo.Client.Tests.App;

/// <summary>The harness fails on a missing injection or sprite, so creating a view is already most of its test.</summary>
public sealed class EveryViewTests
{
    /// <summary>
    /// View types seen with a mediator in some Inspect call; what is bound but missing here at the
    /// end is the failure.
    /// </summary>
    readonly HashSet<Type> mediated = [];
    /// <summary>
    /// A set, so a widget missing from several instances of one view is named once, and sorted, so
    /// the message keeps its order between runs.
    /// </summary>
    readonly SortedSet<string> faults = [];

    [Theory]
    [InlineData(WindowLayout.Standard)]
    [InlineData(WindowLayout.Wide)]
    public void Every_bound_view_is_created_whole_and_gets_its_mediator(WindowLayout layout)
    {
        using var game = new TestGame(configure: settings => settings.Layout = layout);
        var friend = SitDownAsRootWithAFriend(game);
        var (app, cardGame) = (game.App.Context!, game.Find<KavroBootstrap>().Context!);
        var bound = app.MediationBinder.Pairs.Keys.Concat(cardGame.MediationBinder.Pairs.Keys).ToList();
        // Views already on the stage count too, which covers bound types that no template path
        // creates directly.
        Inspect(game, game.Stage.Root);
        game.KeepsWheel = true;

        // The splash screen starts the session over, so it comes last.
        foreach (var path in Templates.Paths.OrderBy(path => path.EndsWith("/SplashView", StringComparison.Ordinal)))
        {
            var context = path.StartsWith($"Views/{Config.ViewFolder}/", StringComparison.Ordinal) ? cardGame : app;
            // The binding is matched by the last path segment. A template without a bound type is
            // skipped, while two bound types of one name would make SingleOrDefault throw.
            if (context.MediationBinder.Pairs.Keys.SingleOrDefault(type => type.Name == Path.GetFileName(path)) is not { } type)
                continue;

            var views = context.InjectionBinder.Get<IViewManagerService>();
            // Three segments pass the middle one as folder, so Views/A/B gives A; any other count,
            // such as Views/B, gives null.
            var screen = views.Create(type, folder: path.Split('/') is [_, var folder, _] ? folder : null)!;
            HandOver(game, screen, friend);
            Inspect(game, screen);
            views.Destroy(screen);
        }

        Assert.Equal("", string.Join(", ", faults));
        // In the wide layout no bound type may be left over. In the standard one exactly
        // KavroWebGLContainerView must be, so its gaining a mediator there fails as well.
        Assert.Equal(
            layout == WindowLayout.Wide ? "" : nameof(KavroWebGLContainerView),
            string.Join(", ", bound.Except(mediated).Select(type => type.Name)));
    }

    [Fact]
    public void Every_sound_can_be_heard()
    {
        // The clips are read from the public properties by reflection, so a newly added sound is
        // tested without a change here. The null target means the properties have to be static.
        var clips = ((Type[])[typeof(Sounds), typeof(KavroSounds)]).SelectMany(holder => holder.GetProperties())
            .Select(property => (AudioClip)property.GetValue(null)!).ToList();

        // Assert.All passes on an empty list, so this keeps the test from succeeding with nothing
        // checked.
        Assert.NotEmpty(clips);
        // The loudest sample by absolute value must reach 0.01 and not exceed 1. A silent clip
        // fails, and so does one without samples, because Max throws on an empty array.
        Assert.All(clips, clip => Assert.InRange(clip.Samples.ToArray().Max(Math.Abs), 0.01f, 1));
    }

    /// <summary>Gives every list a row: a table in the salon, a friend, a visitor.</summary>
    static User SitDownAsRootWithAFriend(TestGame game)
    {
        game.SignInAs(Privileges.Root);
        game.Server.MakeVip(game.AccountId);
        var friend = game.Server.Person("Derya", Tier, "f");
        friend.CreateTable(TableActions.TwoSeats);
        friend.ProfileOf(game.Me.Name);
        game.Befriend(friend);
        game.EnterSalon();
        // Returns the client's own User for the friend, taken from the joined room, since the
        // views take that type and not the server's person.
        return game.JoinTable(friend.Table!.Name, seat: 2).Room!.UserList.Single(user => user.Name == friend.Name);
    }

    /// <summary>Tells a screen what its opener would.</summary>
    static void HandOver(TestGame game, View screen, User friend)
    {
        // Each cast that does not fit gives null and skips its assignment, so a screen of another
        // type passes through untouched.
        var rooms = game.Get<IRoomService>();
        (screen as AlertView)?.VO = new("Merhaba");
        (screen as RoomView)?.Room = rooms.GetRoom(Tier);
        (screen as TableScreen)?.Room = rooms.CurrentGame;
        (screen as BreakView)?.User = friend;
        (screen as PrivateChatView)?.User = friend;
        if (screen is ProfileView profile)
        {
            profile.SetUser(friend, gift: false);
            profile.Add(profile.AdminPanelTemplate()).User = friend;
        }
    }

    /// <summary>Shows every view under the node, hidden pages too, and checks each while the server's answers come in.</summary>
    void Inspect(TestGame game, Node root)
    {
        // The tree is listed anew in each of four frames because views can appear late; this set
        // keeps a view from having its widgets checked twice.
        HashSet<View> seen = [];
        for (var frame = 0; frame < 4; frame++)
        {
            foreach (var view in root.Descendants().OfType<View>().Where(view => !view.IsDestroyed).ToList())
            {
                if (seen.Add(view))
                    CheckWidgets(view);
                // Activates the view and then its ancestors one by one, and stops as soon as the
                // view has started, so no more of the tree is switched on than needed.
                for (Node? node = view; node is not null && !view.IsStarted; node = node.Parent)
                    node.Active = true;
            }

            game.Step();
        }

        mediated.UnionWith(seen.Where(view => view.Mediator is not null).Select(view => view.GetType()));
    }

    /// <summary>A widget that a view names but its template never placed would be filled and never seen.</summary>
    void CheckWidgets(View view)
    {
        var nullability = new NullabilityInfoContext();
        // IsSubclassOf is strict, so properties declared by View itself or its bases are left out.
        var own = view.GetType().GetProperties().Where(property => property.DeclaringType!.IsSubclassOf(typeof(View)));
        foreach (var property in own)
        {
            // Null in a property declared non-nullable becomes a fresh node that hangs nowhere,
            // which the test below then reports. Null in a nullable one yields no widgets and
            // passes.
            var widgets = property.GetValue(view) switch
            {
                Node node => [node],
                IEnumerable many => many.OfType<Node>(),
                null when nullability.Create(property).ReadState == NullabilityState.NotNull => [new()],
                _ => [],
            };
            // A widget may lie inside the view or be one of its ancestors; only one unconnected in
            // both directions is a fault.
            if (widgets.Any(widget => !widget.IsWithin(view) && !view.IsWithin(widget)))
                faults.Add($"{view.GetType().Name}.{property.Name}");
        }
    }
}
