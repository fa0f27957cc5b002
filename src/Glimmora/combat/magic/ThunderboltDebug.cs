using FX;
using Glimmora.Platform.Objects;
using Nubrick.Helpers;

namespace Magic;

/// <summary>A developer's switch in a scene: casts one harmless bolt with the data set here, to look at how it is drawn.</summary>
public sealed class ThunderboltDebug : Behaviour
{
    public ThunderboltAnimatorData data;
    public float delayThunderAttack;
    public float diameterMark;

    public void Test()
    {
        var effects = FXManager.I;
        MagicUtility.ThunderboltSpell.Spawn(new ThunderboltSpellData(
            data.To, diameterMark, delayThunderAttack, 0, MaskContainer.I.Team0,
            effects?.thunderboltMarkFX, effects?.thunderboltFX, data, static _ => { }));
    }
}
