using System.Runtime.InteropServices;

namespace Gunsmith.Desktop.Hosting;

/// <summary>
/// Turns SIGTERM and SIGINT (Ctrl+C) into a request for the frame loop to end, instead of ending the process on the
/// spot, so the game is paused (and saves) before it goes.
/// </summary>
public sealed class ExitRequest : IDisposable
{
    private readonly List<PosixSignalRegistration> registrations = new();
    private volatile bool requested;

    /// <summary>A signal asked the game to end; the loop reads this once a frame.</summary>
    public bool Requested => requested;

    /// <summary>Listens for SIGTERM and SIGINT where the platform has them.</summary>
    public static ExitRequest ListenToSignals()
    {
        var exit = new ExitRequest();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try { exit.registrations.Add(PosixSignalRegistration.Create(signal, exit.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return exit;
    }

    /// <summary>Runs on the signal's thread: keeps the process alive and asks the loop to end.</summary>
    public void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        requested = true;
    }

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
        registrations.Clear();
    }
}
