using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Battle.TutorUI;

/// <summary>The tutorial guide's speech bubble: a rectangle placed over a world object and its text.</summary>
public sealed class MessageView : View
{
    public RectTransform? rectT;
    public Label? text;

    public new RectTransform Rect => rectT ?? base.Rect;

    public Label? Text => text;
}
