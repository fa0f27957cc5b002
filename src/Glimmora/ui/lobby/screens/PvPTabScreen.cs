namespace UI.Lobby.Screens;

/// <summary>The content of a duel tab, which is not open yet.</summary>
public sealed class PvPTabScreen : TabScreen;
