global using Zelvendo.Engine.Tests.Insides;
using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Zelvendo.Engine.Http;
using Zelvendo.Engine.Injection;
using Zelvendo.Engine.Rendering;
using Zelvendo.Engine.Text;
using Color = Zelvendo.Engine.Scene.Color;
using Label = Zelvendo.Engine.Widgets.Label;
using Stage = Zelvendo.Engine.Scene.Stage;

namespace Zelvendo.Engine.Tests.Insides;

/// <summary>
/// What tests read of the engine's state that the engine keeps to itself: the work in flight that a test waits out, what a
/// picture shows, how a label reads, and the tables that the binders fill.
/// </summary>
public static class EngineInsides
{
    extension(Stage stage)
    {
        /// <summary>Whether another thread has handed over work that the next frame will run.</summary>
        public bool HasPostedWork => !Posted(stage).IsEmpty;
    }

    extension(HttpService http)
    {
        /// <summary>The number of requests whose callback has not finished yet.</summary>
        public int Pending => Volatile.Read(ref PendingOf(http));
    }

    extension(Snapshot picture)
    {
        /// <summary>The colour at a point on screen, counted from the bottom-left corner, as the picture's file shows it.</summary>
        public Color ColorAt(Vector2 point)
        {
            using var pixels = SKBitmap.Decode(picture.ToPng());
            return Color.Rgb((uint)pixels.GetPixel((int)point.X, pixels.Height - 1 - (int)point.Y));
        }
    }

    extension(Label label)
    {
        /// <summary>The text as it reads on screen.</summary>
        public string PlainText => label.Rich ? RichText.Strip(label.Text) : label.Text;
    }

    extension(MediationBinder binder)
    {
        /// <summary>The bound view classes with their mediator classes, in binding order.</summary>
        public IReadOnlyDictionary<Type, Type> Pairs => Mediators(binder);
    }

    extension(InjectionBinder binder)
    {
        /// <summary>The types that this context binds itself, in binding order.</summary>
        public IEnumerable<Type> BoundTypes => Local(binder).Keys;

        /// <summary>The singletons and instances that exist so far.</summary>
        public IEnumerable<object> Instances => Local(binder).Values.Select(binding => binding.Instance).OfType<object>();
    }

    extension(CommandBinder binder)
    {
        /// <summary>Every binding that this context has made, in order.</summary>
        public IReadOnlyList<CommandBinding> Bindings => BindingsOf(binder);
    }

    extension(CommandBinding binding)
    {
        public SignalBase Signal => SignalOf(binding);

        public IReadOnlyList<Type> Commands => CommandsOf(binding);
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "posted")]
    static extern ref ConcurrentQueue<Action> Posted(Stage stage);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "pending")]
    static extern ref int PendingOf(HttpService http);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "mediators")]
    static extern ref OrderedDictionary<Type, Type> Mediators(MediationBinder binder);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "local")]
    static extern ref OrderedDictionary<Type, InjectionBinder.Binding> Local(InjectionBinder binder);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "bindings")]
    static extern ref List<CommandBinding> BindingsOf(CommandBinder binder);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "signal")]
    static extern ref SignalBase SignalOf(CommandBinding binding);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "commands")]
    static extern ref List<Type> CommandsOf(CommandBinding binding);
}
