using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Zelvendo.Client.Frame.LazyLoading;
using Zelvendo.Client.Kavro;
using Zelvendo.Client.Kavro.CardTable;

namespace Zelvendo.Client.Tests.Harness;

/// <summary>What tests read of state that the client keeps to itself.</summary>
static class ClientInsides
{
    extension(IngameViewMediator table)
    {
        /// <summary>Whether the card table has shown everything that the server has reported so far.</summary>
        public bool IsAtRest
        {
            get
            {
                var queue = QueueOf(table);
                return StepsOf(queue).Count == 0 && Stage.Current.Time >= BusyUntil(queue);
            }
        }
    }

    extension(LazyLoadingObserverViewMediator observer)
    {
        /// <summary>The rows of which the observer keeps what it last told them.</summary>
        public int RecordCount => ((ICollection)RecordsField.GetValue(observer)!).Count;
    }

    extension(Templates)
    {
        /// <summary>The path of every screen template, as the templates find them.</summary>
        public static IEnumerable<string> Paths => ((IDictionary)BuildersField.GetValue(null)!).Keys.Cast<string>();
    }

    // The observer's records and the templates' builders are of types that the client keeps private.
    static readonly FieldInfo RecordsField =
        typeof(LazyLoadingObserverViewMediator).GetField("records", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static readonly FieldInfo BuildersField = typeof(Templates).GetField("Builders", BindingFlags.Static | BindingFlags.NonPublic)!;

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "queue")]
    static extern ref ActionQueue QueueOf(IngameViewMediator table);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "steps")]
    static extern ref Queue<(Func<float> Run, double NotBefore)> StepsOf(ActionQueue queue);

    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "busyUntil")]
    static extern ref double BusyUntil(ActionQueue queue);
}
