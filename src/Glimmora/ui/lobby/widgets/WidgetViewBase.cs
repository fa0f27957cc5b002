using Glimmora.Platform.UI;
using Nubrick.Windows;

namespace UI.Lobby.Widgets;

/// <summary>A small clickable tile of the lobby that shows data of its own kind.</summary>
public abstract class WidgetViewBase<T> : View, IPointerClickHandler where T : WidgetViewData
{
    protected static readonly Action<PointerEventData> Nothing = static _ => { };

    public Action<PointerEventData> OnClick { get; set; } = Nothing;

    public virtual void OnPointerClick(PointerEventData eventData) => OnClick(eventData);

    public abstract void SetData(T data);
}

/// <summary>A widget of plain data.</summary>
public abstract class WidgetViewBase : WidgetViewBase<WidgetViewData>;
