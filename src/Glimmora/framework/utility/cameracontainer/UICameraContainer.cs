namespace Nubrick.Helpers.CameraContainer;

/// <summary>The camera the interface is seen through, for conversions between screen, viewport and UI points.</summary>
public sealed class UICameraContainer : BaseCameraContainer<UICameraContainer>;
