using System.Collections;
using Character;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.Routines;

namespace AI.Monsters;

/// <summary>
/// The kinds that show an aim line while they aim (red unless the content sets another colour): the line's look,
/// the routine that makes it and redraws it every frame from the kind's own aim paths while <see cref="isAiming"/>
/// is set, and its end with the monster, at its death or when it is released alive.
/// </summary>
public abstract class AimingAI : AIBase
{
    public Color lineColor = Color.Red;
    public float lineWidth = WorldLine.DefaultWidth;
    public int lineLayer;
    public Transform? target;
    public WorldLine? line;
    public bool isAiming;
    public Routine? drawLineRoutine;

    /// <summary>Made through the body and the hero; from then on it shows the aim paths exactly while the kind aims.</summary>
    public IEnumerator DrawLine()
    {
        var body = character!;
        line = AimLines.Create(lineColor, lineWidth, lineLayer, body.Transform.Position, target?.Position ?? body.Transform.Position);
        while (line is not null)
        {
            line.ClearPoints();
            if (isAiming)
                AppendAim(line, body);
            yield return null;
        }
    }

    public override void OnDied(Action? callback)
    {
        AimLines.Retire(this, drawLineRoutine, ref line);
        base.OnDied(callback);
    }

    public override void ReleaseCharacter()
    {
        AimLines.Destroy(ref line);
        base.ReleaseCharacter();
    }

    /// <summary>The kind's aim paths from where the body stands and faces now.</summary>
    protected abstract void AppendAim(WorldLine line, CharacterBase body);
}
