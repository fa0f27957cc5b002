using Glimmora.Platform.Rendering;
using Nubrick.Helpers.Singleton;

namespace Nubrick.Helpers.CameraContainer;

/// <summary>Holds "the" camera of its kind for any code to reach; left unset, it takes the camera on its own object.</summary>
public abstract class BaseCameraContainer<T> : SingleScript<T> where T : BaseCameraContainer<T>
{
    public Camera? cam;

    public Camera Cam => cam ??= Object.GetComponent<Camera>()
        ?? throw new InvalidOperationException($"{typeof(T).Name} on '{Name}' has no camera.");
}
