using Glimmora.Platform.UI;
using Nubrick.Reactive;
using Nubrick.Windows;

namespace UI.Common;

/// <summary>
/// A counter with its icon, kept for layouts that pair a number with a picture. It is not bound to a value:
/// every counter on screen today writes its own label, so <see cref="SetData"/> takes the value and leaves the
/// label as the layout set it.
/// </summary>
public sealed class CounterView : View
{
    public Label? text;
    public Image? image;

    public void SetData(ReactiveInt source)
    {
    }
}
