using System.Collections.Concurrent;
using System.Reflection;

namespace Glimmora.Platform.Objects;

/// <summary>
/// Which hooks each behaviour class overrides, found once per class. Most behaviours in a crowd (colliders,
/// renderers, bodies) override none, and calling their empty hooks three times a frame costs as much as the
/// rest of the crowd's work.
/// </summary>
internal static class HookTable
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<Type, FrameHooks> Known = new();

    public static FrameHooks Of(Behaviour behaviour) => Known.GetOrAdd(behaviour.GetType(), static type => Find(type));

    private static FrameHooks Find(Type type) =>
        (Overrides(type, nameof(Behaviour.FixedUpdate)) ? FrameHooks.FixedUpdate : FrameHooks.None)
        | (Overrides(type, nameof(Behaviour.Update)) ? FrameHooks.Update : FrameHooks.None)
        | (Overrides(type, nameof(Behaviour.LateUpdate)) ? FrameHooks.LateUpdate : FrameHooks.None);

    private static bool Overrides(Type type, string hook)
    {
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            if (t.GetMethod(hook, Declared, Type.EmptyTypes) is { } method && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        return false;
    }
}
