using DongXanh.Engine;

namespace DongXanh.Game.Ads;

/// <summary>The language rule: Vietnamese when the system language is Vietnamese at the moment a text is set, else English.</summary>
public static class Lang
{
    /// <summary>Whether the device speaks Vietnamese right now.</summary>
    public static bool IsVietnamese(Runtime? runtime) => runtime?.Device.SystemLanguage == "vi";

    /// <summary>The Vietnamese or English text, by the rule.</summary>
    public static string Pick(Runtime? runtime, string vietnamese, string english) => IsVietnamese(runtime) ? vietnamese : english;
}
