namespace Zelvendo.Engine.Injection;

/// <summary>One context's map from view classes to mediator classes.</summary>
public sealed class MediationBinder(InjectionBinder injectionBinder)
{
    readonly OrderedDictionary<Type, Type> mediators = [];

    /// <summary>The bound view classes with their mediator classes, in binding order.</summary>
    internal IReadOnlyDictionary<Type, Type> Pairs => mediators;

    public void Bind<TView, TMediator>()
        where TView : View
        where TMediator : Mediator => mediators.Add(typeof(TView), typeof(TMediator));

    internal Mediator? Create(View view)
    {
        if (!mediators.TryGetValue(view.GetType(), out var type))
            return null;

        var mediator = (Mediator)Activator.CreateInstance(type, nonPublic: true)!;
        mediator.Owner = view;
        return injectionBinder.Inject(mediator);
    }
}
