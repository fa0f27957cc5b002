/*
 * Runs a log back and forth between two track ends with one endless tween. The tile that creates
 * the log sets Start; a start tile later sets End and calls Init, which reads both ends and rb, so
 * all three must be set by then. From there the tween drives the body until Release kills it, and
 * each trigger contact goes to TrapHit.
 */
using System.Numerics;
using Character;
using Data;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Physics;
using Glimmora.Platform.Tweening;
using TileGrids.Style;

namespace TileGrids.Tile.Timber;

/// <summary>The log of a timber track: slides back and forth between its ends in the physics steps and hurts the hero's side.</summary>
public sealed class Timber : TileBase, ITriggerEnterHandler
{
    /// <summary>How far short of each end tile's centre the log turns.</summary>
    public const float EndInset = 0.6f;

    public KinematicBody? rb;
    public SpriteDependency horizontalSpriteDependency2 = new();
    public SpriteDependency verticalSpriteDependency1 = new();
    public SceneObject? horizontal;
    public SceneObject? vertical;
    public Transform? particles;
    public Tween? tween;

    public new TimberTile? Start { get; set; }

    public TimberTile? End { get; set; }

    public void Init()
    {
        var (start, end) = (Start!.Transform.Position, End!.Transform.Position);
        var along = Vector3.Normalize(end - start);
        // With ends at x = 0 and x = 5, the log turns at 0.6 and 4.4.
        var (from, to) = (start + along * EndInset, end - along * EndInset);
        var body = rb!;
        body.Transform.Position = from;
        // Speed-based, so TimberSpeed is a pace rather than a duration and long and short tracks
        // move equally fast.
        tween = Tween.To(() => body.Transform.Position, body.MovePosition, to, Config.TimberSpeed)
            .SetSpeedBased()
            .SetEase(Ease.Linear)
            .SetLoops(-1, LoopType.Yoyo)
            .SetUpdate(TweenUpdate.Fixed);
        if (particles is not null)
            particles.Rotation = LookRotation(along);
    }

    public void Release()
    {
        // A log made by an end tile never gets Init, so its tween is still null here.
        tween?.Kill();
        tween = null;
        Object.Destroy();
    }

    public override void OnGraphicStyleChanged(MapStyleObject mapStyle)
    {
        horizontalSpriteDependency2.UpdateStyle(mapStyle);
        verticalSpriteDependency1.UpdateStyle(mapStyle);
        // With no Start, or direction None, both pictures are hidden.
        var side = Start?.TimberTileDirectionType;
        horizontal?.SetActive(side is TimberTileDirectionType.Left or TimberTileDirectionType.Right);
        vertical?.SetActive(side is TimberTileDirectionType.Top or TimberTileDirectionType.Bottom);
    }

    public void OnTriggerEnter(Collider other) => TrapHit.TryHurt(other, Config.TimberDamage, DamageType.Timbers);

    private static Data.Global.Config.ConfigDataContainer Config => GameDataContainer.Global.Config;

    // The rotation that turns the forward axis (+z) onto the flat direction.
    private static Quaternion LookRotation(Vector3 along) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(along.X, along.Z));
}
