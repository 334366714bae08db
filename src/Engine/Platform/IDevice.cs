namespace DongXanh.Engine;

/// <summary>Device queries: the system language and the running platform.</summary>
public interface IDevice
{
    /// <summary>The system language as a two-letter ISO code ("vi", "en", ...), asked at each use.</summary>
    string SystemLanguage { get; }

    /// <summary>The running platform.</summary>
    RuntimePlatform Platform { get; }
}
