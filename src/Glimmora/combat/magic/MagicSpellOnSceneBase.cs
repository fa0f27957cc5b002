namespace Magic;

/// <summary>The record of one live spell instance: its launch data and its own run state.</summary>
public abstract class MagicSpellOnSceneBase
{
}
