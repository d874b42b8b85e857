namespace Zelvendo.Client.Session;

internal static class KeyedRecords
{
    /// <summary>Reads an object that serves as a list of records, in key order. Values that are no objects are skipped.</summary>
    public static IEnumerable<(string Key, KeyValueObject Record)> Records(this KeyValueObject list)
    {
        foreach (var (key, value) in list)
        {
            if (value.AsObject() is { } record)
                yield return (key, record);
        }
    }
}
