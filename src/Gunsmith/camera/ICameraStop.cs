namespace Gunsmith.Cameras;

/// <summary>
/// What the camera does in one state: travel to a viewpoint and, on arrival, show the station's panels and hints.
/// A station hands its stops to the director with <see cref="CameraMove.SetStop"/>.
/// </summary>
public interface ICameraStop
{
    /// <summary>One frame in this stop's state.</summary>
    void Step(CameraMove director);
}
