namespace Nubrick.Helpers.CameraContainer;

/// <summary>The orthographic world camera of the main scene.</summary>
public sealed class MainCameraContainer : BaseCameraContainer<MainCameraContainer>;
