using Nubrick.Windows;

namespace UI.Lobby;

/// <summary>The content of one lobby tab, shown while its tab is selected; told of each selection and unselection.</summary>
public class TabScreen : View
{
    public virtual void OnSelected()
    {
    }

    public virtual void OnUnselected()
    {
    }
}
