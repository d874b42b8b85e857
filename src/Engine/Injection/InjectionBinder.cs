using System.Collections.Concurrent;
using System.Reflection;
using Zelvendo.Engine.Diagnostics;

namespace Zelvendo.Engine.Injection;

/// <summary>
/// One context's map from types to objects. What it does not bind itself it takes from the family's shared bindings.
/// </summary>
public sealed class InjectionBinder : IDisposable
{
    static readonly ConcurrentDictionary<Type, InjectionPoint[]> InjectionPoints = new();

    readonly OrderedDictionary<Type, Binding> local = [];
    readonly Dictionary<Type, Binding> shared;

    public InjectionBinder(InjectionBinder? parent = null) => shared = parent?.shared ?? [];

    /// <summary>The types that this context binds itself, in binding order.</summary>
    internal IEnumerable<Type> BoundTypes => local.Keys;

    /// <summary>The singletons and instances that exist so far.</summary>
    internal IEnumerable<object> Instances => local.Values.Select(binding => binding.Instance).OfType<object>();

    /// <summary>Binds a type to one instance of itself, made when first asked for.</summary>
    public Binding Singleton<T>()
        where T : class => Singleton<T, T>();

    public Binding Singleton<TService, TClass>()
        where TClass : class, TService => Add(new(this, typeof(TService), typeof(TClass), isSingleton: true));

    /// <summary>Binds a type to a new instance for everyone who asks.</summary>
    public Binding Transient<TService, TClass>()
        where TClass : class, TService => Add(new(this, typeof(TService), typeof(TClass), isSingleton: false));

    /// <summary>Binds a type to an existing object, which the binder neither fills nor disposes.</summary>
    public Binding Instance<T>(T instance)
        where T : class => Add(new(this, typeof(T), null, isSingleton: true) { Instance = instance });

    public bool IsBound<T>() => IsBound(typeof(T));

    public bool IsBound(Type type) => Find(type) is not null;

    /// <summary>Removes a binding, and disposes the singleton that it made.</summary>
    public void Unbind<T>()
    {
        if (Find(typeof(T)) is not { } binding)
            return;

        binding.Owner.local.Remove(typeof(T));
        if (shared.GetValueOrDefault(typeof(T)) == binding)
            shared.Remove(typeof(T));
        binding.Release();
    }

    public T Get<T>() => (T)(Find(typeof(T)) ?? throw new MissingBindingException(typeof(T), "a direct call")).Get();

    /// <summary>Makes an object that is not bound itself, and fills it.</summary>
    public T Create<T>()
        where T : class => Inject(Activator.CreateInstance<T>());

    /// <summary>Fills the <see cref="InjectAttribute"/> properties of <paramref name="target"/>, then initialises it.</summary>
    public T Inject<T>(T target)
        where T : class => Inject(target, [], []);

    public void Dispose()
    {
        foreach (var binding in local.Values.Reverse().ToArray())
            binding.Release();
    }

    /// <summary>
    /// Readies the filling of a type that is to be filled again and again, so that its first fills cost no more than the rest.
    /// </summary>
    internal static void PrepareRepeated(Type type)
    {
        foreach (var point in InjectionPoints.GetOrAdd(type, FindInjectionPoints))
            point.MakeSetter();
    }

    internal T Inject<T>(T target, Type[] argumentTypes, object?[] arguments)
        where T : class
    {
        Span<bool> used = stackalloc bool[arguments.Length];
        foreach (var point in InjectionPoints.GetOrAdd(target.GetType(), FindInjectionPoints))
        {
            var index = 0;
            while (index < arguments.Length && (used[index] || argumentTypes[index] != point.Type))
                index++;

            if (index < arguments.Length)
            {
                used[index] = true;
                point.Set(target, arguments[index]);
            }
            else if (Find(point.Type) is { } binding)
            {
                point.Set(target, binding.Get());
            }
            else
            {
                throw new MissingBindingException(point.Type, $"{target.GetType().FullName}.{point.Property.Name}");
            }
        }

        (target as IInitializable)?.Initialize();
        return target;
    }

    static InjectionPoint[] FindInjectionPoints(Type type) =>
        [.. FindInjectedProperties(type).Select(property => new InjectionPoint(property))];

    static PropertyInfo[] FindInjectedProperties(Type type) =>
    [
        .. type.BaseType is { } baseType ? FindInjectedProperties(baseType) : [],
        .. type.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(property => property.IsDefined(typeof(InjectAttribute), inherit: false))
            .OrderBy(property => property.MetadataToken),
    ];

    Binding? Find(Type type) => local.GetValueOrDefault(type) ?? shared.GetValueOrDefault(type);

    Binding Add(Binding binding) => local.TryAdd(binding.Key, binding)
        ? binding
        : throw new InvalidOperationException($"{binding.Key.FullName} is bound twice.");

    /// <summary>
    /// One property to fill. A type that is filled once, as most services and screens are, is filled through reflection; one
    /// that is filled again and again, as a command is for every dispatch, gets a delegate for each property instead, which
    /// costs little to make and a small part of a reflected call to use.
    /// </summary>
    sealed class InjectionPoint(PropertyInfo property)
    {
        static readonly MethodInfo MakeSetterMethod =
            typeof(InjectionPoint).GetMethod(nameof(MakeSetter), BindingFlags.NonPublic | BindingFlags.Static)!;

        Action<object, object?>? setter;
        int uses;

        public PropertyInfo Property => property;

        public Type Type { get; } = property.PropertyType;

        public void Set(object target, object? value)
        {
            if (setter is null && Interlocked.Increment(ref uses) > 1)
                MakeSetter();

            if (setter is not null)
                setter(target, value);
            else
                property.SetValue(target, value);
        }

        public void MakeSetter()
        {
            if (setter is not null || property.SetMethod is not { } method)
                return;

            var maker = MakeSetterMethod.MakeGenericMethod(property.DeclaringType!, Type);
            setter = (Action<object, object?>)maker.Invoke(null, [method])!;
        }

        static Action<object, object?> MakeSetter<TTarget, TValue>(MethodInfo method)
            where TTarget : class
        {
            var set = method.CreateDelegate<Action<TTarget, TValue>>();
            return (target, value) => set((TTarget)target, value is null ? default! : (TValue)value);
        }
    }

    public sealed class Binding
    {
        readonly Type? implementation;
        readonly bool isSingleton;

        internal Binding(InjectionBinder owner, Type key, Type? implementation, bool isSingleton) =>
            (Owner, Key, this.implementation, this.isSingleton) = (owner, key, implementation, isSingleton);

        internal InjectionBinder Owner { get; }

        internal Type Key { get; }

        internal object? Instance { get; set; }

        /// <summary>Lets every context of the family see this binding.</summary>
        public void Shared() => Owner.shared[Key] = this;

        internal object Get()
        {
            if (Instance is not null)
                return Instance;

            // Stored before it is filled, so that two services may ask for each other.
            var made = Activator.CreateInstance(implementation!, nonPublic: true)!;
            Instance = isSingleton ? made : null;
            try
            {
                return Owner.Inject(made);
            }
            catch
            {
                Instance = null;
                throw;
            }
        }

        internal void Release()
        {
            if (implementation is not null && Instance is IDisposable disposable)
                Guard.Run(disposable.Dispose);
        }
    }
}
