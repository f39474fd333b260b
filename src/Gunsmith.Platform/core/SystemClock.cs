/*
 * Reads the wall clock afresh at each access, so two reads can differ.
 */
namespace Gunsmith.Platform;

/// <summary>The machine's local clock.</summary>
public sealed class SystemClock : IClock
{
#pragma warning disable RS0030 // the one place that reads the wall clock
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}
