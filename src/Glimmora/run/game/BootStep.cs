using Nubrick.Helpers.Singleton;

namespace Game;

/// <summary>One step of the main scene's boot: what it sets up, how, and whether its manager is in the scene.</summary>
public sealed record BootStep(string Name, Action Init, Func<bool> IsPresent)
{
    /// <summary>The step of a scene manager: a missing manager fails the boot with its name.</summary>
    public static BootStep Of<T>(Action<T> init) where T : SingleScript<T> =>
        new(typeof(T).Name, () => init(SingleScript<T>.Required), static () => SingleScript<T>.Exists);

    /// <summary>The step of a plain hub that every scene has.</summary>
    public static BootStep Hub(string name, Action init) => new(name, init, static () => true);
}
