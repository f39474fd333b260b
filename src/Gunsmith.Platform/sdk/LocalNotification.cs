namespace Gunsmith.Platform.Sdk;

/// <summary>A notification to show at <see cref="FireTime"/> (local time): a title and a line of text, nothing else.</summary>
public sealed record LocalNotification(string Title, string Text, DateTime FireTime);
