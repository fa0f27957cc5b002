using Glimmora.Platform.Loop;

namespace Character;

/// <summary>
/// Counts down scaled time, standing still while frozen. The frame it starts in counts but never ends it: in a
/// frame longer than the wait it still lasts until the next frame, so a loop of waits always gives the frame up.
/// </summary>
internal sealed class ControllerWait(CharacterControllerBase controller, Stack<ControllerStep> spares) : ControllerStep(controller, spares)
{
    private float left;
    private bool started;

    public ControllerWait Start(float duration)
    {
        Begin();
        (left, started) = (duration, false);
        return this;
    }

    protected override bool Advance()
    {
        if (!started)
        {
            started = true;
            if (left <= 0f)
                return false;
            if (!Controller.Frozen)
                left -= Time.DeltaTime;
            return true;
        }
        if (Controller.Frozen)
            return true;
        left -= Time.DeltaTime;
        return left > 0f;
    }
}
