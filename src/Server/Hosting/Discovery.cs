/*
 * Finds the assembly's concrete service and settings classes by reflection, once, and registers
 * them as singletons. A new class joins by implementing the right interface, with no list to
 * extend.
 */
using Microsoft.Extensions.DependencyInjection;
using Zelvendo.Server.Core;

namespace Zelvendo.Server.Hosting;

/// <summary>Registers every <see cref="IService"/> and <see cref="ISettings"/> of this assembly.</summary>
internal static class Discovery
{
    /// <summary>
    /// Sorting by full name keeps the order of registration the same from run to run.
    /// </summary>
    private static readonly Type[] Classes =
    [
        .. typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false })
            .Where(type => type.IsAssignableTo(typeof(IService)) || type.IsAssignableTo(typeof(ISettings)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal),
    ];

    /// <summary>Searches the assembly now, so that <see cref="AddDiscovered"/> need not.</summary>
    public static void Prepare() => _ = Classes.Length;

    public static void AddDiscovered(this IServiceCollection services, SettingsFile settings)
    {
        foreach (var section in settings.Read(Array.FindAll(Classes, type => type.IsAssignableTo(typeof(ISettings)))))
            services.AddSingleton(section.GetType(), section);

        foreach (var type in Classes.Where(type => type.IsAssignableTo(typeof(IService))))
        {
            services.AddSingleton(type);
            // Each interface that extends IService resolves to the class's own singleton, so all
            // its roles share one instance. Wallet, which implements IService directly, is
            // registered only as itself.
            foreach (var role in type.GetInterfaces().Where(role => role.GetInterfaces().Contains(typeof(IService))))
                services.AddSingleton(role, provider => provider.GetRequiredService(type));
        }
    }
}
