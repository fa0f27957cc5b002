using System.Numerics;
using Glimmora.Platform.Loop;

namespace Character;

/// <summary>
/// Moves the body along a direction for a time of frames that are not frozen, turning it on the way when asked; it
/// ends early when the body is blocked.
/// </summary>
internal sealed class ControllerMove(CharacterControllerBase controller, Stack<ControllerStep> spares) : ControllerStep(controller, spares)
{
    private CharacterBase body = null!;
    private Vector3 direction;
    private float left;
    private float speed;
    private Action<CharacterBase, Vector3, float>? turn;
    private float turnSpeed;

    public ControllerMove Start(CharacterBase character, Vector3 way, float duration, float moveSpeed, Action<CharacterBase, Vector3, float>? turning, float rotateSpeed)
    {
        Begin();
        (body, direction, left, speed, turn, turnSpeed) = (character, way, duration, moveSpeed, turning, rotateSpeed);
        return this;
    }

    protected override bool Advance()
    {
        if (left <= 0f)
            return false;
        if (Controller.Frozen)
            return true;
        left -= Time.DeltaTime;
        turn?.Invoke(body, direction, turnSpeed);
        return body.MoveToDirection(direction, speed) && left > 0f;
    }
}
