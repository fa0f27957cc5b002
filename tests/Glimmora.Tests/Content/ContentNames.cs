using System.Reflection;
using Audio;
using Glimmora.Platform.Objects;
using Glimmora.Platform.Rendering;
using Glimmora.Platform.UI;

namespace Glimmora.Tests.Content;

/// <summary>The sprite names and sound ids that built objects name, each with the path of the object that names it.</summary>
internal static class ContentNames
{
    public static IEnumerable<(string Where, string Sprite)> Sprites(SceneObject root)
    {
        foreach (var (path, component) in Components(root))
        {
            var names = component switch
            {
                SpriteRenderer sprite => [sprite.Sprite],
                Image image => [image.Sprite],
                ParticleSystem particles => [particles.Look.Sprite],
                Label label => label.Runs.Where(static run => run.Kind == TextRunKind.Sprite).Select(static run => run.Text).ToArray(),
                _ => Array.Empty<string?>(),
            };
            foreach (var name in names)
                if (!string.IsNullOrEmpty(name))
                    yield return (path, name);
        }
    }

    /// <summary>Every sound id in a public field of a component (alone or in an array).</summary>
    public static IEnumerable<(string Where, AudioClipType Sound)> Sounds(SceneObject root)
    {
        foreach (var (path, component) in Components(root))
            foreach (var field in component.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                var value = field.GetValue(component);
                if (value is AudioClipType sound)
                    yield return ($"{path}.{field.Name}", sound);
                // Checked by the field's type: the runtime takes any int enum's array for a sound array.
                else if (field.FieldType == typeof(AudioClipType[]) && value is AudioClipType[] sounds)
                    foreach (var each in sounds)
                        yield return ($"{path}.{field.Name}", each);
            }
    }

    private static IEnumerable<(string Path, Component Component)> Components(SceneObject root)
    {
        var pending = new Stack<(string, Transform)>([(root.Name, root.Transform)]);
        while (pending.TryPop(out var next))
        {
            var (path, transform) = next;
            foreach (var component in transform.Object.Components)
                yield return ($"{path} ({component.GetType().Name})", component);
            for (var i = 0; i < transform.ChildCount; i++)
                pending.Push(($"{path}/{transform.GetChild(i).Object.Name}", transform.GetChild(i)));
        }
    }
}
