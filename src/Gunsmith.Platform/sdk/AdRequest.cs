namespace Gunsmith.Platform.Sdk;

/// <summary>What an ad load asks the network for; the game only ever sends the default request.</summary>
public sealed record AdRequest(IReadOnlyList<string> Keywords)
{
    public static AdRequest Default { get; } = new(Array.Empty<string>());
}
