using Zelvendo.Protocol;

namespace Zelvendo.Server.Core;

internal static class VariableChanges
{
    /// <summary>Stores copies of the values that differ (a null one deletes), and returns those for the broadcast.</summary>
    public static KeyValueObject Update(this KeyValueObject variables, KeyValueObject values)
    {
        var changes = new KeyValueObject();
        foreach (var (name, value) in values)
        {
            if (variables[name] != value)
                changes[name] = value.Clone();
        }
        variables.Merge(changes);
        return changes;
    }
}
