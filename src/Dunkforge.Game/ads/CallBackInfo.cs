using System.Globalization;
using System.Text.Json;

namespace Dunkforge.Game;

/// <summary>A native report's JSON text: the type code, the unit's number as text, and a message.</summary>
public sealed record CallBackInfo(string type, string param, string msg)
{
    /// <summary>The unit number, when <see cref="param"/> is a whole number.</summary>
    public int? ParamNumber => int.TryParse(param, NumberStyles.Integer, CultureInfo.InvariantCulture, out var p) ? p : null;

    /// <summary>Reads a report; null for text that is not a JSON object with a string or number <c>type</c> and <c>param</c>.</summary>
    public static CallBackInfo? Parse(string? json)
    {
        if (string.IsNullOrEmpty(json) || json.Length > 4096) return null;
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return null;
            string? type = Field(doc.RootElement, "type"), param = Field(doc.RootElement, "param");
            if (type == null || param == null) return null;
            return new CallBackInfo(type, param, Field(doc.RootElement, "msg") ?? "");
        }
        catch (JsonException) { return null; }
    }

    static string? Field(JsonElement o, string name)
    {
        if (!o.TryGetProperty(name, out var v)) return null;
        return v.ValueKind switch
        {
            JsonValueKind.String => v.GetString(),
            JsonValueKind.Number => v.GetRawText(),
            _ => null,
        };
    }
}
