using Gunsmith.Cameras;
using Gunsmith.Missions;
using Gunsmith.Platform;
using Gunsmith.Tutorial;

namespace Gunsmith.Scenes.Workshop;

/// <summary>The main camera's object and the components on it that every station reaches.</summary>
public sealed record MainCameraParts(GameObject Object, CameraMove Director, MissionBehavior Tracker, TutorialUI Tutorial, Money Money, CameraButtonScript ViewButtons);
