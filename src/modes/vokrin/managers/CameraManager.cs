using Shared.Play;

namespace Vokrin.Managers;

/// <summary>The mode's cameras; the rig holds all that they do.</summary>
public sealed class CameraManager : CameraRig<CameraManager>;
