using Microsoft.Extensions.DependencyInjection;

namespace Zelvendo.Server.Core;

/// <summary>
/// Reaches the listeners and checks of a kind, in the order of their full class names. They are looked up when first needed, so
/// a listener may depend on the very service that calls it.
/// </summary>
public sealed class Hooks(IServiceProvider services, GameLoop loop) : IService
{
    public IEnumerable<THook> All<THook>() where THook : IService => services.GetServices<THook>();

    /// <summary>Calls every listener; one that fails is logged and does not keep the news from the others.</summary>
    public void Tell<THook>(Action<THook> tell) where THook : IService
    {
        foreach (var hook in All<THook>())
            loop.Run(() => tell(hook));
    }

    /// <summary>Asks the checks in turn; null when none objects.</summary>
    public TRefusal? FirstRefusal<THook, TRefusal>(Func<THook, TRefusal?> ask) where THook : IService where TRefusal : class =>
        All<THook>().Select(ask).FirstOrDefault(refusal => refusal is not null);
}
