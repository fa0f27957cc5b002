using Glimmora.Platform.Objects;

namespace Nubrick.Windows;

/// <summary>The full-screen cover shown while a run starts or a room is built; it has a dark and a white look.</summary>
public class LoadingScreenWindow : WindowView
{
    public SceneObject? loadingScreen0;
    public SceneObject? loadingScreen1;

    /// <summary>Leaves exactly one look active: the white one when <paramref name="v"/> is true, the dark one otherwise.</summary>
    public void IsWhite(bool v)
    {
        loadingScreen0?.SetActive(!v);
        loadingScreen1?.SetActive(v);
    }
}
