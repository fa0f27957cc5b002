using Glimmora.Platform.Objects;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>The cover between rooms and at run start: a dark look and a white look, exactly one of them shown.</summary>
public sealed class LoadingScreenWindow : WindowView
{
    public SceneObject? loadingScreen0;
    public SceneObject? loadingScreen1;

    public void IsWhite(bool v)
    {
        loadingScreen0?.SetActive(!v);
        loadingScreen1?.SetActive(v);
    }
}
