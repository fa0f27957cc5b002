namespace UI.Lobby.Screens;

/// <summary>The content of the equipment tab, which is not open yet.</summary>
public sealed class EquipmentTabScreen : TabScreen;
