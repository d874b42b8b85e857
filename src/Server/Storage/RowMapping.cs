using System.Data;
using Dapper;

namespace Zelvendo.Server.Storage;

/// <summary>How rows and parameters map to C# values.</summary>
internal static class RowMapping
{
    private static readonly Lazy<bool> Configured = new(() =>
    {
        DefaultTypeMap.MatchNamesWithUnderscores = true;
        SqlMapper.RemoveTypeMap(typeof(DateTimeOffset));
        SqlMapper.RemoveTypeMap(typeof(DateTimeOffset?));
        SqlMapper.AddTypeHandler(new UnixMilliseconds());
        return true;
    });

    /// <summary>Sets the mapper up once, whichever thread asks first; the others wait for it.</summary>
    public static void Configure() => _ = Configured.Value;

    private sealed class UnixMilliseconds : SqlMapper.TypeHandler<DateTimeOffset>
    {
        public override DateTimeOffset Parse(object value) => DateTimeOffset.FromUnixTimeMilliseconds((long)value);

        public override void SetValue(IDbDataParameter parameter, DateTimeOffset value) =>
            parameter.Value = value.ToUnixTimeMilliseconds();
    }
}
