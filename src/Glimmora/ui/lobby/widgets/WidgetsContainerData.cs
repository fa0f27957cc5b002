namespace UI.Lobby.Widgets;

/// <summary>The data of a container widget: one entry per widget it holds.</summary>
public class WidgetsContainerData<T> : WidgetViewData where T : WidgetViewData
{
    public List<T> Datas { get; } = [];
}

/// <summary>A container's data of plain widget data.</summary>
public class WidgetsContainerData : WidgetsContainerData<WidgetViewData>;
