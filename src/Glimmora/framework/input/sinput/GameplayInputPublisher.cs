/*
 * Adds down and up events to the drag events and enabled switch of DragPublisher; the readers
 * publish here through BaseInput, after it has dropped presses begun over the UI.
 */
using System.Numerics;
using Nubrick.Input;

namespace Nubrick.SInput;

/// <summary>Hands presses, releases and drags (viewport positions) to the listeners, only while enabled. Disabled at creation.</summary>
public sealed class GameplayInputPublisher : DragPublisher<GameplayInputPublisher>
{
    /// <summary>
    /// Keeps both delegates non-null while nobody listens, so publishing can invoke them unchecked.
    /// </summary>
    private static readonly Action<Vector3> NoPoint = static _ => { };

    private Action<Vector3> onDown = NoPoint;
    private Action<Vector3> onUp = NoPoint;

    public void AddOnDownListener(Action<Vector3> action) => onDown += action;

    /// <summary>
    /// Takes away one subscription per call, so a listener added twice still hears downs once.
    /// </summary>
    public void RemoveOnDownListener(Action<Vector3> action) => onDown = (onDown - action) ?? NoPoint;

    public void AddOnUpListener(Action<Vector3> action) => onUp += action;

    public void RemoveOnUpListener(Action<Vector3> action) => onUp = (onUp - action) ?? NoPoint;

    public void PublishDown(Vector3 position)
    {
        if (IsEnabled)
            onDown(position);
    }

    public void PublishUp(Vector3 position)
    {
        if (IsEnabled)
            onUp(position);
    }

    /// <summary>Drops every listener.</summary>
    public override void Clear()
    {
        onDown = onUp = NoPoint;
        // Drag listeners go too, while IsEnabled keeps its value.
        base.Clear();
    }
}
