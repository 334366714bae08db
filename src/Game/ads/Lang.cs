using System.Runtime.CompilerServices;
using DongXanh.Engine;
using DongXanh.Engine.UI;

namespace DongXanh.Game.Ads;

/// <summary>
/// The language rule: Vietnamese when the player's language is Vietnamese at the moment a text is set, else
/// English. The player's language is the one chosen in the settings (or for one launch on the command line),
/// and the system's while none is chosen.
/// </summary>
public static class Lang
{
    /// <summary>The language code the player chose ("vi", "en"), or null to follow the system.</summary>
    public static string? Chosen;

    // The labels whose words stay on screen, with both their texts, so a change of language can set them again.
    private static readonly ConditionalWeakTable<Text, Words> s_said = new();

    /// <summary>Whether the player's language is Vietnamese right now.</summary>
    public static bool IsVietnamese(Runtime? runtime) => (Chosen ?? runtime?.Device.SystemLanguage) == "vi";

    /// <summary>The Vietnamese or English text, by the rule.</summary>
    public static string Pick(Runtime? runtime, string vietnamese, string english) => IsVietnamese(runtime) ? vietnamese : english;

    /// <summary>
    /// Sets a label to its text in the player's language and keeps both texts with it, so that a change of
    /// language sets it again. For labels that stay up; a passing notice needs only <see cref="Pick"/>.
    /// </summary>
    public static Text? Set(Runtime? runtime, Text? label, string vietnamese, string english)
    {
        if (label == null) return null;
        s_said.AddOrUpdate(label, new Words(vietnamese, english));
        label.Value = Pick(runtime, vietnamese, english);
        return label;
    }

    /// <summary>Switches the player's language at once: every kept label in the scene, shown or hidden, is set again.</summary>
    public static void Switch(Runtime runtime, string code)
    {
        Chosen = code;
        foreach (var o in runtime.AllObjects)
            if (o.GetComponent<Text>() is { } label && s_said.TryGetValue(label, out var words))
                label.Value = Pick(runtime, words.Vietnamese, words.English);
        runtime.Log.Write("language: " + code);
    }

    private sealed record Words(string Vietnamese, string English);
}
