/*
 * Checks the click sound and the scale feedback of a pressed button, and an animator hook that
 * sets a bool on entering a state. The audio fixture supplies the host and the list of played
 * sounds. The constructor puts the button and its feedback on one object and runs a frame before
 * each test acts.
 */
using System.Numerics;
using Game.Pause;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;
using Glimmora.Tests.Framework.Audio;
using Utility.Animation;

namespace Glimmora.Tests.Framework.Views;

public sealed class ButtonAnimationTests : AudioManagerFixture
{
    /// <summary>
    /// This is the distance between the scale vectors (1, 1, 1) and (0.9, 0.9, 0.9), about 0.173,
    /// used here as seconds.
    /// </summary>
    private static readonly float ShrinkSeconds = 0.1f * MathF.Sqrt(3f);

    private readonly Button button;
    private readonly ButtonAnimation feedback;

    public ButtonAnimationTests()
    {
        var sceneObject = new SceneObject("play");
        sceneObject.AddComponent<Image>();
        button = sceneObject.AddComponent<Button>();
        feedback = sceneObject.AddComponent<ButtonAnimation>();
        Host.Step();
    }

    [Fact]
    public void A_press_plays_the_click_at_once_and_shrinks_the_button_on_real_time_even_when_paused()
    {
        var token = new PauseToken();
        PauseManager.Pause(token);
        try
        {
            button.OnPointerDown(new PointerEventData());
            // Read before any frame is stepped, so the sound has to start inside the press call.
            Assert.Equal(["click"], Played);

            Host.StepSeconds(ShrinkSeconds * 0.5f);
            Assert.InRange(feedback.Transform.LocalScale.X, 0.9001f, 0.9999f);
            // The extra 0.02 seconds carry the tween past its end, since time moves in whole
            // frames.
            Host.StepSeconds(ShrinkSeconds * 0.5f + 0.02f);
            Assert.Equal(new Vector3(0.9f), feedback.Transform.LocalScale);
        }
        finally
        {
            PauseManager.Unpause(token);
        }
    }

    [Fact]
    public void A_release_during_the_shrink_grows_back_from_where_it_was_and_the_shrink_never_completes()
    {
        feedback.OnPointerDown(new PointerEventData());
        // Kept from before the release, so the later check is on the shrink itself and not on
        // whatever tween follows it.
        var shrink = feedback.scaleTween;
        Host.Step(3);
        var reached = feedback.Transform.LocalScale.X;

        feedback.OnPointerUp(new PointerEventData());
        Host.Step();

        Assert.False(shrink.IsActive);
        // A release that first jumped to the end of the shrink would drop below the scale reached
        // and fail here.
        Assert.InRange(feedback.Transform.LocalScale.X, reached, 1f);
        Host.StepSeconds(ShrinkSeconds);
        Assert.Equal(Vector3.One, feedback.Transform.LocalScale);
    }

    [Fact]
    public void Entering_a_state_clears_the_named_bool_of_the_animator_that_entered_it()
    {
        var controller = new AnimatorController("chest");
        // Starting at true means that a false at the end has to come from the hook.
        controller.AddBool("Open", defaultValue: true);
        controller.AddState("Idle", 1f, loop: true).AddHook(new AnimationSetBool { m_boolName = "Open" });
        var animator = new SceneObject("chest").AddComponent<Animator>();
        animator.Controller = controller;

        Host.Step();

        Assert.False(animator.GetBool("Open"));
    }

    private sealed class PauseToken : ICanPause;
}
