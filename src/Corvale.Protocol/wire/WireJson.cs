using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Corvale.Protocol;

/// <summary>How records travel: each public field is a key of the same name and case, and unknown keys are ignored.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        NumberHandling = JsonNumberHandling.AllowReadingFromString,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { KeepInitialValueOnNull } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <exception cref="JsonException">The text is not a record of this type.</exception>
    public static T Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options) ?? throw new JsonException("The record is null.");

    // A peer may write null for any text or list. Fields declared without "?" then stay empty, so that nobody has to check.
    static void KeepInitialValueOnNull(JsonTypeInfo type)
    {
        foreach (var field in type.Properties)
            if (field is { IsSetNullable: false, PropertyType.IsValueType: false, Set: { } set })
                field.Set = (record, value) =>
                {
                    if (value is not null)
                        set(record, value);
                };
    }
}
