namespace UI.Lobby.Widgets;

/// <summary>A widget that holds widgets and fills them in order from its data; surplus data or widgets are left alone.</summary>
public abstract class WidgetsContainerViewBase<T1, T2> : WidgetViewBase<WidgetsContainerData<T2>>
    where T1 : WidgetsContainerData<T2>
    where T2 : WidgetViewData
{
    public WidgetViewBase<T2>[] widgets = [];

    public virtual WidgetViewBase<T2>[] Widgets => widgets;

    public override void SetData(WidgetsContainerData<T2> data)
    {
        var count = Math.Min(data.Datas.Count, Widgets.Length);
        for (var i = 0; i < count; i++)
            Widgets[i].SetData(data.Datas[i]);
    }

    protected override void OnInit()
    {
        foreach (var widget in Widgets)
            widget.Init();
    }
}

/// <summary>A container of plain widgets.</summary>
public abstract class WidgetsContainerViewBase : WidgetsContainerViewBase<WidgetsContainerData, WidgetViewData>;
