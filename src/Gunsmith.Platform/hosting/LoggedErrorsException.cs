namespace Gunsmith.Platform.Hosting;

/// <summary>Thrown when a headless host closes after error lines that nobody expected were logged.</summary>
public sealed class LoggedErrorsException(string message) : Exception(message);
