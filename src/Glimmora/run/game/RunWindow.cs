namespace Game;

/// <summary>The windows the run opens by itself, each over what is shown unless said otherwise.</summary>
public enum RunWindow
{
    /// <summary>The lobby, alone, on its battle tab.</summary>
    Lobby,
    SelectAbility,
    SelectStartAbility,
    Resurrection,
    /// <summary>The win window, alone.</summary>
    Win,
    /// <summary>The loss window, alone.</summary>
    Loose,
    RateUs,
}
