using System.Text;
using System.Text.Json;

namespace DongXanh.Game.Core;

/// <summary>
/// settings.json: one JSON object, read field by field so a value of the wrong kind costs only itself.
/// Written whole to a file beside it and moved into place, so a crash mid-write leaves the last good one.
/// </summary>
public static class SettingsFile
{
    /// <summary>The file's name in the save folder.</summary>
    public const string Name = "settings.json";

    /// <summary>
    /// The settings in a file, and what was wrong with it, or null when nothing was: a missing or damaged
    /// file gives the defaults, a field of the wrong kind its own default, a number out of range its nearest end.
    /// </summary>
    public static (Settings Settings, string? Problem) Read(string path)
    {
        string text;
        try
        {
            if (!File.Exists(path)) return (new Settings(), "no " + Name + " yet");
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (new Settings(), $"{Name} cannot be read ({e.Message})");
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            if (doc.RootElement.ValueKind != JsonValueKind.Object) return (new Settings(), $"{Name} is damaged (not an object)");
            var bad = new List<string>();
            var settings = From(doc.RootElement, bad);
            return (settings, bad.Count == 0 ? null : $"{Name} has unreadable values ({string.Join(", ", bad)}); they start at their defaults");
        }
        catch (JsonException e)
        {
            return (new Settings(), $"{Name} is damaged ({e.Message})");
        }
    }

    /// <summary>Writes the settings; throws IOException or UnauthorizedAccessException when the folder cannot take them.</summary>
    public static void Write(string path, Settings settings)
    {
        var temp = path + ".new";
        File.WriteAllBytes(temp, ToJson(settings));
        File.Move(temp, path, overwrite: true);
    }

    /// <summary>The file's bytes for a set of settings.</summary>
    public static byte[] ToJson(Settings s)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            w.WriteStartObject();
            if (s.Language is { } language) w.WriteString("language", language);
            w.WriteNumber("effectsVolume", s.EffectsVolume);
            w.WriteNumber("musicVolume", s.MusicVolume);
            w.WriteNumber("uiScale", s.UiScale);
            w.WriteBoolean("fullscreen", s.Fullscreen);
            if (s.Camera is { } c)
            {
                w.WriteStartObject("camera");
                w.WriteNumber("x", c.X);
                w.WriteNumber("y", c.Y);
                w.WriteNumber("zoom", c.Zoom);
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        buffer.Write(Encoding.UTF8.GetBytes("\n"));
        return buffer.ToArray();
    }

    private delegate bool Reader<T>(JsonElement value, out T read);

    private static Settings From(JsonElement o, List<string> bad)
    {
        var d = new Settings();
        return new Settings
        {
            Language = Field<string?>(o, "language", bad, Language, d.Language),
            EffectsVolume = Field<int>(o, "effectsVolume", bad, Number, d.EffectsVolume),
            MusicVolume = Field<int>(o, "musicVolume", bad, Number, d.MusicVolume),
            UiScale = Field<int>(o, "uiScale", bad, Number, d.UiScale),
            Fullscreen = Field<bool>(o, "fullscreen", bad, Flag, d.Fullscreen),
            Camera = Field<CameraPlace?>(o, "camera", bad, Place, d.Camera),
        };
    }

    // A field that is missing (or null) keeps its default quietly; one that is there but unreadable is named.
    private static T Field<T>(JsonElement o, string name, List<string> bad, Reader<T> read, T fallback)
    {
        if (!o.TryGetProperty(name, out var v) || v.ValueKind == JsonValueKind.Null) return fallback;
        if (read(v, out var value)) return value;
        bad.Add(name);
        return fallback;
    }

    private static bool Language(JsonElement v, out string? code)
    {
        code = v.ValueKind == JsonValueKind.String ? v.GetString() : null;
        return Settings.Speaks(code);
    }

    // A number of any form is taken, rounded; the settings' own ranges then hold it.
    private static bool Number(JsonElement v, out int n)
    {
        var ok = v.ValueKind == JsonValueKind.Number && v.TryGetDouble(out var d) && double.IsFinite(d);
        n = ok ? (int)Math.Clamp(Math.Round(v.GetDouble()), int.MinValue, int.MaxValue) : 0;
        return ok;
    }

    private static bool Flag(JsonElement v, out bool on)
    {
        on = v.ValueKind == JsonValueKind.True;
        return v.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    private static bool Place(JsonElement v, out CameraPlace? place)
    {
        place = null;
        if (v.ValueKind != JsonValueKind.Object) return false;
        if (Part(v, "x") is not { } x || Part(v, "y") is not { } y || Part(v, "zoom") is not { } zoom || zoom <= 0) return false;
        place = new CameraPlace(x, y, zoom);
        return true;
    }

    private static float? Part(JsonElement o, string name) =>
        o.TryGetProperty(name, out var p) && p.ValueKind == JsonValueKind.Number && p.TryGetSingle(out var f) && float.IsFinite(f) ? f : null;
}
