using System.Numerics;

namespace Gunsmith.Platform.Input;

/// <summary>What an input source reports for one frame; the runtime derives touch phases from successive frames.</summary>
public sealed class InputFrame
{
    /// <summary>Pointers that are down this frame.</summary>
    public List<PointerSample> Pointers { get; } = new();

    /// <summary>Device acceleration in g; (0, 0, -1) lying flat face up.</summary>
    public Vector3 Acceleration { get; set; } = new(0, 0, -1);

    public bool GyroscopePresent { get; set; }

    public Quaternion GyroscopeAttitude { get; set; } = Quaternion.Identity;

    /// <summary>The back action (Esc on a desktop) was pressed this frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Keyboard actions pressed this frame (Tab, F1...).</summary>
    public KeyActions Keys { get; set; }

    /// <summary>The fire action (Space on a desktop) is held.</summary>
    public bool FireHeld { get; set; }

    internal void Clear()
    {
        Pointers.Clear();
        BackPressed = false;
        Keys = KeyActions.None;
    }
}
