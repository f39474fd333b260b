namespace Gunsmith.Services;

/// <summary>Configuration of the analytics SDK: its API key (32 upper-case letters and digits), set by the host, never written to the log.</summary>
/// <remarks>The key is configuration rather than a constant in the code; the game never starts the analytics SDK, so nothing reads it yet.</remarks>
public sealed class AnalyticsSettings
{
    public string apiKey = "";
}
