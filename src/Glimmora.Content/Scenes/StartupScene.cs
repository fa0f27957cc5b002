using Glimmora.Content.Windows;
using Glimmora.Platform.Scenes;

namespace Glimmora.Content.Scenes;

/// <summary>The first scene: the UI camera and the loading window, which loads the data and then the main scene.</summary>
public static class StartupScene
{
    public const string Name = "startup_scene";

    public static void Build(Scene scene)
    {
        SceneKit.UiCamera();
        GameLoadingWindowLayout.Build(SceneKit.Canvas("Canvas").Transform);
    }
}
