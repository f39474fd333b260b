namespace Gunsmith.Save;

/// <summary>What reading one record gave: the record, or why its file was refused and where a copy of it was kept.</summary>
/// <param name="Record">The record; null when the file is missing or was refused.</param>
/// <param name="Refusal">Why an existing file was not used; null when it was, or when there was none.</param>
/// <param name="KeptAt">Where what was read of a refused file now lies; null when nothing could be kept.</param>
public sealed record RecordRead<T>(T? Record, string? Refusal, string? KeptAt) where T : class
{
    public static RecordRead<T> Missing { get; } = new(null, null, null);

    /// <summary>A file was there and could not be used.</summary>
    public bool Refused => Refusal is not null;
}
