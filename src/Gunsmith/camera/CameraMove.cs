using System.Numerics;
using Gunsmith.Platform;

namespace Gunsmith.Cameras;

/// <summary>
/// The camera director on the main camera. Its state number is the workshop's mode: every station's touch handling
/// runs only in its own state once the camera has arrived there.
/// </summary>
public class CameraMove : Component
{
    /// <summary>In the workbench state: the camera looks at the table instead of the gun.</summary>
    public bool onTable;

    /// <summary>The camera has arrived at the current state's viewpoint; whoever changes the state clears it.</summary>
    public bool onPosision;

    /// <summary>Default look-at point of the gun viewpoint.</summary>
    public Vector3 lookAtGun;

    /// <summary>Current look-at point of the gun viewpoint; the focus button moves it.</summary>
    public Vector3 lookAtGunMain;

    /// <summary>The workshop's mode: 0 workbench, 1 sink, 2 repair bench, 3 laptop, 10 gun case, and so on.</summary>
    public int cameraState = -1;
}
