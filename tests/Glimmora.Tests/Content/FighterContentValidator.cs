/*
 * Checks fighter stat records on disk and the animator's parameters and events, giving each
 * problem as text. Validate joins both checks; Animator can also be called alone with another
 * controller. Records compares the record files with the kinds named by templates, then parses
 * each file found. The methods that yield do so lazily, so the work is done while the caller
 * enumerates.
 */
using Character;
using Character.Attributes;
using Glimmora.Content.Templates.Characters;
using Glimmora.Content.Templates.Monsters;
using Glimmora.Platform.Rendering;

namespace Glimmora.Tests.Content;

/// <summary>
/// The fighters' content: a complete stat record for every kind a template names (and every record complete),
/// and the fighter animator declaring what the skin drives and raising every event a behaviour waits on.
/// </summary>
internal static class FighterContentValidator
{
    /// <summary>
    /// Both name and type must match: a "Died" declared as a Trigger is reported just like a
    /// missing one.
    /// </summary>
    private static readonly (string Name, AnimatorParameterType Type)[] Parameters =
    [
        ("Died", AnimatorParameterType.Bool), ("Run", AnimatorParameterType.Bool), ("IsVisible", AnimatorParameterType.Bool),
        ("Jump", AnimatorParameterType.Trigger), ("RangeAttack", AnimatorParameterType.Trigger), ("MeleeAttack", AnimatorParameterType.Trigger),
        ("RangeAttackSpeed", AnimatorParameterType.Float),
    ];

    // The clips a behaviour waits on, with the event that ends its wait.
    private static readonly (string State, string Event)[] Awaited =
    [
        (FighterAnimator.RangeAttack, CharacterSkin.AttackedEvent),
        (FighterAnimator.MeleeAttack, CharacterSkin.AttackedEvent),
        (FighterAnimator.Death, CharacterSkin.DiedEvent),
        (FighterAnimator.Show, CharacterSkin.VisibleTrueEvent),
        (FighterAnimator.Hide, CharacterSkin.VisibleFalseEvent),
    ];

    public static IEnumerable<string> Validate(string root) => Records(root).Concat(Animator(FighterAnimator.Controller));

    public static IEnumerable<string> Animator(AnimatorController controller)
    {
        foreach (var (name, type) in Parameters)
            if (controller.FindParameter(Glimmora.Platform.Rendering.Animator.StringToHash(name)) is not { } declared || declared.Type != type)
                yield return $"Animator '{controller.Name}': no {type} parameter \"{name}\"";
        // A missing state and a state without the event give the same message, since either way
        // the awaited event never comes.
        foreach (var (stateName, eventName) in Awaited)
        {
            var state = controller.FindState(Glimmora.Platform.Rendering.Animator.StringToHash(stateName));
            if (state is null || !state.Events.Any(e => e.FunctionName == eventName))
                yield return $"Animator '{controller.Name}': the clip {stateName} never raises {eventName}";
        }
    }

    private static IEnumerable<string> Records(string root)
    {
        var folder = Path.Combine(root, AttributesRecord.Folder);
        // A missing folder gives an empty set, so each named kind is reported instead of GetFiles
        // throwing.
        var kinds = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json").Select(Path.GetFileNameWithoutExtension).ToHashSet()! : [];
        // Names come from the looks, the hero, which is added by hand, and the record names of the
        // monster kinds. A name in two sources is reported twice when its file is missing.
        var named = FighterTemplates.Looks.Keys.Append("Hero").Concat(MonsterKinds.All.Select(static k => k.Record));
        foreach (var kind in named.Where(k => !kinds.Contains(k)))
            yield return $"{AttributesRecord.PathOf(kind)}: no stat record for a fighter kind the templates name";
        // Goes through the files and not the names, so a record that no template uses must be
        // complete too.
        foreach (var kind in kinds)
        {
            var problem = Parse(kind!, File.ReadAllText(Path.Combine(folder, kind + ".json")));
            if (problem is not null)
                yield return $"{AttributesRecord.PathOf(kind!)}: {problem}";
        }
    }

    /// <summary>
    /// Returns null for a good record. Only InvalidDataException becomes a problem; another
    /// exception would end the validation.
    /// </summary>
    private static string? Parse(string kind, string text)
    {
        try
        {
            // The parsed record is dropped, as only whether parsing succeeds matters here.
            AttributesRecord.Parse(kind, text);
            return null;
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
    }
}
