namespace UI.Lobby.Widgets;

/// <summary>The gold an advertisement widget pays.</summary>
public sealed class AdsSoftWidgetData : WidgetViewData
{
    public int Value { get; init; }
}
