namespace Gunsmith.Platform.Input;

/// <summary>Feeds the runtime's input once a frame: a window's mouse and keys, a touch screen, or a test script.</summary>
public interface IInputSource
{
    /// <summary>Fills <paramref name="frame"/> with this frame's pointers and sensors; the frame arrives cleared of pointers.</summary>
    void Poll(InputFrame frame);
}
