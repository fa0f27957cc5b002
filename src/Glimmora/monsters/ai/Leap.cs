using FX;

namespace AI.Monsters;

/// <summary>A leap in the air: its ring, ended at the landing or when the leap is cut short.</summary>
public readonly record struct Leap(FxOnScene? Mark);
