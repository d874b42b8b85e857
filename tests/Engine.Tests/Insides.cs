global using Zelvendo.Engine.Tests.Insides;
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;
using SkiaSharp;
using Zelvendo.Engine.Audio;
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
/// picture shows, how a label reads, the voices that sound, the listeners of a signal, and the tables that the binders fill.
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
        public string PlainText => label.Rich ? ReadsAs(label.Text) : label.Text;
    }

    extension(AudioMixer mixer)
    {
        /// <summary>How many clips have been started and not yet mixed to their end.</summary>
        public int VoiceCount
        {
            get
            {
                lock (Gate(mixer))
                    return ((ICollection)VoicesField.GetValue(mixer)!).Count;
            }
        }
    }

    extension(SignalBase signal)
    {
        /// <summary>The listeners and once-listeners that a dispatch would call now.</summary>
        public int ListenerCount => ListenerFields(signal.GetType()).Sum(listeners => ((Array)listeners.GetValue(signal)!).Length);
    }

    /// <summary>A rich text as it reads on screen, without its tags and pictures.</summary>
    public static string ReadsAs(string text) => string.Concat(
        RichText.Parse(text, rich: true, FontWeight.Regular, 1).Where(atom => atom.Sprite is null).Select(atom => atom.Rune));

    // The voices are of a type that the mixer keeps private; the listeners live in the generic base of each kind of signal.
    static readonly FieldInfo VoicesField = typeof(AudioMixer).GetField("voices", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static IEnumerable<FieldInfo> ListenerFields(Type? type)
    {
        for (; type is not null; type = type.BaseType)
        {
            foreach (var name in new[] { "listeners", "onceListeners" })
            {
                if (type.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.DeclaredOnly) is { } field)
                    yield return field;
            }
        }
    }

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "gate")]
    static extern ref Lock Gate(AudioMixer mixer);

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
