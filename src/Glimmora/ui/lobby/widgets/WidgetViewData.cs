namespace UI.Lobby.Widgets;

/// <summary>What a widget shows; each kind of widget has its own.</summary>
public class WidgetViewData;
