namespace Zelvendo.Engine.Injection;

/// <summary>
/// Marks a property that the context fills: <c>[Inject] public required IFoo Foo { get; init; }</c>. In a command, a
/// property of the same type as one of the signal's arguments receives that argument.
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class InjectAttribute : Attribute;

/// <summary>A service that has work to do as soon as the context has made it and filled its properties.</summary>
public interface IInitializable
{
    void Initialize();
}

public sealed class MissingBindingException(Type wanted, string askedBy)
    : InvalidOperationException($"Nothing is bound to {wanted.FullName}, which {askedBy} asks for.");
