using System.Globalization;

namespace DongXanh.Engine;

/// <summary>The desktop: the language is an override when given, else the current UI culture's.</summary>
public sealed class DesktopDevice(string? languageOverride = null) : IDevice
{
    /// <summary>The language to report instead of the culture's, or null.</summary>
    public string? LanguageOverride { get; set; } = languageOverride;

    /// <inheritdoc />
    public string SystemLanguage => LanguageOverride ?? CultureInfo.CurrentUICulture.TwoLetterISOLanguageName;

    /// <inheritdoc />
    public RuntimePlatform Platform => RuntimePlatform.Desktop;
}
