using System.Numerics;
using Character;
using Character.Player;
using Glimmora.Platform.Mathematics;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Tweening;

namespace UI.Battle;

/// <summary>
/// The ring under the enemy the hero aims at: it grows in under each new target with a turn of its circle, follows
/// the target, shrinks away when the hero has none, and spins with a bouncing pointer for as long as the game runs.
/// </summary>
public sealed class TargetMarkerController
{
    public const float TargetScale = 0.65f;
    public const float CircleTurn = 480f;

    public SceneObject? marker;
    public float markerInSpeed;
    public float markerOutSpeed;
    public Ease markerInEase;
    public Ease markerOutEase;
    public float rotationSpeed;
    public SceneObject? circle;
    public float circleSpeed;
    public Ease circleEase;
    public SceneObject? pointer;
    public float pointerSpeed;
    public float pointerBounceHeight;
    public Ease pointerEase;

    public Tween markerScale;
    public Tween markerRotation;
    public CharacterBase? target;
    public bool state = true;

    private Tween circleTurn;
    private Tween pointerBounce;

    public void Init()
    {
        PlayerController.I?.Target.AddListener(Refresh, executeImmediately: true);
        Spin();
        Bounce();
    }

    /// <summary>Keeps the marker on the target, each frame of the display.</summary>
    public void Update()
    {
        if (marker is not null && target is { IsAlive: true })
            marker.Transform.Position = target.Transform.Position;
    }

    public void Refresh(CharacterBase? old, CharacterBase? next)
    {
        var previous = target;
        target = next;
        if (marker is null)
            return;
        if (next is not null)
        {
            if (ReferenceEquals(next, previous))
                return;
            state = true;
            markerScale.Kill();
            marker.SetActive(true);
            markerScale = Scale(next.Transform.LocalScale * TargetScale, markerInSpeed, markerInEase);
            Turn();
        }
        else if (state)
        {
            state = false;
            markerScale.Kill();
            var shrinking = marker;
            markerScale = Scale(Vector3.Zero, markerOutSpeed, markerOutEase).OnComplete(() => shrinking.SetActive(false));
        }
    }

    private Tween Scale(Vector3 to, float speed, Ease ease) =>
        marker!.Transform.TweenLocalScale(to, speed).SetSpeedBased().SetEase(ease).SetUpdate(TweenUpdate.Unscaled);

    // An endless steady spin about the vertical axis, in game time.
    private void Spin()
    {
        markerRotation.Kill();
        if (marker is null)
            return;
        markerRotation = Tween.To(() => marker.Transform.Rotation, rotation => marker.Transform.Rotation = rotation,
                QuaternionMath.Euler(0f, 15f, 0f), rotationSpeed)
            .SetSpeedBased().SetEase(Ease.Linear).SetLoops(-1, LoopType.Incremental).SetTarget(marker.Transform);
    }

    private void Bounce()
    {
        pointerBounce.Complete();
        if (pointer is null)
            return;
        pointerBounce = pointer.Transform.TweenLocalY(pointer.Transform.Position.Y + pointerBounceHeight, pointerSpeed)
            .SetSpeedBased().SetEase(pointerEase).SetUpdate(TweenUpdate.Unscaled).SetLoops(-1, LoopType.Yoyo);
    }

    private void Turn()
    {
        circleTurn.Kill();
        if (circle is not null)
            circleTurn = circle.Transform.TweenLocalRotationBy(new Vector3(0f, CircleTurn, 0f), circleSpeed)
                .SetSpeedBased().SetEase(circleEase).SetUpdate(TweenUpdate.Unscaled);
    }
}
