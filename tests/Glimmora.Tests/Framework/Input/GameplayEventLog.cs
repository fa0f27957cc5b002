/*
 * Subscribes to both input publishers when constructed and records what they raise, so that a test
 * can step frames and then compare the whole sequence.
 */
using System.Numerics;
using Nubrick.Input;

namespace Glimmora.Tests.Framework.Input;

/// <summary>Everything the gameplay and system publishers raised, as short words in order.</summary>
internal sealed class GameplayEventLog
{
    public GameplayEventLog()
    {
        var gameplay = GameplayInputPublisher.I;
        gameplay.AddOnClickListener(() => Events.Add("click"));
        gameplay.AddOnDragStartListener((start, current) => Record("start", start, current));
        gameplay.AddOnDragListener((start, current) => Record("drag", start, current));
        gameplay.AddOnDragEndListener((start, current) => Record("end", start, current));
        // System clicks are only counted, so they don't appear among the words in Events.
        SystemInputPublisher.I.AddOnClickListener(() => SystemClicks++);
    }

    public List<string> Events { get; } = [];

    public int SystemClicks { get; private set; }

    public Vector3 LastStart { get; private set; }

    public Vector3 LastCurrent { get; private set; }

    /// <summary>
    /// Both positions are overwritten by each start, drag and end, so they describe the latest of
    /// these. A click leaves them alone.
    /// </summary>
    private void Record(string what, Vector3 start, Vector3 current)
    {
        Events.Add(what);
        LastStart = start;
        LastCurrent = current;
    }
}
