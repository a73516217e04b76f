using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Wordquake.Platform.Storage;

/// <summary>
/// Reads a row's type and value (columns 0 and 1) as this version writes them, and says why when a row holds
/// anything else: a file edited by hand or by another program may hold any type name, any value, or none.
/// </summary>
internal static class StoredRow
{
    public static bool TryRead(SqliteDataReader reader, out SettingValue value, out string problem)
    {
        (value, var why) = Read(reader.GetValue(0), reader.GetValue(1));
        problem = why ?? "";
        return why is null;
    }

    private static (SettingValue Value, string? Problem) Read(object type, object stored) => (type, stored) switch
    {
        ("int", long whole) when whole is >= int.MinValue and <= int.MaxValue => (SettingValue.Of((int)whole), null),
        ("int", long whole) => (default, string.Create(CultureInfo.InvariantCulture, $"int {whole} is out of range")),
        ("float", double real) when float.IsFinite((float)real) || !double.IsFinite(real) => (SettingValue.Of((float)real), null),
        ("float", double real) => (default, string.Create(CultureInfo.InvariantCulture, $"float {real} is out of range")),
        ("float", long whole) => (SettingValue.Of((float)whole), null),
        ("float", DBNull) => (SettingValue.Of(float.NaN), null), // SQLite cannot hold a NaN as a real: it is written as NULL
        ("string", string text) => (SettingValue.Of(text), null),
        (string name and ("int" or "float" or "string"), _) => (default, $"{name} holds {Describe(stored)}"),
        (string name, _) => (default, $"unknown type \"{name}\""),
        (DBNull, _) => (default, "it has no type"),
        _ => (default, $"its type is {Describe(type)}"),
    };

    private static string Describe(object value) => value switch
    {
        DBNull => "no value",
        long => "a whole number",
        double => "a real number",
        string => "text",
        _ => "bytes",
    };
}
