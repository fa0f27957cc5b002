namespace Game.Pause;

/// <summary>A holder of a pause token: while any holder's token is taken the game stands still.</summary>
public interface ICanPause;
