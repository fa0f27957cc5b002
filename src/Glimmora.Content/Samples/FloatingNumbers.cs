using System.Collections;
using System.Numerics;
using Glimmora.Platform.Loop;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using UI.Common;

namespace Glimmora.Content.Samples;

/// <summary>
/// For the developer rooms: draws each floating text the fight spawns as a world text that rises, drifts and fades
/// over 1 s above the fighter, in its style's colour.
/// </summary>
public sealed class FloatingNumbers : Behaviour
{
    private const float Seconds = 1f;

    protected override void Start() => DynamicUI.Battle.DynamicText.Spawned += Show;

    protected override void OnDestroy()
    {
        if (Engine.IsRunning)
            DynamicUI.Battle.DynamicText.Spawned -= Show;
    }

    private void Show(Transform over, string text, DynamicTextStyle style)
    {
        var label = new SceneObject("floating " + text).AddComponent<WorldText>();
        (label.Text, label.Color, label.Size) = (text, style.Color, style.Size / 140f);
        label.Transform.Position = over.Position + new Vector3(0f, 2f, 0f);
        StartRoutine(Rise(label, Glimmora.Platform.Random.GlobalRandom.Range(-0.6f, 0.6f)));
    }

    private static IEnumerator Rise(WorldText label, float drift)
    {
        var start = label.Transform.Position;
        for (var t = 0f; t < Seconds; t += Time.DeltaTime)
        {
            label.Transform.Position = start + new Vector3(drift * t, 1.2f * t, 0f);
            label.Alpha = 1f - t * t;
            yield return null;
        }
        label.Object.Destroy();
    }
}
