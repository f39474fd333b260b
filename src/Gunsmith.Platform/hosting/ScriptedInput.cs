using System.Numerics;
using Gunsmith.Platform.Input;

namespace Gunsmith.Platform.Hosting;

/// <summary>An input source driven by a script: fingers put down, moved and lifted between frames.</summary>
public sealed class ScriptedInput : IInputSource
{
    private readonly SortedDictionary<int, Vector2> down = new();

    public Vector3 Acceleration { get; set; } = new(0, 0, -1);

    public bool GyroscopePresent { get; set; }

    public Quaternion GyroscopeAttitude { get; set; } = Quaternion.Identity;

    public bool FireHeld { get; set; }

    /// <summary>Set for one frame.</summary>
    public bool BackPressed { get; set; }

    /// <summary>Keyboard actions pressed; set for one frame.</summary>
    public KeyActions Keys { get; set; }

    public void Down(int finger, Vector2 position) => down[finger] = position;

    public void Move(int finger, Vector2 position)
    {
        if (down.ContainsKey(finger)) down[finger] = position;
    }

    public void Up(int finger) => down.Remove(finger);

    public bool IsDown(int finger) => down.ContainsKey(finger);

    public void Poll(InputFrame frame)
    {
        // The sorted dictionary's enumerator allocates: a frame with no finger down skips it.
        if (down.Count > 0)
            foreach (var (id, p) in down) frame.Pointers.Add(new PointerSample(id, p));
        frame.Acceleration = Acceleration;
        frame.GyroscopePresent = GyroscopePresent;
        frame.GyroscopeAttitude = GyroscopeAttitude;
        frame.FireHeld = FireHeld;
        frame.BackPressed = BackPressed;
        BackPressed = false;
        frame.Keys = Keys;
        Keys = KeyActions.None;
    }
}
