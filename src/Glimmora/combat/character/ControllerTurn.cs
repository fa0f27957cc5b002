using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Mathematics;

namespace Character;

/// <summary>
/// Turns towards a direction in the floor plane until it is reached or a step gains 0.1 degrees or less; with no
/// horizontal part to turn to (a target right under or over the body) it keeps the facing, so the body never tips.
/// A frame without time (paused game) or frozen turns nothing and tests nothing, so a pause never ends the turn early.
/// </summary>
internal sealed class ControllerTurn(CharacterControllerBase controller, Stack<ControllerStep> spares) : ControllerStep(controller, spares)
{
    private const float TurnDone = 0.001f;
    private const float TurnStalled = 0.1f;
    internal const float NoDirection = 0.001f;

    private CharacterBase body = null!;
    private Quaternion rotation;
    private Quaternion look;
    private float speed;
    private float angle;

    public ControllerTurn Start(CharacterBase character, Vector3 direction, float degreesPerSecond)
    {
        Begin();
        var flat = direction with { Y = 0f };
        rotation = character.Transform.Rotation;
        look = flat.Length() < NoDirection ? rotation : QuaternionMath.LookRotation(flat);
        (body, speed, angle) = (character, degreesPerSecond, 0f);
        return this;
    }

    protected override bool Advance()
    {
        if (Controller.Frozen || Time.DeltaTime <= 0f)
            return true;
        rotation = QuaternionMath.RotateTowards(rotation, look, speed * Time.DeltaTime);
        body.SetRotation(rotation);
        var oldAngle = angle;
        angle = QuaternionMath.Angle(look, body.Transform.Rotation);
        return angle > TurnDone && MathF.Abs(oldAngle - angle) > TurnStalled;
    }
}
