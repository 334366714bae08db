using System.Text.Json;
using DongXanh.Engine;

namespace DongXanh.Game.Content;

/// <summary>Reads one catalog record's fields out of JSON, resolving sprite ids and template names.</summary>
internal sealed class CatalogReader(JsonElement record, SpriteLibrary sprites, Func<string, string, SceneObject?> templates, IDebugLog log)
{
    /// <summary>An int field, 0 when missing.</summary>
    public int Int(string name) => record.TryGetProperty(name, out var v) && v.TryGetInt32(out var i) ? i : 0;

    /// <summary>A float field, 0 when missing.</summary>
    public float Float(string name) => record.TryGetProperty(name, out var v) && v.TryGetSingle(out var f) ? f : 0f;

    /// <summary>A string field, "" when missing.</summary>
    public string Str(string name) => record.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString()! : "";

    /// <summary>A sprite named by id; a missing picture is logged and left empty.</summary>
    public Sprite? Sprite(string name)
    {
        var id = Str(name);
        if (id.Length == 0) return null;
        var s = sprites.Get(id);
        if (s == null) log.Write($"catalog: sprite {id} not found");
        return s;
    }

    /// <summary>The object template for the record: its kind (the "Obj" field) and its key.</summary>
    public SceneObject? Template() => templates(Str("Obj"), Str("key"));

    /// <summary>The records of a catalog file.</summary>
    public static IEnumerable<JsonElement> Records(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        return doc.RootElement.GetProperty("data").EnumerateArray().Select(e => e.Clone()).ToList();
    }
}
