using System.Numerics;
using AI.Monsters;
using Character.Player;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Rendering;

namespace TileGrids.Tile;

/// <summary>
/// The tutorial's floor hint about the door: it shows while the room is fought and fades away once its monsters
/// are all down. Its words are drawn over the fighters, so they also fade while the hero stands on them.
/// </summary>
public sealed class TutorText3Tile : TileBase
{
    /// <summary>How much of its alpha the hint gains or loses in a second.</summary>
    public const float FadeSpeed = 3f;

    public WorldText? text;

    /// <summary>Half the width and the depth of the floor the words take, about the tile's centre.</summary>
    public Vector2 wordsHalfSize = new(3.6f, 0.6f);

    public override Task OnSet()
    {
        if (text is not null)
            text.Alpha = 0f;
        return Task.CompletedTask;
    }

    protected override void Update()
    {
        if (text is null)
            return;
        var shown = MonsterManager.I is { IsAllMonstersKilled.Value: false } && !HeroOnWords();
        var step = FadeSpeed * Time.DeltaTime;
        text.Alpha = Math.Clamp(text.Alpha + (shown ? step : -step), 0f, 1f);
    }

    private bool HeroOnWords()
    {
        if (PlayerController.I?.character is not { } hero)
            return false;
        var offset = hero.Transform.Position - Transform.Position;
        return MathF.Abs(offset.X) <= wordsHalfSize.X && MathF.Abs(offset.Z) <= wordsHalfSize.Y;
    }
}
