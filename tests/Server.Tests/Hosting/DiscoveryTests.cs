using Zelvendo.Server.Core;
using Zelvendo.Server.Hosting;

namespace Zelvendo.Server.Tests.Hosting;

public sealed class DiscoveryTests
{
    /// <summary>
    /// The server registers its services from a list rather than by a search of its whole assembly at every start. A class
    /// left out would never be made, and the order of the list is the order in which features hear of the start and the stop.
    /// </summary>
    [Fact]
    public void The_list_of_services_and_settings_holds_every_such_class_of_the_server_in_order_of_name_and_nothing_else()
    {
        var found = typeof(Discovery).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, IsAbstract: false })
            .Where(type => type.IsAssignableTo(typeof(IService)) || type.IsAssignableTo(typeof(ISettings)))
            .OrderBy(type => type.FullName, StringComparer.Ordinal)
            .ToList();

        var missing = found.Except(Discovery.Classes).Select(Name);
        var foreign = Discovery.Classes.Except(found).Select(Name);
        Assert.True(!missing.Any(), $"Add to the list in Discovery: {string.Join(", ", missing)}");
        Assert.True(
            !foreign.Any(), $"Not a service or settings class; take out of Discovery's list: {string.Join(", ", foreign)}");
        Assert.Equal(found.Select(Name), Discovery.Classes.Select(Name));
    }

    private static string Name(Type type) => $"typeof({type.FullName!.Replace('+', '.')})";
}
